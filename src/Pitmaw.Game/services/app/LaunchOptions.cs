using Pitmaw.Engine;

namespace Pitmaw.Services;

/// <summary>
/// What the command line asked of the game itself (the host's own flags stay in the host). The host registers
/// one on the runtime before the first scene starts; a run without one (tests, benches) reads the defaults.
/// </summary>
public sealed record LaunchOptions
{
    /// <summary>A scripted player steers the player's hole (unattended runs).</summary>
    public bool Autoplay { get; init; }
    /// <summary>Game-mode id to open instead of the stored last mode; null keeps the stored one.</summary>
    public string? Mode { get; init; }
    /// <summary>Behave as if there were no network (remote settings, connectivity gate).</summary>
    public bool Offline { get; init; }
    /// <summary>Tester switches on (debug hooks, extra log lines).</summary>
    public bool Debug { get; init; }

    /// <summary>Graphics quality level name (Low, Medium, High) for the whole run; null lets the device and the frame rate decide.</summary>
    public string? Quality { get; init; }

    public static readonly LaunchOptions Default = new();

    /// <summary>The options of the current run, or the defaults when the host gave none.</summary>
    public static LaunchOptions Current => Runtime.Current?.Registry.Get<LaunchOptions>() ?? Default;
}
