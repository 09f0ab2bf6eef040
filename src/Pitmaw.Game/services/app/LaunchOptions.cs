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
    /// <summary>How the scripted player plays, when there is one.</summary>
    public AutoplayStyle AutoplayStyle { get; init; }
    /// <summary>Game-mode id to open instead of the stored last mode; null keeps the stored one.</summary>
    public string? Mode { get; init; }
    /// <summary>Behave as if there were no network (remote settings, connectivity gate).</summary>
    public bool Offline { get; init; }
    /// <summary>Tester switches on (debug hooks, extra log lines).</summary>
    public bool Debug { get; init; }

    /// <summary>Graphics quality level name (Low, Medium, High) for the whole run; null lets the device and the frame rate decide.</summary>
    public string? Quality { get; init; }

    /// <summary>A replay file to play; null plays the game.</summary>
    public string? Replay { get; init; }

    public static readonly LaunchOptions Default = new();

    /// <summary>The style a command-line word names (any letter case); null when it names none.</summary>
    public static AutoplayStyle? ParseAutoplayStyle(string? word) =>
        Enum.TryParse<AutoplayStyle>(word?.Trim(), ignoreCase: true, out var style) && Enum.IsDefined(style) && !int.TryParse(word, out _)
            ? style
            : null;

    /// <summary>The options of the current run, or the defaults when the host gave none.</summary>
    public static LaunchOptions Instance => Runtime.Current?.Registry.Get<LaunchOptions>() ?? Default;
}

/// <summary>The two scripted players: one that steers as well as the rules allow, one that plays as a person new to the game.</summary>
public enum AutoplayStyle
{
    /// <summary>Knows the whole town, steers straight at its food and takes every offer.</summary>
    Expert,
    /// <summary>Sees only the screen, reacts late, aims roughly along the keys' eight directions, takes no offer.</summary>
    Newcomer,
}
