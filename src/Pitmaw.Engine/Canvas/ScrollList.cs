using System.Numerics;

namespace Pitmaw.Engine;

/// <summary>
/// A list whose <see cref="Content"/> slides inside this element when dragged (horizontally by default).
/// The content position is the content's anchored position. Drags are reported through the events, and the
/// drag steps are virtual so snapping or nested lists can build on them.
/// </summary>
public class ScrollList : Component, IDragHandler
{
    private Vector2 _dragStartContent;

    public UIRect? Content { get; set; }
    public bool Horizontal { get; set; } = true;
    public bool Vertical { get; set; }
    public bool Interactable { get; set; } = true;
    /// <summary>Hide content outside this element's rectangle.</summary>
    public bool ClipContent { get; set; } = true;
    /// <summary>Keep the content from leaving the viewport (content wider than the viewport can reach either edge).</summary>
    public bool ClampToBounds { get; set; }
    /// <summary>Keep gliding after release, slowing by <see cref="DecelerationRate"/> per second.</summary>
    public bool Inertia { get; set; }
    public float DecelerationRate { get; set; } = 0.135f;

    public bool IsDragging { get; private set; }
    /// <summary>Canvas units per second, while gliding.</summary>
    public Vector2 Velocity { get; set; }

    public event Action<PointerEvent>? DragBegan;
    public event Action<PointerEvent>? Dragged;
    public event Action<PointerEvent>? DragEnded;
    public event Action<Vector2>? PositionChanged;

    public UIRect Viewport => UIRect.Ensure(SceneObject);

    public Vector2 ContentPosition
    {
        get => Content?.AnchoredPosition ?? Vector2.Zero;
        set
        {
            if (Content == null) return;
            var v = ClampToBounds ? Clamp(value) : value;
            if (Content.AnchoredPosition == v) return;
            Content.AnchoredPosition = v;
            PositionChanged?.Invoke(v);
        }
    }

    /// <summary>Horizontal position 0 (content's left edge at the viewport's left) … 1 (right edges meet).</summary>
    public float HorizontalNormalizedPosition
    {
        get => GetNormalizedPosition(0);
        set => SetNormalizedPosition(0, value);
    }

    /// <summary>Vertical position 0 (content's bottom edge at the viewport's bottom) … 1 (top edges meet).</summary>
    public float VerticalNormalizedPosition
    {
        get => GetNormalizedPosition(1);
        set => SetNormalizedPosition(1, value);
    }

    /// <summary>The normalised position on an axis (0 = horizontal, 1 = vertical).</summary>
    public float GetNormalizedPosition(int axis)
    {
        var (min, max) = Range(axis);
        return max - min < 1e-4f ? 0 : GameMath.InverseLerp(max, min, Along(ContentPosition, axis));
    }

    public void SetNormalizedPosition(int axis, float value)
    {
        var (min, max) = Range(axis);
        var at = GameMath.LerpUnclamped(max, min, GameMath.Clamp01(value));
        ContentPosition = axis == 0 ? ContentPosition with { X = at } : ContentPosition with { Y = at };
    }

    /// <summary>Whether the content is wider than the viewport.</summary>
    public bool CanScrollHorizontally => Content != null && Content.CanvasRect.Width > Viewport.CanvasRect.Width + 0.01f;

    /// <summary>Canvas units an upright list moves per notch of the mouse wheel.</summary>
    public float WheelStep { get; set; } = 80f;

    /// <summary>The mouse wheel over an upright list: away from the player shows what is above.</summary>
    public void Wheel(float notches)
    {
        if (!Vertical || !Interactable || IsDragging) return;
        StopMovement();
        ContentPosition += new Vector2(0, -notches * WheelStep);
    }

    public void StopMovement() => Velocity = Vector2.Zero;

    public virtual void OnDragPrepare(PointerEvent e) => StopMovement();

    public virtual void OnDragBegin(PointerEvent e)
    {
        if (!Interactable) return;
        IsDragging = true;
        _dragStartContent = ContentPosition;
        Velocity = Vector2.Zero;
        DragBegan?.Invoke(e);
    }

    public virtual void OnDrag(PointerEvent e)
    {
        if (!IsDragging) return;
        var travel = e.CanvasTravel / Scale();
        var target = _dragStartContent + new Vector2(Horizontal ? travel.X : 0, Vertical ? travel.Y : 0);
        var dt = Time.UnscaledDeltaTime;
        var before = ContentPosition;
        ContentPosition = target;
        if (dt > 0) Velocity = Vector2.Lerp(Velocity, (ContentPosition - before) / dt, 0.5f);
        Dragged?.Invoke(e);
    }

    public virtual void OnDragEnd(PointerEvent e)
    {
        if (!IsDragging) return;
        IsDragging = false;
        if (!Inertia) Velocity = Vector2.Zero;
        DragEnded?.Invoke(e);
    }

    protected internal override void OnWake() => UIRect.Ensure(SceneObject);

    protected internal override void OnFrame()
    {
        if (IsDragging || !Inertia || Velocity == Vector2.Zero) return;
        var dt = Time.UnscaledDeltaTime;
        ContentPosition += Velocity * dt;
        Velocity *= MathF.Pow(DecelerationRate, dt);
        if (Velocity.Length() < 1f) Velocity = Vector2.Zero;
    }

    private float Scale()
    {
        var s = Viewport.Scale;
        return MathF.Max(1e-4f, MathF.Abs(s.X));
    }

    // Content position range on an axis: min has the content's right (top) edge on the viewport's right (top) edge.
    private (float Min, float Max) Range(int axis)
    {
        if (Content == null) return (0, 0);
        var view = Viewport.LocalRect;
        var viewStart = axis == 0 ? view.X : view.Y;
        var viewSize = axis == 0 ? view.Width : view.Height;
        var contentSize = axis == 0 ? Content.LocalRect.Width : Content.LocalRect.Height;
        var offsetAtZero = Along(ContentPosition, axis) - Along(ContentCornerInViewport(), axis);
        var max = viewStart + offsetAtZero;
        var min = MathF.Min(max, viewStart + viewSize - contentSize + offsetAtZero);
        return (min, max);
    }

    private static float Along(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    // Bottom-left corner of the content in the viewport's local space.
    private Vector2 ContentCornerInViewport()
    {
        if (Content == null) return Vector2.Zero;
        Matrix3x2.Invert(Viewport.LocalToCanvas, out var inverse);
        return Vector2.Transform(new Vector2(Content.LocalRect.X, Content.LocalRect.Y), Content.LocalToCanvas * inverse);
    }

    private Vector2 Clamp(Vector2 v)
    {
        if (Horizontal)
        {
            var (min, max) = Range(0);
            v = v with { X = GameMath.Clamp(v.X, min, max) };
        }
        if (Vertical)
        {
            var (min, max) = Range(1);
            v = v with { Y = GameMath.Clamp(v.Y, min, max) };
        }
        return v;
    }
}
