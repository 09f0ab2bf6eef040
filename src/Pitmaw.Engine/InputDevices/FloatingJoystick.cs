using System.Numerics;

namespace Pitmaw.Engine;

/// <summary>
/// On-screen stick as on a phone: a press anywhere the interface does not take places the stick there, dragging
/// steers, releasing centres it. A latching stick (steering by clicks) stays out after the release and follows the
/// pointer until the next press, anywhere, puts it away. While held it writes the axes (default "Horizontal" and "Vertical", −1..1,
/// up positive) into the runtime's input; on release it writes zero once, so other sources (keys, pads) keep
/// the axes the rest of the time. Switch its object off to stop it. The pointer is routed after the frame
/// callbacks, so steering reads a drag's axes from the next frame on.
/// </summary>
public sealed class FloatingJoystick : Component
{
    /// <summary>Knob travel for full deflection, in reference-resolution pixels.</summary>
    public float Radius { get; set; } = 130f;
    /// <summary>Share of the radius that still reads as zero.</summary>
    public float DeadZone { get; set; } = 0.08f;

    /// <summary>A click puts the stick out and the next press puts it away (instead of steering while held).</summary>
    public bool Latching
    {
        get => _latching;
        set
        {
            _latching = value;
            if (!value && _latched) End();
        }
    }

    private bool _latching;
    // Out after its press was let go, following the pointer.
    private bool _latched;
    public string HorizontalAxis { get; set; } = "Horizontal";
    public string VerticalAxis { get; set; } = "Vertical";
    /// <summary>Drawn while held (at the press point).</summary>
    public bool ShowWhileHeld { get; set; } = true;
    public Color BaseColor { get; set; } = new(1, 1, 1, 0.35f);
    public Color KnobColor { get; set; } = new(1, 1, 1, 0.85f);

    public bool IsHeld { get; private set; }
    /// <summary>Where the press went down, screen pixels.</summary>
    public Vector2 Origin { get; private set; }
    /// <summary>Where the knob is drawn, screen pixels (within the radius of the origin).</summary>
    public Vector2 KnobPosition { get; private set; }
    /// <summary>Current deflection, x right and y up, length at most 1.</summary>
    public Vector2 Value { get; private set; }

    /// <summary>The radius in screen pixels at the current window size.</summary>
    public float ScreenRadius => Radius * CanvasSystem.Of(SceneObject.Runtime).ScaleFor(Canvas.DefaultReferenceResolution);

    /// <summary>Out after the press that placed it was let go (a latching stick), following the pointer.</summary>
    public bool IsLatched => _latched;

    internal void Begin(Vector2 screen)
    {
        _latched = false;
        IsHeld = true;
        Origin = KnobPosition = screen;
        SetValue(Vector2.Zero);
    }

    internal void MoveTo(Vector2 screen)
    {
        if (!IsHeld) return;
        var radius = MathF.Max(1f, ScreenRadius);
        var offset = screen - Origin;
        if (offset.Length() > radius) offset = Vector2.Normalize(offset) * radius;
        KnobPosition = Origin + offset;
        var v = new Vector2(offset.X, -offset.Y) / radius;
        SetValue(v.Length() < DeadZone ? Vector2.Zero : v);
    }

    /// <summary>The press that placed it was let go: a latching stick stays out, any other centres.</summary>
    internal void Release()
    {
        if (Latching && IsHeld) _latched = true;
        else End();
    }

    internal void End()
    {
        _latched = false;
        if (!IsHeld) return;
        IsHeld = false;
        KnobPosition = Origin;
        SetValue(Vector2.Zero);
    }

    private void SetValue(Vector2 v)
    {
        Value = v;
        var input = SceneObject.Runtime.Input;
        input.SetAxis(HorizontalAxis, v.X);
        input.SetAxis(VerticalAxis, v.Y);
    }

    protected internal override void OnEnabled() => CanvasSystem.Of(SceneObject.Runtime).Register(this);

    protected internal override void OnDisabled()
    {
        End();
        CanvasSystem.Of(SceneObject.Runtime).Unregister(this);
    }
}
