using System.Numerics;
using Pitmaw.Engine;

namespace Pitmaw.Harness.Autoplay;

/// <summary>
/// Presses an interface element the way a finger does: down on its centre one frame, up the next, so the press
/// goes through the canvas's hit test and reaches whatever is drawn on top there.
/// </summary>
public sealed class CanvasTap
{
    private Vector2? _releaseAt;

    public bool IsPressing => _releaseAt != null;

    /// <summary>Puts the pointer down on the element's centre; false when it is not on screen.</summary>
    public bool Press(InputState input, UIRect target)
    {
        var rect = target.ScreenRect;
        if (rect.Width <= 0 || rect.Height <= 0) return false;
        var at = rect.Center;
        input.PointerDown(at);
        _releaseAt = at;
        return true;
    }

    /// <summary>Call once a frame: lifts the pointer the frame after a press.</summary>
    public void Step(InputState input)
    {
        if (_releaseAt is not { } at) return;
        input.PointerUp(at);
        _releaseAt = null;
    }
}
