using System.Globalization;
using Pitmaw.Engine;

namespace Pitmaw.Desktop;

/// <summary>The desktop host's command line.</summary>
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

    /// <summary>Reads the flags; unknown or malformed ones are logged and skipped.</summary>
    public static HostOptions Parse(IReadOnlyList<string> args)
    {
        var o = new HostOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var flag = args[i];
            string? Value() => i + 1 < args.Count ? args[++i] : null;
            switch (flag)
            {
                case "--headless": o = o with { Headless = true }; break;
                case "--report-fps": o = o with { ReportFrameTime = true }; break;
                case "--size": o = o with { WindowSize = Size(Value()) ?? o.WindowSize }; break;
                case "--data-dir": o = o with { DataDir = Value() }; break;
                case "--scene": o = o with { Scene = Value() }; break;
                case "--screenshot": o = o with { Screenshot = Value() }; break;
                case "--seed": o = o with { Seed = Number(flag, Value()) ?? o.Seed }; break;
                case "--frames": o = o with { Frames = Number(flag, Value()) is { } n and >= 0 ? n : o.Frames }; break;
                default: Log.Warning($"Unknown option '{flag}' ignored."); break;
            }
        }
        return o;
    }

    private static (int, int)? Size(string? text)
    {
        var parts = text?.Split('x') ?? [];
        if (parts.Length == 2 && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h) && w > 0 && h > 0)
            return (w, h);
        Log.Warning($"Option --size needs WIDTHxHEIGHT, got '{text}'.");
        return null;
    }

    private static int? Number(string flag, string? text)
    {
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n)) return n;
        Log.Warning($"Option {flag} needs a whole number, got '{text}'.");
        return null;
    }
}
