using System.Numerics;

namespace Pitmaw.Match;

/// <summary>
/// The joystick's memory of last frame's movement. With auto-run on it evens out the step between frames,
/// glides to a stop when the stick is let go, or, once the finger has been lifted, keeps the hole going.
/// </summary>
public sealed class JoystickMotion
{
    /// <summary>The movement of the last frame that moved (world units, before speed).</summary>
    public Vector3 Previous { get; private set; }

    /// <summary>Latched by the first pointer release; lasts for the hole's life.</summary>
    public bool AutoRunning { get; private set; }

    /// <summary>This frame's movement from the raw step <paramref name="m"/>; remembered for the next frame.</summary>
    public Vector3 Next(Vector3 m, bool autoRunControls, bool pointerReleased)
    {
        if (autoRunControls)
        {
            if (pointerReleased) AutoRunning = true;
            if (m != Vector3.Zero) m = Vector3.Lerp(m, Previous, 0.5f);
            else if (AutoRunning) m = Previous;
            else m = Vector3.Lerp(Previous, Vector3.Zero, 0.5f);
        }
        Previous = m;
        return m;
    }
}
