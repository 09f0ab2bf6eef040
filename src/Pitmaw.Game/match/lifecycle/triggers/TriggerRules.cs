/*
 * Judges a trigger's stored counters against the current time, launch number and game number.
 * TriggerManager runs Refresh first so that CapReached reads counts of the current windows, and
 * Record only to report a firing. Refresh and Record change the data in place; storing it is left
 * to the caller.
 */
namespace Pitmaw.Match.Lifecycle.Triggers;

/// <summary>The decisions of a trigger over its stored counters; no storage, no clock of its own.</summary>
public static class TriggerRules
{
    /// <summary>Starts a new day, game or launch window when the counters moved on.</summary>
    public static void Refresh(TriggerData data, TriggerCounters now)
    {
        // The window runs for 24 hours from the refresh that opened it, not until midnight.
        if ((now.Now - data.previousDay).TotalDays >= 1)
        {
            data.previousDay = now.Now;
            data.triggersPerDay = 0;
        }
        if (now.Game != data.previousGame)
        {
            data.previousGame = now.Game;
            data.triggersPerGame = 0;
        }
        if (now.Session != data.previousSession)
        {
            data.previousSession = now.Session;
            data.triggersPerSession = 0;
        }
    }

    public static bool CoolDownElapsed(TriggerBase t, TriggerData data, TriggerCounters now)
    {
        var since = now.Now - data.lastDate;
        if (t.DayRate > 0 && since.TotalDays <= t.DayRate) return false;
        if (t.HourRate > 0 && since.TotalHours <= t.HourRate) return false;
        // A rate of 3 blocks launches 3, 6 and 9; a count of 0 is blocked too.
        if (t.SessionRate > 0 && now.Session % t.SessionRate == 0) return false;
        if (t.GameRate > 0 && now.Game % t.GameRate == 0) return false;
        return true;
    }

    public static bool CapReached(TriggerBase t, TriggerData data) =>
        (t.DayCap > 0 && data.triggersPerDay >= t.DayCap) ||
        (t.SessionCap > 0 && data.triggersPerSession >= t.SessionCap) ||
        (t.GameCap > 0 && data.triggersPerGame >= t.GameCap);

    public static bool ScorePasses(TriggerBase t, int score)
    {
        int less = t.LessThanScore, more = t.MoreThanScore;
        if (less <= 0) return more <= 0 || score > more;
        if (more <= 0) return score < less;
        // Bounds 10 and 50 pass 11 to 49; if they cross, only the lower bound counts.
        return less > more ? score > more && score < less : score > more;
    }

    /// <summary>Counts one firing now.</summary>
    public static void Record(TriggerData data, TriggerCounters now)
    {
        // Refresh must run first: new counts start at -1.
        data.triggersPerDay++;
        data.triggersPerGame++;
        data.triggersPerSession++;
        data.lastDate = now.Now;
        data.lastLevel = now.Game;
        data.lastSession = now.Session;
    }
}
