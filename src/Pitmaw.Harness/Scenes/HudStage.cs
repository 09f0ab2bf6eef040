namespace Pitmaw.Harness.Scenes;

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
    /// <summary>An event match: the chest icons at the screen's edge and a chest being counted.</summary>
    Chests,
    /// <summary>The pause panel over live play.</summary>
    Pause,
    /// <summary>The chase on: one of the town's power-ups set down just ahead of the player.</summary>
    PowerUp,
    /// <summary>The chase on: the player has swallowed a power-up and chases the weakened rivals.</summary>
    Chase,
    /// <summary>Thirty seconds of real play.</summary>
    MatchAt30,
    /// <summary>Thirty seconds of real play, then the clock taken on to ten seconds before the end.</summary>
    MatchAt110,
}
