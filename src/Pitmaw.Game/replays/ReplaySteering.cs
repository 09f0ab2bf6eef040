using Pitmaw.Engine;

namespace Pitmaw.Replays;

/// <summary>
/// The stick the player's steering goes by this frame: the recorded one while a replay plays, otherwise the live
/// axes quantised as the recording keeps them, so live play and its replay steer bit for bit the same.
/// </summary>
public static class ReplaySteering
{
    public static (sbyte X, sbyte Z) Stick(Runtime runtime, float liveX, float liveZ)
    {
        if (runtime.GetService<IReplaySource>() is { } playback) return playback.Stick;
        var stick = (ReplayFrame.Quantise(liveX), ReplayFrame.Quantise(liveZ));
        ReplayRecorder.Of(runtime).Steer(stick.Item1, stick.Item2);
        return stick;
    }
}
