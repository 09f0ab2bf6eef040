using System.Collections;
using System.Globalization;
using Pitmaw.Engine;
using Pitmaw.Services;

namespace Pitmaw.Progression.Achievements;

/// <summary>
/// Counts a day played when more than a day has passed since the last connection, checked when the scene starts,
/// when the window regains focus and when the game resumes. The connection is stamped on every check and on quit.
/// </summary>
public sealed class PassiveDailyCheck : Component
{
    public const string PLAYER_PREFS_LAST_CONNECTION = "LastConnection";

    protected override void OnStart() => StartRoutine(CheckAfterTwoFrames());

    private IEnumerator CheckAfterTwoFrames()
    {
        yield return WaitForLatePhase.Instance;
        yield return null;
        yield return WaitForLatePhase.Instance;
        Check();
    }

    protected override void OnFocusChanged(bool hasFocus)
    {
        if (hasFocus) Check();
    }

    protected override void OnPauseChanged(bool paused)
    {
        if (!paused) Check();
    }

    protected override void OnQuit()
    {
        Stamp(GameClock.Provider.GetUtcNow().UtcDateTime);
        Stores.Settings.Save();
    }

    public void Check()
    {
        var now = GameClock.Provider.GetUtcNow().UtcDateTime;
        if (TryReadLast(out var last) && last.AddDays(1) < now)
            AchievementManager.Instance?.IncrementPersistentData(AchievementKeys.DaysPlayed, 1);
        Stamp(now);
        AchievementManager.Instance?.MarkDirty();
    }

    // A clock set back does not move the stamp back, so setting it forward again counts no extra day.
    private static void Stamp(DateTime nowUtc)
    {
        if (TryReadLast(out var last) && last > nowUtc) return;
        Stores.Settings.SetString(PLAYER_PREFS_LAST_CONNECTION, nowUtc.ToString("G", CultureInfo.CurrentCulture));
    }

    private static bool TryReadLast(out DateTime last)
    {
        last = default;
        var store = Stores.Settings;
        if (!store.HasKey(PLAYER_PREFS_LAST_CONNECTION)) return false;
        var text = store.GetString(PLAYER_PREFS_LAST_CONNECTION);
        if (DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out last)) return true;
        Log.Warning($"PassiveDailyCheck: unreadable last connection \"{text}\", counted as none");
        return false;
    }
}
