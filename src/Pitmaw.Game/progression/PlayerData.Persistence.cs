using System.Globalization;
using System.Text;
using Pitmaw.Engine;
using Pitmaw.Match.Lifecycle;

namespace Pitmaw.Progression;

public sealed partial class PlayerData
{
    private const char LIST_SEPARATOR = ';';
    /// <summary>
    /// Splits key from score inside a best-score entry, so neither this character nor the list
    /// separator may occur in a mode id.
    /// </summary>
    private const char SCORE_SEPARATOR = '_';

    // True while a profile from the layout before "d2" still waits for the mode catalogue to seed its best scores.
    private bool _legacySeedPending;

    /// <summary>Reads every value from the stores, in the order saves were designed around.</summary>
    public void LoadData()
    {
        var store = Stores.Settings;
        Pseudo = store.GetString(PLAYER_PREFS_NAME, DEFAULT_PSEUDO);
        Xp = StoredNumber.Within("experience", store.GetInt(PLAYER_PREFS_XP, 0), 0, int.MaxValue);
        BestScoreSpeedRun = (float)StoredNumber.Within("speed-run best score", store.GetFloat(PLAYER_PREFS_BEST_SCORE_SPEED_RUN, 0), 0, float.MaxValue, 0);
        BestScoreTimer = StoredNumber.Read(store, PLAYER_PREFS_BEST_SCORE_TIMER, 0, int.MaxValue);
        LastMode = store.GetString(PLAYER_PREFS_LAST_MODE, DEFAULT_MODE);

        Vibrations = store.GetInt(PLAYER_PREFS_VIBRATIONS, 1) == 1;
        Sound = store.GetInt(PLAYER_PREFS_SOUND, 1) == 1;
        EffectsVolume = (float)StoredNumber.Within("effects volume", store.GetFloat(PLAYER_PREFS_EFFECTS_VOLUME, 1), 0, 1, 1);
        LowGraphicSettings = store.GetInt(PLAYER_PREFS_GRAPHICS_SETTINGS, 0) == 1;

        ReadList(PLAYER_PREFS_UNLOCKED_SKINS, _unlockedSkins);
        ReadList(PLAYER_PREFS_UNLOCKED_MAPS, _unlockedMaps);

        Skin = StoredNumber.Within("skin index", store.GetInt(PLAYER_PREFS_SKIN, 0), 0, int.MaxValue);
        if (!IsSkinUnlocked(Skin)) Skin = 0;

        LastMap = store.GetString(PLAYER_PREFS_LAST_MAP, DEFAULT_MAP);

        _bestScores.Clear();
        _legacySeedPending = false;
        if (store.HasKey(PLAYER_PREFS_BEST_SCORE_MAPS)) ReadBestScores(store.GetString(PLAYER_PREFS_BEST_SCORE_MAPS, ""));
        else SeedBestScoresFromLegacy();

        if (store.HasKey(PLAYER_PREFS_LAST_CONNECTION)) return;
        Log.Info("PlayerData: no saved profile yet, starting from the defaults");
        SetLastTimeAsNow();
    }

