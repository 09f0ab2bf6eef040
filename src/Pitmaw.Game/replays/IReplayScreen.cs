namespace Pitmaw.Replays;

/// <summary>The screen that plays a replay back, as a match's game over reaches it.</summary>
public interface IReplayScreen
{
    /// <summary>Leaves the current screen for the replay of <paramref name="path"/>.</summary>
    void Open(string path);
}
