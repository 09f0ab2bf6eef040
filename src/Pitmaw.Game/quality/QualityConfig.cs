using Pitmaw.Engine;

namespace Pitmaw.Quality;

/// <summary>The authored device table the start-up level is read from.</summary>
public sealed class QualityConfig
{
    /// <summary>The table's rows (the name comes from the phone build; the rows are desktop devices).</summary>
    public List<QualitySetting> androidLevels = new();

    /// <summary>The level of this machine (<see cref="GraphicsQuality.Device"/> of the current runtime).</summary>
    public QualityLevel GetQualityLevel() => GetQualityLevel(GraphicsQuality.ForCurrentRuntime.Device);

    /// <summary>
    /// Walks the rows from the lowest level up: a row naming the device's graphics device decides and ends the walk,
    /// otherwise each row the memory and processors meet raises the result. A software renderer (or none) draws on
    /// the game's own processors, so it is the weakest whatever else the machine has.
    /// </summary>
    public QualityLevel GetQualityLevel(DeviceInfo device)
    {
        if (device.IsSoftwareRenderer) return QualityLevel.VERY_LOW;
        var result = QualityLevel.VERY_LOW;
        foreach (var setting in androidLevels.OrderBy(s => s.level))
        {
            if (setting.gpuModels.Any(model => Names(device, model))) return setting.level;
            if (device.SystemMemoryMegabytes >= setting.minMemory && device.ProcessorCount >= setting.minCpuCount) result = setting.level;
        }
        return result;
    }

    // Desktop renderer strings carry driver details ("NVIDIA GeForce GTX 1060/PCIe/SSE2"): the model is a part of it.
    private static bool Names(DeviceInfo device, string model) =>
        !string.IsNullOrWhiteSpace(model) && device.GraphicsDeviceName.Contains(model.Trim(), StringComparison.OrdinalIgnoreCase);
}