    /// <summary>Writes every value and asks the settings store to reach the disk.</summary>
    public void SaveData()
    {
        var store = Stores.Settings;
        store.SetString(PLAYER_PREFS_NAME, Pseudo);
        store.SetInt(PLAYER_PREFS_SKIN, Skin);
        store.SetInt(PLAYER_PREFS_XP, Xp);
        store.SetFloat(PLAYER_PREFS_BEST_SCORE_SPEED_RUN, BestScoreSpeedRun);
        store.SetInt(PLAYER_PREFS_BEST_SCORE_TIMER, BestScoreTimer);
        store.SetString(PLAYER_PREFS_LAST_MODE, LastMode);
        store.SetInt(PLAYER_PREFS_VIBRATIONS, Vibrations ? 1 : 0);
        store.SetInt(PLAYER_PREFS_SOUND, Sound ? 1 : 0);
        store.SetFloat(PLAYER_PREFS_EFFECTS_VOLUME, EffectsVolume);
        store.SetInt(PLAYER_PREFS_GRAPHICS_SETTINGS, LowGraphicSettings ? 1 : 0);
        store.SetString(PLAYER_PREFS_UNLOCKED_SKINS, string.Join(LIST_SEPARATOR, _unlockedSkins));
        store.SetString(PLAYER_PREFS_UNLOCKED_MAPS, string.Join(LIST_SEPARATOR, _unlockedMaps));
        store.SetString(PLAYER_PREFS_LAST_MAP, LastMap);
        // Tried before the flag is tested, so a catalogue that appeared since loading lets this
        // very save write the table.
        RetryLegacySeed();
        // Writing "d2" before the old best score was carried over would lose it for good.
        if (!_legacySeedPending) store.SetString(PLAYER_PREFS_BEST_SCORE_MAPS, FormatBestScores());
        store.Save();
    }

    private static void ReadList(string key, List<string> into)
    {
        // Emptied first, so loading again replaces the entries instead of doubling them.
        into.Clear();
        into.AddRange(Stores.Settings.GetString(key, "").Split(LIST_SEPARATOR));
    }

    private void ReadBestScores(string text)
    {
        var skipped = 0;
        string? first = null;
        // Walked in place: a list of millions of pieces is not split into millions of strings first.
        foreach (var range in text.AsSpan().Split(LIST_SEPARATOR))
        {
            var piece = text.AsSpan(range);
            var separator = piece.IndexOf(SCORE_SEPARATOR);
            if (separator < 0) continue;
            var rest = piece[(separator + 1)..];
            var end = rest.IndexOf(SCORE_SEPARATOR);
            if (ProfileText.TryParseFloat(end < 0 ? rest : rest[..end], out var score)) _bestScores[piece[..separator].ToString()] = score;
            else if (skipped++ == 0) first = piece.ToString();
        }
        // One line however many: a damaged list must not fill the log at every start.
        if (skipped > 0)
            Log.Warning($"PlayerData: {skipped} unreadable best score{(skipped == 1 ? "" : "s")} skipped (the first: '{Shortened(first!)}')");
    }

    private static string Shortened(string piece) => piece.Length <= 80 ? piece : piece[..80] + "…";

    /// <summary>
    /// A score of 1250 in mode Timer becomes "CityTimer_1250;", which ReadBestScores splits back
    /// into key and number.
    /// </summary>
    private string FormatBestScores()
    {
        var text = new StringBuilder();
        foreach (var (key, score) in _bestScores)
            text.Append(key).Append(SCORE_SEPARATOR).Append(ProfileText.FormatFloat(score)).Append(LIST_SEPARATOR);
        return text.ToString();
    }

    // A profile without "d2" carries its one old best score over to every mode that keeps one.
    private void SeedBestScoresFromLegacy()
    {
        var modes = GameModeManager.Instance;
        if (modes == null)
        {
            _legacySeedPending = true;
            Log.Warning("PlayerData: no game-mode catalogue yet, best scores are seeded later");
            return;
        }
        _legacySeedPending = false;
        // TryAdd keeps a score that was set while the seed was still pending; only modes without
        // an entry get the old one.
        foreach (var mode in modes.references.gameModes)
            if (mode.hasBestScore) _bestScores.TryAdd(BEST_SCORE_MAP + mode.id, BestScoreTimer);
    }

    private void RetryLegacySeed()
    {
        // Testing the catalogue here keeps each early call from logging the warning again.
        if (_legacySeedPending && GameModeManager.Instance != null) SeedBestScoresFromLegacy();
    }

    /// <summary>
    /// Unlocked skins are compared as text, so the digits must not vary with the machine's culture.
    /// </summary>
    private static string DecimalText(int value) => value.ToString(CultureInfo.InvariantCulture);
}
