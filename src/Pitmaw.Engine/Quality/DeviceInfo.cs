using System.Collections.Immutable;
namespace Pitmaw.Engine;

/// <summary>
/// What the machine reports about itself for choosing a graphics level: the graphics device's name (the renderer
/// string of the graphics driver, empty without one), system memory and processor count.
/// </summary>
public sealed record DeviceInfo(string GraphicsDeviceName, int SystemMemoryMegabytes, int ProcessorCount)
{
    // Drivers that draw on the processor: the drawing competes with the game for the same cores.
    private static readonly ImmutableArray<string> SoftwareRenderers =
    [
        "llvmpipe", "softpipe", "swrast", "software rasterizer", "swiftshader", "microsoft basic render driver",
        "gdi generic", "apple software renderer",
    ];

    /// <summary>No graphics device, or one that draws on the processor.</summary>
    public bool IsSoftwareRenderer =>
        string.IsNullOrWhiteSpace(GraphicsDeviceName) ||
        SoftwareRenderers.Any(s => GraphicsDeviceName.Contains(s, StringComparison.OrdinalIgnoreCase));

    /// <summary>This machine's memory and processors, with no graphics device (a headless run).</summary>
    public static DeviceInfo WithoutGpu() => ThisMachine("");

    /// <summary>This machine's memory and processors with the given graphics device name.</summary>
    public static DeviceInfo ThisMachine(string graphicsDeviceName) =>
        new(graphicsDeviceName.Trim(), SystemMemory.Megabytes(), Environment.ProcessorCount);

    public override string ToString() =>
        $"graphics '{(GraphicsDeviceName.Length > 0 ? GraphicsDeviceName : "none")}', {SystemMemoryMegabytes} MB, {ProcessorCount} processors";
}
