namespace Pitmaw.Match.Lifecycle;

/// <summary>The home screen's play operation, as an event match started from a game-over screen uses it.</summary>
public interface IMatchLauncher
{
    void Play(bool startedFromEvent);
}
