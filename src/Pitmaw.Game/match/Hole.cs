using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Progression.Skins;
using Pitmaw.Services.Settings;

namespace Pitmaw.Match;

/// <summary>
/// A hole in the ground, one per participant: level, experience, points, size and speed, the skin it wears,
/// its tag and crown, and death with its countdown and respawn. Swallowing is done by its
/// <see cref="HoleTrigger"/> and <see cref="HoleCore"/>; steering moves it through the movement operations.
/// </summary>
public partial class Hole : Component
{
    public const int HOLE_LEVEL_MIN = 1;
    public const int HOLE_LEVEL_MAX = 20;
    public const float HOLE_MIN_SIZE_NORMAL_MODE = 2.0f;
    public const float HOLE_MAX_SIZE_NORMAL_MODE = 40.0f;
    public const float HOLE_MIN_SPEED_NORMAL_MODE = 0.65f;
    public const float HOLE_MAX_SPEED_NORMAL_MODE = 2.5f;
    public const string MODELS_CHILD = "Models";

    /// <summary>References the hole template is authored with.</summary>
    [AuthoredData]
    public sealed class EditorReferences
    {
        /// <summary>Children whose horizontal scale follows <see cref="Size"/>.</summary>
        public List<SceneObject> sizePieces = new();
        /// <summary>Solid pieces around the opening and down the shaft; layer "AlternateHole{n}".</summary>
        public List<SceneObject> colliderObjects = new();
        /// <summary>Detection volumes; layer "Hole{n}"; off while dead.</summary>
        public List<SceneObject> triggerObjects = new();
        /// <summary>The countdown ring drawn on the ground while dead: the object, its radial fill and its digit.</summary>
        public SceneObject? deathTimerObject;
        public UIImage? deathTimerImage;
        public UIText? deathTimerText;
        /// <summary>The floating name tag, its rank icon and its text.</summary>
        public SceneObject? pseudoObject;
        public SceneObject? pseudoRankSprite;
        public WorldLabel? pseudoText;
        public HoleTrigger? fallingObjectTrigger;
        public HoleCore? core;
        /// <summary>Its orientation is the heading.</summary>
        public SceneObject? directionMarker;
        /// <summary>The arrow in front of the hole.</summary>
        public SceneObject? directionTriangleSprite;
        /// <summary>Skins are cloned under it.</summary>
        public SceneObject? skinParent;
        /// <summary>The radial experience bar: its object (scaled by the skin) and its image.</summary>
        public SceneObject? xpBarObject;
        public UIImage? xpBarImage;
        public SceneObject? crownObject;
        public HoleCrown? crown;
    }

    public EditorReferences references = new();

    /// <summary>Mass gathered by the local player's hole: a tenth of every points award.</summary>
    public double MassCollected;
    public bool IsLocalPlayer { get; set; }
    /// <summary>Key in the match's hole table: 0 for the local player, bots from 1.</summary>
    public int PlayerId { get; set; }
    public string Pseudo { get; private set; } = "";
    public int Points { get; set; }
    /// <summary>Experience towards the next level.</summary>
    public int Xp { get; private set; }
    public int Level { get; private set; } = 1;
    /// <summary>Speed multiplier used by steering and bots.</summary>
    public float Speed { get; private set; } = 1f;
    /// <summary>Diameter of the opening in world units.</summary>
    public float Size { get; private set; } = 1f;
    public bool IsDead { get; private set; }
    public bool IsBot { get; set; }
    public HoleModeEnum HoleMode { get; private set; } = HoleModeEnum.NormalMode;
    /// <summary>0-based place in the live ranking as last written by the mode (only the points bonus reads it).</summary>
    public int RankingPlace { get; set; }
    /// <summary>While set, nothing falls into this hole.</summary>
    public bool Corked;
    public SkinParameters? CurrentSkinParameters { get; private set; }

    /// <summary>Raised with the level at the end of every <see cref="SetLevel"/>, changed or not.</summary>
    public event Action<int>? OnLevelChanged;

    private float _xpBarFill;

    /// <summary>Fill of the radial experience bar, 0..1.</summary>
    public float XpBarFill
    {
        get => _xpBarFill;
        private set
        {
            _xpBarFill = value;
            if (references.xpBarImage != null) references.xpBarImage.FillAmount = value;
        }
    }

    private SceneObject? _models;

    /// <summary>Forward axis of the heading, flat on the ground.</summary>
    public Vector3 ForwardDirection => (references.directionMarker ?? SceneObject).Forward;

    /// <summary>World position of the hole's centre.</summary>
    public Vector3 CurrentPosition => (references.directionMarker ?? SceneObject).Position;

    public SceneObject? Models => _models;

    protected override void OnWake()
    {
        if (references.crownObject != null) references.crown ??= references.crownObject.GetComponent<HoleCrown>();
        HoleMode = HoleModeEnum.NormalMode;
        _models = SceneObject.Find(MODELS_CHILD);
    }

    protected override void OnStart()
    {
        HoleMode = HoleModeEnum.NormalMode;
        references.deathTimerObject?.SetActive(false);
        XpBarFill = 0;
        _currentSkin?.PlayFX();
    }

