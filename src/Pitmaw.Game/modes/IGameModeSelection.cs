namespace Pitmaw.Modes;

/// <summary>The current game mode as the match sees it.</summary>
public interface IGameModeSelection
{
    string CurrentModeId { get; }
}
