using System.Globalization;
using Pitmaw.Engine;
using Pitmaw.Home;
using Pitmaw.Services;

namespace Pitmaw.Progression.Achievements;

/// <summary>
/// An authored goal tied to one skin. It listens to the counters in <see cref="keysToUse"/> and re-checks itself when
/// one changes; validation is remembered in the settings store under "{id}_v" (its presence is what counts), the
/// best value under "{id}_b".
/// </summary>
public class Achievement
{
    public const string VALIDATED_KEY_FORMAT = "{0}_v";
    public const string BEST_KEY_FORMAT = "{0}_b";
    /// <summary>Stands for the objective in descriptions.</summary>
    public const string OBJECTIVE_MARK = "{X}";

    public int unlockableSkinId;
    /// <summary>Text or localisation key; "{X}" stands for the objective.</summary>
    public string description = "";
    public int objective;
    /// <summary>Read by the shop only: show a progress bar.</summary>
    public bool hasProgression;
    public bool hasBestScore;
    public List<AchievementKeys> keysToUse = new();

    protected AchievementManager? Manager { get; private set; }
    private int _best;
    private bool _validated;
    private bool _listening;

    /// <summary>Class name, objective and skin, concatenated (for example GenericHoleAchievement5017).</summary>
    public string AchievementId { get; private set; } = "";

    private string ValidatedKey => string.Format(CultureInfo.InvariantCulture, VALIDATED_KEY_FORMAT, AchievementId);
    private string BestKey => string.Format(CultureInfo.InvariantCulture, BEST_KEY_FORMAT, AchievementId);

    /// <summary>Set-up once the authored values are in: games stand in for ranks, then the id is built.</summary>
    public virtual void Wake(AchievementManager manager)
    {
        Manager = manager;
        if (keysToUse.Count > 0 && keysToUse[0] == AchievementKeys.Rank)
        {
            keysToUse[0] = AchievementKeys.Games;
            objective = GamesForRank(objective);
        }
        AchievementId = GetType().Name + objective.ToString(CultureInfo.InvariantCulture) + unlockableSkinId.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Ranks are not shown to players any more: a rank goal reads as a number of games played.</summary>
    public static int GamesForRank(int rank) => rank switch
    {
        3 => 10,
        4 or 5 or 7 or 8 or 9 or 13 or 14 or 16 => 50,
        6 => 25,
        12 => 100,
        15 => 250,
        17 => 500,
        _ => 50,
    };

    /// <summary>Starts listening and loads the stored best and validation; nothing while the currency is on.</summary>
    public void Enable()
    {
        if (Manager == null || AchievementManager.AchievementsOff) return;
        foreach (var key in keysToUse) Manager.StartListening(key, this);
        _listening = true;
        var store = Stores.Settings;
        _best = StoredNumber.Read(store, BestKey, 0, int.MaxValue);
        _validated = store.HasKey(ValidatedKey);
    }

    public void Disable()
    {
        if (Manager == null || !_listening) return;
        foreach (var key in keysToUse) Manager.StopListening(key, this);
        _listening = false;
    }

    public bool IsValidated() => _validated;

    public virtual int GetRealCurrentState() => 1;

    public virtual int GetCurrentState() => _validated ? GetObjective() : GetRealCurrentState();

    public virtual int GetObjective() => objective;

    public virtual string GetDescription() => description.Replace(OBJECTIVE_MARK, objective.ToString(CultureInfo.CurrentCulture));

    public virtual int GetBest() => _best;

    public virtual bool IsValid() => GetCurrentState() >= GetObjective();

    protected virtual void OnValidation() { }

    private static bool SkinUnlocked(int skin) => PlayerData.Instance.IsSkinUnlocked(skin);

    public void CheckValidation()
    {
        if (hasBestScore && GetBest() < GetRealCurrentState())
        {
            _best = GetRealCurrentState();
            Stores.Settings.SetInt(BestKey, _best);
            Manager?.MarkDirty();
        }
        // A skin locked again (debug) after validation unlocks again at the next check.
        if (IsValid() && (!_validated || !SkinUnlocked(unlockableSkinId))) Validate();
    }

    public void Validate()
    {
        if (_validated && SkinUnlocked(unlockableSkinId)) return;
        var today = GameClock.Provider.GetUtcNow().UtcDateTime.ToString("d", CultureInfo.CurrentCulture);
        Stores.Settings.SetString(ValidatedKey, today);
        Manager?.MarkDirty();
        _validated = true;
        Log.Info($"Achievement {AchievementId} validated");
        OnValidation();
    }
}
