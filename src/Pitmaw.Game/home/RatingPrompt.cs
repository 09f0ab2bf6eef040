using System.Globalization;
using Pitmaw.Engine;
using Pitmaw.Services;

namespace Pitmaw.Home;

/// <summary>
/// When the store-rating prompt is asked for: on the home screen after a won match (first place in the timer
/// match, the last hole standing in the battle royale), at most once every <see cref="INTERVAL_DAYS"/> days.
/// A player who has just won is the one most likely to rate kindly, and the home is calmer than a game over.
/// </summary>
public static class RatingPrompt
{
    public const int INTERVAL_DAYS = 3;
    /// <summary>Settings key of the moment it was last asked for (round-trip text, UTC).</summary>
    public const string LAST_ASKED_KEY = "RatingPromptLastAsked";

    /// <summary>
    /// Whether it may be asked for at <paramref name="now"/> after it was last asked at <paramref name="lastAsked"/>
    /// (the stored text; empty or unreadable: never asked). A last time in the future (the clock was set back)
    /// counts as long ago, so a wrong clock cannot silence it for ever.
    /// </summary>
    public static bool IsDue(DateTimeOffset now, string lastAsked)
    {
        if (!DateTimeOffset.TryParse(lastAsked, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var last)) return true;
        return last > now || now - last >= TimeSpan.FromDays(INTERVAL_DAYS);
    }

    /// <summary>Called as the home starts: asks for the prompt once after a won match when it is due.</summary>
    public static void AfterMatch()
    {
        if (App.Instance is not { lastMatchWon: true } app) return;
        app.lastMatchWon = false;
        var now = GameClock.Now;
        if (!IsDue(now, Stores.Settings.GetString(LAST_ASKED_KEY))) return;
        Log.Info("RatingPrompt: a won match; asking for a rating");
        KorvaneServiceLocator.Ads?.ShowRater();
        Stores.Settings.SetString(LAST_ASKED_KEY, now.ToUniversalTime().ToString("o", CultureInfo.InvariantCulture));
        Stores.Settings.Save();
    }
}
