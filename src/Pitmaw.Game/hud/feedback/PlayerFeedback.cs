using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Match;
using Pitmaw.Match.Lifecycle;
using Pitmaw.Services;
using Pitmaw.Services.Sound;

namespace Pitmaw.Hud.Feedback;

/// <summary>
/// What the player feels of the own hole's progress, in every mode: each capture pops the rim with a short burst
/// of sparks at it (the hole's gulp sounds with it); a level gained, whatever gained it, pops it harder, with a
/// bigger burst in the skin's colour, the growth sound and the size reached. One pop per capture: a capture that
/// gains a level pops once, as a level-up.
/// </summary>
public sealed class PlayerFeedback : Component
{
    public const float CAPTURE_POP = 0.08f;
    public const float LEVEL_UP_POP = 0.25f;
    public const float CAPTURE_POP_SECONDS = 0.18f;
    public const float LEVEL_UP_POP_SECONDS = 0.45f;
    public const int CAPTURE_SPARKS = 12;
    public const int LEVEL_UP_SPARKS = 36;
    public static readonly Color CaptureSparkColor = new(1f, 0.78f, 0.25f);

    /// <summary>Shows the size reached.</summary>
    public UIFloatingText? floating;

    private Hole? _player;
    private BaseGameManager? _match;
    private int _level;
    private RimBurst? _burst;
    private Sequence? _pop;
    // The modes pay a capture (and so raise the level) before they report it: a level gained in this frame and
    // not yet claimed is the next capture's, which then pops only once, as the level-up.
    private int _levelUpFrame = -1;
    private bool _levelUpUnclaimed;

    /// <summary>Captures of the player's that popped the rim (a capture gaining a level counts as a level-up instead).</summary>
    public int CapturePops { get; private set; }
    /// <summary>Levels gained that popped the rim.</summary>
    public int LevelUpPops { get; private set; }
    /// <summary>The hole whose progress is shown.</summary>
    public Hole? Player => _player;

    protected override void OnFrame()
    {
        var match = BaseGameManager.Instance;
        if (match != _match)
        {
            if (_match != null) _match.Captured -= OnCaptured;
            _match = match;
            if (_match != null) _match.Captured += OnCaptured;
        }
        if (match?.CurrentHole is { } player && player != _player) Follow(player);
    }

    protected override void OnRemoved()
    {
        if (_match != null) _match.Captured -= OnCaptured;
        if (_player != null) _player.OnLevelChanged -= OnLevelChanged;
    }

    /// <summary>Shows <paramref name="player"/>'s progress from now on, from its level now.</summary>
    public void Follow(Hole player)
    {
        if (_player != null) _player.OnLevelChanged -= OnLevelChanged;
        _player = player;
        _level = player.Level;
        player.OnLevelChanged += OnLevelChanged;
        _burst = RimBurst.On(player);
    }

    /// <summary>A capture was paid: the player's pops the rim, unless the same capture gained a level.</summary>
    public void OnCaptured(Hole eater, FallingObject what)
    {
        if (eater != _player || _player == null || _player.IsDead) return;
        if (_levelUpUnclaimed && _levelUpFrame == Frame)
        {
            _levelUpUnclaimed = false;
            return;
        }
        CapturePops++;
        Pop(CAPTURE_POP, CAPTURE_POP_SECONDS, levelUp: false);
        _burst?.Play(_player.Size, CAPTURE_SPARKS, CaptureSparkColor, 0.6f);
    }

    // Raised on every level set, risen or not (a respawn, a phase): only a rise is cheered.
    private void OnLevelChanged(int level)
    {
        var risen = level > _level;
        _level = level;
        if (!risen || _player == null) return;
        (_levelUpFrame, _levelUpUnclaimed) = (Frame, true);
        LevelUpPops++;
        Pop(LEVEL_UP_POP, LEVEL_UP_POP_SECONDS, levelUp: true);
        var color = _player.CurrentSkinParameters?.mainColor ?? Color.White;
        _burst?.Play(_player.Size, LEVEL_UP_SPARKS, color, 1.4f);
        floating?.ShowLevelUp(color, level == Hole.HOLE_LEVEL_MAX, level);
        GameServices.Get<IGameSounds>()?.PlaySound(SoundNames.SIZE_UP);
    }

    private int Frame => SceneObject.Runtime.Time.FrameCount;

    /// <summary>The rim swells and settles back (not under reduced motion); a newer pop takes over from one still playing.</summary>
    private void Pop(float amount, float seconds, bool levelUp)
    {
        if (_player?.references.skinParent is not { } rim || Tweens.Calm) return;
        _pop?.Kill();
        var flat = new Vector3(1f + amount, 1f, 1f + amount);
        foreach (var skin in rim.Children) skin.LocalScale = Vector3.One;
        var pop = Tweens.Sequence();
        foreach (var skin in rim.Children)
        {
            pop.Insert(0f, Tweens.Scale(skin, flat, seconds * 0.3f).SetEase(Ease.OutQuad));
            pop.Insert(seconds * 0.3f, Tweens.Scale(skin, Vector3.One, seconds * 0.7f).SetEase(levelUp ? Ease.OutElastic : Ease.OutBack));
        }
        _pop = pop;
    }
}
