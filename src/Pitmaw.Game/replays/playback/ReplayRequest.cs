using Pitmaw.Engine;

namespace Pitmaw.Replays.Playback;

/// <summary>The replay the replay screen is to play, set by whoever opens it (the list, the game over, the command line).</summary>
public sealed class ReplayRequest
{
    private bool _commandLineTaken;

    public string? Path { get; set; }

    /// <summary>True the first time only: a replay named on the command line plays once, not at every return home.</summary>
    public bool TakeCommandLine()
    {
        if (_commandLineTaken) return false;
        _commandLineTaken = true;
        return true;
    }

    public static ReplayRequest Of(Runtime runtime) => runtime.Registry.GetOrAdd(static () => new ReplayRequest());
}
