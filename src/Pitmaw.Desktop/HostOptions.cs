using Pitmaw.Services;

namespace Pitmaw.Desktop;

/// <summary>The desktop host's command line, read by <see cref="HostCommandLine"/>.</summary>
public sealed record HostOptions
{
    public string? DataDir { get; init; }
    public int Seed { get; init; }
    public string? Scene { get; init; }
    /// <summary>Quit after this many frames; null runs until the window closes.</summary>
    public int? Frames { get; init; }
    public string? Screenshot { get; init; }
    public bool Headless { get; init; }
    /// <summary>Log the frame times of the run when it ends (frame cap off while measuring).</summary>
    public bool ReportFrameTime { get; init; }
    /// <summary>Window size in pixels; null keeps the portrait default.</summary>
    public (int Width, int Height)? WindowSize { get; init; }
    /// <summary>The flags meant for the game (<c>--autoplay</c>, <c>--mode</c>, <c>--offline</c>, <c>--debug</c>).</summary>
    public LaunchOptions Game { get; init; } = LaunchOptions.Default;
}
