using Pitmaw.Engine;
using Pitmaw.Match;
using Pitmaw.Match.Lifecycle;
using Pitmaw.Progression.Skins;
using Pitmaw.Services;
using Pitmaw.Services.Analytics;
using Pitmaw.Services.Sdk;
using Pitmaw.Services.Sound;
using Pitmaw.Services.Texts;

namespace Pitmaw.Modes.defaultgame;

public sealed partial class GameManager
{
    private TimerMatchView? _view;

    private TimerMatchView Ui => _view ??= new TimerMatchView(this);

    private static IGameSounds? Sounds => GameServices.Get<IGameSounds>();

    /// <summary>The player's rank for the name tag.</summary>
    private static int PlayerRank => RankManager.Instance.CachedRank;

    /// <summary>Number of ranks in the rank table; it sets the bots' ranks and profile mix.</summary>
    private static int RankTableSize => RankManager.Instance.RankCount;

    /// <summary>Matches the player has started, this one included (counted when it loads), as the publisher layer counts them; many without it.</summary>
    private static int GamesStarted => GameServices.Get<IPlayCounts>()?.GameCount ?? int.MaxValue;

    private static string Language => LocalizationManager.GetLanguage();

    /// <summary>Stars go to whoever collects rank experience for the run (the rank manager).</summary>
    private static void PayStars(int stars) => GameServices.Get<IRankRewards>()?.AddXpReward(stars);

    private void ReportHalfTime() =>
        AnalyticsController.Instance?.HalfTimeTriggered(_currentHole?.Points ?? 0, _killCount, PlayerRank, GameModeId);

    private void ReportGameEnd(bool eaten, int position) =>
        GameServices.Get<IMatchAnalytics>()?.GameEnd(eaten, _currentHole?.Points ?? 0, _killCount, position,
            _durationsForSizeUp.Select(d => (float)d).ToList());

    private static void SetChaseTransparency(bool on)
    {
        if (TransparencyManager.Instance is { } seeThrough) seeThrough.opponentChaseTransparencyMode = on;
    }
}
