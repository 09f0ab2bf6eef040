using Pitmaw.Engine;
using Pitmaw.Services;

namespace Pitmaw.Progression;

public sealed partial class PlayerData
{
    // ---- skins ----

    public bool IsSkinUnlocked(int skinId)
    {
        if (App.Instance?.DebugParameters.ShowAllSkins == true) return true;
        return skinId <= ALWAYS_UNLOCKED_SKIN_MAX || _unlockedSkins.Contains(DecimalText(skinId));
    }

    /// <summary>Unlocks the skin if needed, then saves the profile either way.</summary>
    public void SetSkinUnlocked(int skinId)
    {
        if (!IsSkinUnlocked(skinId)) _unlockedSkins.Add(DecimalText(skinId));
        SaveData();
    }

    public void SetLocked(int skinId)
    {
        _unlockedSkins.Remove(DecimalText(skinId));
        SaveData();
    }

    /// <summary>Counts one more match played with that skin, written at once.</summary>
    public void RegisterSkinUse(int index)
    {
        StoredNumber.AddTo(Stores.Settings, SkinUseKey(index), 1);
        Stores.Settings.Save();
    }

    public bool HasUsedSkin(int index) => Stores.Settings.HasKey(SkinUseKey(index));

    private static string SkinUseKey(int index) => PLAYER_PREFS_SKIN_USE_COUNT + DecimalText(index);

    // ---- best scores ----

    /// <summary>Sets the best score of a mode in memory; callers save.</summary>
    public void SetBestScore(string mode, float score)
    {
        RetryLegacySeed();
        _bestScores[BEST_SCORE_MAP + mode] = score;
    }

    public float GetBestScore(string mode)
    {
        RetryLegacySeed();
        return _bestScores.GetValueOrDefault(BEST_SCORE_MAP + mode);
    }

    // ---- last connection ----

    /// <summary>The stored last connection time (UTC); an unreadable value is replaced by now.</summary>
    public DateTime GetLastTime()
    {
        var now = DateTime.UtcNow;
        var text = Stores.Settings.GetString(PLAYER_PREFS_LAST_CONNECTION, ProfileText.FormatDate(now));
        if (ProfileText.TryParseDate(text, out var stored)) return stored;
        Log.Warning($"PlayerData: last connection time '{text}' is unreadable, using now");
        Stores.Settings.SetString(PLAYER_PREFS_LAST_CONNECTION, ProfileText.FormatDate(now));
        return now;
    }

    public void SetLastTimeAsNow() =>
        Stores.Settings.SetString(PLAYER_PREFS_LAST_CONNECTION, ProfileText.FormatDate(DateTime.UtcNow));

    // ---- animals ----

    public bool HasCapturedAnimal(string animalId) => Stores.Settings.GetInt(AnimalKey(animalId), 0) > 0;

    /// <summary>
    /// Counts one more swallow of that animal. It reaches the disk with the zoo counter the match sets beside it
    /// (the achievement counters' save, within seconds), not with a save of its own in the middle of a frame.
    /// </summary>
    public void AddCapturedAnimal(string animalId) => StoredNumber.AddTo(Stores.Settings, AnimalKey(animalId), 1);

    /// <summary>How many of the listed animals were swallowed at least once (0 to 12).</summary>
    public int GetCapturedAnimalsCount() => animalList.Count(HasCapturedAnimal);

    private static string AnimalKey(string animalId) => $"Ach_{animalId}";
}
