using System.Numerics;

namespace Pitmaw.Engine;

/// <summary>
/// On-screen stick as on a phone: a press anywhere the interface does not take places the stick there, dragging
/// steers, releasing centres it. While held it writes the axes (default "Horizontal" and "Vertical", −1..1,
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

    internal void Begin(Vector2 screen)
    {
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

    internal void End()
    {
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
