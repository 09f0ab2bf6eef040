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

    public static int Get(AchievementKeys key) => StoredNumber.Read(Stores.Settings, KeyFor(key), 0, int.MaxValue);

    public static void Add(AchievementKeys key, int amount) => StoredNumber.AddTo(Stores.Settings, KeyFor(key), amount);

    public static void Clear(AchievementKeys key) => Stores.Settings.DeleteKey(KeyFor(key));
}
