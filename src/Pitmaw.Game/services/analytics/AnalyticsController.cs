using System.Globalization;
using Pitmaw.Engine;
using Pitmaw.Match.Lifecycle;
using Pitmaw.Modes;
using Pitmaw.Progression;
using Pitmaw.Services.Sdk;
using Pitmaw.Services.Settings;
using Pitmaw.World;

namespace Pitmaw.Services.Analytics;

/// <summary>
/// Turns the game's moments into analytics events and crash-report keys of the publisher layer. Property names
/// and their order are what the dashboards read: keep them as they are. One for the whole run, reached through
/// <see cref="KorvaneServiceLocator.Analytics"/>; it also serves the match's start and finish reports.
/// </summary>
public sealed partial class AnalyticsController : RunWideManager<AnalyticsController>, IMatchAnalytics
{
    /// <summary>The run's AnalyticsController; null when the run has none or it was removed.</summary>
    public static AnalyticsController? Instance => Live;

    public const string OBJECT_NAME = "[ANALYTICS]";
    public const string CUSTOM_EVENT_TYPE = "custom";

    // Rewarded-video placements: the button-shown report and the advert use the same text.
#pragma warning disable IDE1006 // the name the design gives it
    public const string RV_Extra_Time = "extra_time";
    public const string RV_Half_Time_Boost = "half_time_boost";
    public const string RV_Revive_Bigger = "revive_bigger";
    public const string RV_Get_Revenge = "get_revenge";
    public const string RV_Double_XP = "DoubleXP";
    public const string RV_Get_Game_Mode = "GetGameMode";
    public const string RV_Play_Bigger = "PlayBigger";
    public const string RV_Fill_Daily_Reward = "FillDailyReward";
    public const string RV_Double_Daily_Reward = "DoubleDailyReward";
    public const string RV_SkipMission = "SkipMission";
    public const string RV_Double_Gold = "double_gold";
#pragma warning restore IDE1006

    /// <summary>Back-ends every custom event goes to, in this order.</summary>
    private static readonly ImmutableArray<int> ProviderIds =
        [MardrelBackends.GAME_ANALYTICS, MardrelBackends.PRODUCT_ANALYTICS, MardrelBackends.PUBLISHER];

    public static IReadOnlyList<int> Providers => ProviderIds;

    protected override void OnWake()
    {
        base.OnWake();
        if (Instance != this) return;
        GameServices.Register<IMatchAnalytics>(this);
    }

    public void GameStart()
    {
        SetTimedKey("GameStarted");
        Mardrel.OnGameStarted(MapId);
    }

    public void MainView()
    {
        SetTimedKey("MainView");
        Send("mainview", new()
        {
            ["game_count"] = Mardrel.GameCount,
            ["rank_level"] = Rank,
            ["game_mode"] = ModeId,
            ["total_mass"] = PlayerData.Instance.TotalMass,
            ["control_type"] = ABTestLoader.Instance.generalConfig.AutoRunControls ? "AutoRun" : "Default",
        });
    }

    /// <summary>The end of a match; <paramref name="win"/> is what the mode managers pass (whether the player was eaten).</summary>
    public void GameEnd(bool win, int score, int kills, int position, IReadOnlyList<int>? durationForUpdates)
    {
        SetTimedKey("GameEnded");
        var match = GameServices.Get<IMatchReport>();
        var properties = new Properties
        {
            ["kills"] = kills,
            ["rank_level"] = Rank,
            ["game_mode"] = ModeId,
            ["leaderboard_position"] = position,
            ["skin"] = match?.SkinName ?? "",
            ["death_count"] = match?.DeathCount ?? 0,
            ["mass_collected"] = match?.MassCollected ?? 0d,
        };
        if (durationForUpdates is { Count: > 0 }) properties["level_up_times"] = durationForUpdates.ToList();
        Mardrel.OnGameFinished(win, score, MapId, properties);
    }

    void IMatchAnalytics.GameEnd(bool eaten, int points, int kills, int position, IReadOnlyList<float>? levelUpTimes) =>
        GameEnd(eaten, points, kills, position, levelUpTimes?.Select(t => (int)t).ToList());

    private static int Rank => RankManager.Instance.CachedRank;
    private static string ModeId => GameModeManager.Instance?.CurrentMode?.id ?? "";
    private static string MapId => MapManager.Instance?.CurrentMap?.id ?? "";

    /// <summary>A crash key holding "@" and the game clock's seconds, so a report shows when the moment was.</summary>
    private static void SetTimedKey(string key) =>
        Mardrel.SetCrashReportKey(key, "@" + Time.GameTime.ToString(CultureInfo.InvariantCulture));

    private static void Send(string name, Properties properties) =>
        Mardrel.TrackCustomEvent(name, properties, CUSTOM_EVENT_TYPE, ProviderIds);
}
