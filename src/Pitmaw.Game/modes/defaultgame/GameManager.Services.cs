using Pitmaw.Engine;
using Pitmaw.Match;
using Pitmaw.Match.Lifecycle;
using Pitmaw.Progression.Skins;
using Pitmaw.Services;
using Pitmaw.Services.Analytics;
using Pitmaw.Services.Sound;

namespace Pitmaw.Modes.defaultgame;

public sealed partial class GameManager
{
    private TimerMatchView? _view;

    private TimerMatchView Ui => _view ??= new TimerMatchView(this);

    private static IGameSounds? Sounds => GameServices.Get<IGameSounds>();

    /// <summary>The player's rank for the name tag.</summary>
    private static int PlayerRank => 0;

    /// <summary>Number of ranks in the rank table; it sets the bots' ranks and profile mix.</summary>
    private static int RankTableSize => 0;

    private static string Language => Home.LocalizationManager.GetLanguage();

    /// <summary>The skins the holes may wear.</summary>
    private IReadOnlyList<SkinParameters> SkinCatalogue() => references.fallbackSkins;

    private static void PayStars(int stars) => GameServices.Get<IRankRewards>()?.AddXpReward(stars);

    private void ReportHalfTime() { }

    private void ReportGameEnd(bool eaten, int position) =>
        GameServices.Get<IMatchAnalytics>()?.GameEnd(eaten, _currentHole?.Points ?? 0, _killCount, position,
            _durationsForSizeUp.Select(d => (float)d).ToList());

    private static class Achievements
    {
        public static void FirstPlace() { }
    }

    private static void SetChaseTransparency(bool on)
    {
        if (TransparencyManager.Instance is { } seeThrough) seeThrough.opponentChaseTransparencyMode = on;
    }
}
