/*
 * Reports offers, purchases and screen moments as analytics events. Apart from the button report,
 * which is passed straight on, each method gathers its properties, sets a crash key and then calls
 * Send, which forwards the event to the shared list of back-ends. The key goes first, so it is
 * already in place if sending fails.
 */
using Pitmaw.Services.Sdk;

namespace Pitmaw.Services.Analytics;

public sealed partial class AnalyticsController
{
    public void RVButtonDisplayed(string placement) => Mardrel.OnRewardedVideoButtonShown(placement);

    public void LogBuySkin(string index, string currencyType, double amount)
    {
        // A null index is sent as an empty string, in the event and in the crash key alike. This
        // key holds the skin instead of a time, and game_count comes last here, after the amount.
        var properties = new Properties { ["skin"] = index ?? "", ["currency_type"] = currencyType, ["amount"] = amount };
        Mardrel.SetCrashReportKey("Skin_Bought", index ?? "");
        properties["game_count"] = Mardrel.GameCount;
        Send("SkinBought", properties);
    }

    public void ExtraTimeTriggered(float score, int kills, int level, string gameType) =>
        SendOffer("Extra_Time_Trigger", "ExtraTimeShown", score, kills, "rank_level", level, "game_type", gameType);

    public void HalfTimeTriggered(float score, int kills, int level, string gameType) =>
        SendOffer("Half_Time_Trigger", "HalfTimeShown", score, kills, "rank_level", level, "game_mode", gameType);

    /// <summary>
    /// The level goes out as level_number here but as rank_level in the other two offers, and only
    /// the extra-time offer calls the mode game_type.
    /// </summary>
    public void RevengeUsed(float score, int kills, int level, string gameType) =>
        SendOffer("Revenge_Used", "RevengeUsed", score, kills, "level_number", level, "game_mode", gameType);

    // The three offers share their properties; only the names of the level and the mode differ.
    private static void SendOffer(string name, string key, float score, int kills, string levelName, int level,
        string modeName, string mode)
    {
        var properties = new Properties
        {
            ["game_count"] = Mardrel.GameCount,
            ["score"] = score,
            ["kills"] = kills,
            [levelName] = level,
            [modeName] = mode,
        };
        // The crash key is separate from the event name: Extra_Time_Trigger, for example, sets
        // ExtraTimeShown.
        SetTimedKey(key);
        Send(name, properties);
    }

    /// <summary>
    /// The masses are sent as given, with no sum made here, so the caller must pass totals that
    /// agree.
    /// </summary>
    public void PileUpShown(double massCollected, double totalBefore, double totalAfter, bool RV_used, bool skin_unlocked)
    {
        var properties = new Properties
        {
            ["game_count"] = Mardrel.GameCount,
            ["mass_collected"] = massCollected,
            ["total_mass_before"] = totalBefore,
            ["total_mass_after"] = totalAfter,
            ["RV_used"] = RV_used,
            ["skin_unlocked"] = skin_unlocked,
        };
        SetTimedKey("Pile Up Used");
        Send("pile_up_shown", properties);
    }

    public void GameModeClicked(string mode, string previousMode)
    {
        var properties = new Properties
        {
            ["game_count"] = Mardrel.GameCount,
            ["mode_chosen"] = mode,
            ["mode_previous"] = previousMode,
        };
        SetTimedKey("game_mode_clicked");
        Send("game_mode_clicked", properties);
    }
}