    // ---- level, size and speed ----

    // The skins' size for the level, kept so a skin put on later starts at it.
    private float _sizeRatio;

    /// <summary>Applies a level: size, speed and swallow size follow from it and the hole's mode.</summary>
    public void SetLevel(int level, bool animated, float animationDelay)
    {
        Level = Math.Clamp(level, HOLE_LEVEL_MIN, HOLE_LEVEL_MAX);
        var r = (Level - 1) / (float)(HOLE_LEVEL_MAX - HOLE_LEVEL_MIN);
        var phases = ABTestLoader.Instance.blackHoleConfig;
        var sizeRatio = r;
        if (IsLocalPlayer && (phases.FrenzyModeEnabled || phases.ChaseModeEnabled))
        {
            sizeRatio = ApplyPhaseRule(phases, r, animated, animationDelay);
            references.crown?.SetSize(sizeRatio);
            _normalSkin?.SetSize(sizeRatio);
            _specialSkin?.SetSize(sizeRatio);
        }
        else
        {
            ApplyNormalRule(r, animated, animationDelay);
            references.crown?.SetSize(sizeRatio);
            _currentSkin?.SetSize(sizeRatio);
        }
        _sizeRatio = sizeRatio;
        ScaleDeathTimer();
        OnLevelChanged?.Invoke(Level);
    }

    private void ApplyNormalRule(float r, bool animated, float animationDelay)
    {
        Speed = NormalSpeed(r);
        SetSize(NormalSize(r), animated, animationDelay);
        references.fallingObjectTrigger?.SetMinimumSize(Level);
    }

    /// <summary>The size rule of the local player when a power phase exists; returns the size ratio.</summary>
    private float ApplyPhaseRule(BlackHoleConfig phases, float r, bool animated, float animationDelay)
    {
        switch (HoleMode)
        {
            case HoleModeEnum.FrenzyMode:
                return ApplyBoosted(r, phases.FrenzyModeMinSizeMult, phases.FrenzyModeMaxSizeMult,
                    phases.FrenzyModeMinSpeedMult, phases.FrenzyModeMaxSpeedMult, animated, animationDelay);
            case HoleModeEnum.ChaseMode:
                return ApplyBoosted(r, phases.ChaseModeMinSizeMult, phases.ChaseModeMaxSizeMult,
                    phases.ChaseModeMinSpeedMult, phases.ChaseModeMaxSpeedMult, animated, animationDelay);
            case HoleModeEnum.WeakOpponentMode:
                return r;
            default:
                ApplyNormalRule(r, animated, animationDelay);
                return r;
        }
    }

    private float ApplyBoosted(float r, float minSize, float maxSize, float minSpeed, float maxSpeed,
        bool animated, float animationDelay)
    {
        var s = GameMath.Lerp(minSize * HOLE_MIN_SIZE_NORMAL_MODE, maxSize * HOLE_MAX_SIZE_NORMAL_MODE, r);
        Speed = GameMath.Lerp(minSpeed * HOLE_MIN_SPEED_NORMAL_MODE, maxSpeed * HOLE_MAX_SPEED_NORMAL_MODE, r);
        SetSize(s, animated, animationDelay);
        // The divisor is the level's normal speed, as the tuned tables expect.
        var swallow = (int)Math.Round(s * Level / NormalSpeed(r), MidpointRounding.ToEven);
        references.fallingObjectTrigger?.SetMinimumSize(swallow);
        return (s - HOLE_MIN_SIZE_NORMAL_MODE) / (HOLE_MAX_SIZE_NORMAL_MODE - HOLE_MIN_SIZE_NORMAL_MODE);
    }

    private static float NormalSpeed(float r) => GameMath.Lerp(HOLE_MIN_SPEED_NORMAL_MODE, HOLE_MAX_SPEED_NORMAL_MODE, r);
    private static float NormalSize(float r) => GameMath.Lerp(HOLE_MIN_SIZE_NORMAL_MODE, HOLE_MAX_SIZE_NORMAL_MODE, r);

    /// <summary>Diameter of a hole at that level under the normal rule.</summary>
    public static float NormalSizeAt(int level) =>
        NormalSize((Math.Clamp(level, HOLE_LEVEL_MIN, HOLE_LEVEL_MAX) - 1) / (float)(HOLE_LEVEL_MAX - HOLE_LEVEL_MIN));

    /// <summary>Sets the diameter and scales every size piece to it, at once or with a short out-back tween.</summary>
    public void SetSize(float size, bool animated, float animationDelay)
    {
        Size = size;
        foreach (var piece in references.sizePieces) ScalePiece(piece, size, animated, animationDelay);
    }

    public void SetSpeed(float speed) => Speed = speed;

    private void ScaleDeathTimer()
    {
        var ring = references.deathTimerObject;
        if (ring == null) return;
        var scale = new Vector3(Size, 1, Size);
        if (ABTestLoader.Instance.generalConfig.ReviveWithRV) scale *= 2f;
        ring.LocalScale = scale;
    }
}
