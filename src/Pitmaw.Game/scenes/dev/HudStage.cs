namespace Pitmaw.Scenes.Dev;

/// <summary>The moments of a timer match the interface previews open on.</summary>
public enum HudStage
{
    Countdown,
    Match,
    Frenzy,
    Death,
    ExtraTime,
    HalfTime,
    GameOver,
}
