using Pitmaw.Engine;
using Pitmaw.Services;

namespace Pitmaw.Progression;

/// <summary>
/// The player's one persistent profile. The store keys are what players' saves already hold: never rename them.
/// Writing a property only changes memory; <see cref="SaveData"/> writes everything.
/// </summary>
public sealed partial class PlayerData : RunWideManager<PlayerData>, IMatchProfile, IMapProfile
{
    /// <summary>The profile, loaded by the run's start.</summary>
    public static PlayerData Instance => MadeByStart;

    public const string PLAYER_PREFS_NAME = "a";
    public const string PLAYER_PREFS_SKIN = "b";
    public const string PLAYER_PREFS_XP = "c";
    public const string PLAYER_PREFS_BEST_SCORE_SPEED_RUN = "d";
    public const string PLAYER_PREFS_LAST_MODE = "e";
    public const string PLAYER_PREFS_BEST_SCORE_TIMER = "f";
    public const string PLAYER_PREFS_UNLOCKED_SKINS = "g";
    public const string PLAYER_PREFS_SKIN_USE_COUNT = "h";
    public const string PLAYER_PREFS_VIBRATIONS = "i";
    public const string PLAYER_PREFS_LAST_CONNECTION = "j";
    public const string PLAYER_PREFS_GRAPHICS_SETTINGS = "k";
    public const string PLAYER_PREFS_UNLOCKED_MAPS = "l";
    public const string PLAYER_PREFS_LAST_MAP = "m";
    public const string PLAYER_PREFS_SOUND = "s";
    public const string PLAYER_PREFS_EFFECTS_VOLUME = "effects_volume";
    public const string PLAYER_PREFS_BEST_SCORE_MAPS = "d2";
    public const string PLAYER_PREFS_MASS_COLLECTED = "mass_collected_player";

    public const string OBJECT_NAME = "[PLAYER_DATA]";
    public const string DEFAULT_PSEUDO = "Player";
    public const string DEFAULT_MODE = "Timer";
    public const string DEFAULT_MAP = "City";
    /// <summary>Best scores are keyed by this map name whatever map was played.</summary>
    public const string BEST_SCORE_MAP = "City";
    /// <summary>Skins up to this index are always unlocked and never stored.</summary>
    public const int ALWAYS_UNLOCKED_SKIN_MAX = 12;

    private readonly List<string> _unlockedSkins = new();
    private readonly List<string> _unlockedMaps = new();
    private readonly Dictionary<string, float> _bestScores = new();
    private double _totalMass = -1;

    public string Pseudo { get; set; } = DEFAULT_PSEUDO;
    public int Skin { get; set; }
    public int Xp { get; set; }
    /// <summary>Best speed-run score of an earlier save layout; carried unchanged.</summary>
    public float BestScoreSpeedRun { get; set; }
    /// <summary>Best timer score of an earlier save layout; only seeds the best-score table once.</summary>
    public int BestScoreTimer { get; set; }
    public string LastMode { get; set; } = DEFAULT_MODE;
    public bool Sound { get; set; } = true;
    public bool Vibrations { get; set; } = true;

    /// <summary>Loudness of the sound effects, 0..1 (the desktop settings slider); applied to every sound at once.</summary>
    public float EffectsVolume
    {
        get => AudioMix.EffectsVolume;
        set => AudioMix.EffectsVolume = value;
    }
    public bool LowGraphicSettings { get; set; }
    public string LastMap { get; set; } = "";

    /// <summary>Mass collected in the last match (not saved).</summary>
    public double CollectedMass;

    /// <summary>The animals the achievement counts, by id.</summary>
    public readonly string[] animalList =
        ["Bear", "Cat", "Cow", "Deer", "Elephant", "Giraffe", "Horse", "Penguin", "Rabbit", "Snake", "Spider", "Wolf"];

    public IReadOnlyList<string> UnlockedSkins => _unlockedSkins;
    public IReadOnlyList<string> UnlockedMaps => _unlockedMaps;
    public IReadOnlyDictionary<string, float> BestScores => _bestScores;

    protected override void OnWake()
    {
        base.OnWake();
        if (Live != this) return;
        LoadData();
        GameServices.Register<IMatchProfile>(this);
        GameServices.Register<IMapProfile>(this);
    }

    /// <summary>The total collected mass (the currency), kept in the file-backed store; never negative.</summary>
    public double TotalMass
    {
        get
        {
            if (_totalMass < 0)
                _totalMass = StoredNumber.Within("collected mass", Stores.Files.Get(PLAYER_PREFS_MASS_COLLECTED, 0d), 0, double.MaxValue, 0);
            return _totalMass;
        }
        set
        {
            // NaN (a garbage multiplier upstream) reads as none, infinity as the largest mass.
            _totalMass = value > 0 ? Math.Min(value, double.MaxValue) : 0;
            Stores.Files.Set(PLAYER_PREFS_MASS_COLLECTED, _totalMass);
        }
    }
}
