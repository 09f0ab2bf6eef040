using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Hud.Labels;
using Pitmaw.Match;

namespace Pitmaw.Hud;

/// <summary>An arrow at the screen edge pointing to a rival out of view, in the rival's colour.</summary>
public sealed class UIIndicator : Component
{
    /// <summary>Targets further back than this behind the camera are projected as if they were this far.</summary>
    public const float BEHIND_CAMERA_LIMIT = 15f;
    private const float NAME_GAP = 24f;
    private const float NAME_SIDE_GAP = 80f;
    public static readonly Color ChestLabelColor = new(1f, 0.64f, 0.04f);
    /// <summary>The colour a rival that can eat the player flashes in.</summary>
    public static readonly Color DangerColor = new(1f, 0.18f, 0.22f);
    /// <summary>Flashes of the danger colour per second.</summary>
    public const float DANGER_FLASHES = 2.5f;

    public UIText? nameText;
    public UIImage? arrowImage;
    /// <summary>The colours cycled through while the target is weak (chase phase), over 0..1.</summary>
    public Gradient weakOpponentGradient = new(new Color(1f, 1f, 1f), new Color(0.3f, 1f, 0.4f));
    public float weakOpponentCycleTime = 0.6f;

    private Hole? _target;
    private SceneObject? _eventTarget;
    private Color _mainColor = Color.White;
    private bool _danger;
    private bool _marks;

    public Hole? Target => _target;

    /// <summary>Whether the target can eat the player: its name is marked and it flashes red.</summary>
    public bool Danger => _danger;

    public void SetTarget(Hole target)
    {
        _target = target;
        _danger = false;
        Mark();
    }

    // The rival's colour and name, in the colour-blind palette with its marker while that is on.
    private void Mark()
    {
        if (_target == null) return;
        _marks = RivalMarks.On;
        _mainColor = RivalMarks.NameColour(_target);
        if (nameText != null) nameText.Text = DangerName(RivalMarks.Named(_target, _target.Pseudo), _danger);
        if (!_danger) Tint(_mainColor);
    }

    /// <summary>Marks the target as one that can eat the player (or clears the mark).</summary>
    public void SetDanger(bool danger)
    {
        if (danger == _danger || _target == null) return;
        _danger = danger;
        Mark();
    }

    /// <summary>The name a rival carries while it can eat the player.</summary>
    public static string DangerName(string pseudo, bool danger) => danger ? "! " + pseudo + " !" : pseudo;

    /// <summary>The danger colour blended in and out with the rival's own; steady danger colour under reduced motion.</summary>
    public static Color DangerTint(Color own, float time) =>
        Tweens.Calm ? DangerColor : Color.Lerp(own, DangerColor, 0.5f + 0.5f * MathF.Cos(time * DANGER_FLASHES * 2f * MathF.PI));

    /// <summary>Points at a world object (a chest) instead of a hole.</summary>
    public void SetTarget(SceneObject eventTarget)
    {
        _eventTarget = eventTarget;
        if (nameText != null)
        {
            nameText.Text = "CHEST";
            nameText.Color = ChestLabelColor;
        }
        if (arrowImage != null) arrowImage.Color = Color.White;
    }

    public void UpdatePosition()
    {
        if (_eventTarget != null)
        {
            UpdateEventTarget();
            return;
        }
        if (_target == null) return;
        if (RivalMarks.On != _marks) Mark();
        if (_target.IsDead)
        {
            SceneObject.SetActive(false);
            return;
        }
        if (Camera.Main is { } camera)
        {
            var screen = CanvasSystem.Of(SceneObject.Runtime).ScreenSize;
            var p = _target.CurrentPosition;
            var limit = camera.SceneObject.Position.Z - BEHIND_CAMERA_LIMIT;
            if (p.Z < limit) p.Z = limit;
            var v = camera.WorldToViewportPoint(p, screen.X, screen.Y);
            Place(new Vector2(v.X, v.Y));
        }
        if (_danger) Tint(DangerTint(_mainColor, SceneObject.Runtime.Time.GameTime));
        else if (_target.HoleMode == HoleModeEnum.WeakOpponentMode)
        {
            var t = SceneObject.Runtime.Time.GameTime / MathF.Max(weakOpponentCycleTime, 1e-3f);
            // Reduced motion holds the cycle at its end colour rather than flicker.
            var cycle = Tweens.Calm ? 1f : t - MathF.Floor(t);
            Tint(Color.Lerp(_mainColor, weakOpponentGradient.Evaluate(cycle), 0.5f));
        }
        else if (!_target.IsLocalPlayer) Tint(_mainColor);
    }

    /// <summary>Off while the viewport point is on screen (borders included); otherwise at the clamped edge, turned towards it.</summary>
    public void Place(Vector2 v)
    {
        var onScreen = v.X is >= 0f and <= 1f && v.Y is >= 0f and <= 1f;
        SceneObject.SetActive(!onScreen);
        if (onScreen) return;
        var rect = UIRect.Ensure(SceneObject);
        rect.Rotation = MathUtils.Vector2ToAngle(v) + 180f;
        // The name stays upright however the arrow turns, and further in at the side edges where it is widest.
        if (nameText == null) return;
        nameText.Rect.Rotation = -rect.Rotation;
        var inward = NAME_GAP + NAME_SIDE_GAP * MathF.Abs(MathF.Sin(rect.Rotation * GameMath.DEG2_RAD));
        nameText.Rect.AnchoredPosition = new Vector2(0, inward);
        var anchor = new Vector2(Math.Clamp(v.X, 0.05f, 0.95f), Math.Clamp(v.Y, 0.1f, 0.95f));
        rect.AnchorMin = rect.AnchorMax = anchor;
        rect.AnchoredPosition = Vector2.Zero;
    }

    private void UpdateEventTarget()
    {
        if (_eventTarget == null) return;
        if (_eventTarget.Position.Y < ChestIndicator.FALLEN_HEIGHT)
        {
            SceneObject.SetActive(false);
            return;
        }
        SceneObject.SetActive(true);
        if (Camera.Main is not { } camera || UIRect.Ensure(SceneObject).Canvas is not { } canvas) return;
        var size = CanvasSystem.Of(SceneObject.Runtime).ScreenSize;
        var s = camera.WorldToScreenPoint(_eventTarget.Position, size.X, size.Y);
        var pixel = new Vector2(Math.Clamp(s.X, 0.05f, size.X - 0.05f), Math.Clamp(s.Y, 0.1f, size.Y - 0.1f));
        ScreenPlacement.PlaceAtPixel(UIRect.Ensure(SceneObject), canvas, pixel);
    }

    /// <summary>Screen pixels (y down) the arrow and its name cover; empty when off.</summary>
    public RectF ScreenBounds
    {
        get
        {
            if (!SceneObject.ActiveInHierarchy) return default;
            var bounds = arrowImage != null ? arrowImage.Rect.ScreenRect : UIRect.Ensure(SceneObject).ScreenRect;
            return nameText == null ? bounds : Union(bounds, nameText.Rect.ScreenRect);
        }
    }

    private static RectF Union(RectF a, RectF b) =>
        a.Width <= 0 ? b : b.Width <= 0 ? a : RectF.FromMinMax(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max));

    private void Tint(Color c)
    {
        if (nameText != null) nameText.Color = c;
        if (arrowImage != null) arrowImage.Color = c;
    }
}
