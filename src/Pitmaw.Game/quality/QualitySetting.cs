namespace Pitmaw.Quality;

/// <summary>One row of the device table.</summary>
public sealed class QualitySetting
{
    public QualityLevel level;
    /// <summary>Graphics devices that get this level outright (a renderer string containing one matches, any case).</summary>
    public List<string> gpuModels = new();
    /// <summary>Megabytes of system memory a device needs for this level.</summary>
    public int minMemory;
    public int minCpuCount;
}
