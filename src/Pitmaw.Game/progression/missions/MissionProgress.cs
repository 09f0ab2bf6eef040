/*
 * Keeps one stored integer per achievement key, not per mission.
 */
using System.Globalization;
using Pitmaw.Engine;
using Pitmaw.Progression.Achievements;

namespace Pitmaw.Progression.Missions;

/// <summary>Mission progress per counter, in the settings store under "m+" and the key's number.</summary>
public static class MissionProgress
{
    public const string MISSION_KEY = "m+";

    /// <summary>
    /// Built from the enum's number, so renumbering AchievementKeys would detach stored progress.
    /// </summary>
    public static string KeyFor(AchievementKeys key) => MISSION_KEY + ((int)key).ToString(CultureInfo.InvariantCulture);

    public static int Get(AchievementKeys key) => Stores.Settings.GetInt(KeyFor(key), 0);

    public static void Add(AchievementKeys key, int amount)
    {
        // Summed as long, so int.MaxValue plus 1 stays at int.MaxValue instead of wrapping
        // negative.
        var sum = Math.Clamp((long)Get(key) + amount, int.MinValue, int.MaxValue);
        Stores.Settings.SetInt(KeyFor(key), (int)sum);
    }

    public static void Clear(AchievementKeys key) => Stores.Settings.DeleteKey(KeyFor(key));
}
