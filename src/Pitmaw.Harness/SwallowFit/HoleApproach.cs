using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Match;

namespace Pitmaw.Harness.SwallowFit;

/// <summary>Drives its hole in a straight line at the player's full-stick speed to the target, then stops.</summary>
public sealed class HoleApproach : Component
{
    public Vector3 target;
    /// <summary>Where the prop the hole is after stands.</summary>
    public Vector3 propAt;

    protected override void OnFrame()
    {
        var hole = GetComponent<Hole>();
        if (hole == null) return;
        var left = target - SceneObject.Position;
        left.Y = 0;
        var distance = left.Length();
        if (distance < 1e-4f) return;
        var step = HoleJoystickController.JOYSTICK_SENSITIVITY * hole.Speed * HoleJoystickController.SpeedFactor(hole.Level) *
                   Time.DeltaTime;
        hole.TranslatePosition(left * (MathF.Min(step, distance) / distance));
    }
}
