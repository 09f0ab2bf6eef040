namespace Pitmaw.Replays;

/// <summary>What a run playing a replay answers in place of the player: the match's start, and the stick each frame.</summary>
public interface IReplaySource
{
    /// <summary>The recorded stick of the frame playing now.</summary>
    (sbyte X, sbyte Z) Stick { get; }

    /// <summary>
    /// The recorded match starts as the next frame begins: the run's random and clocks go back to the recorded ones,
    /// then <paramref name="load"/> loads its scene.
    /// </summary>
    void BeginAtNextFrame(Action load);
}
