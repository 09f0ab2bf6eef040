using System.Numerics;

namespace Pitmaw.Match;

/// <summary>
/// The cast that finds what hides the target from the camera. Normally a ray that starts one camera distance
/// behind the camera and stops short of the target; in the chase phase a thick sphere from the camera that
/// runs past the target, so the fleeing rivals around it stay visible too.
/// </summary>
public readonly record struct SightLine(Vector3 Origin, Vector3 Direction, float Distance, float Radius)
{
    public const float LENGTH_RATIO = 1.8f;

    public bool IsSphere => Radius > 0f;

    /// <summary>Where the cast stops.</summary>
    public Vector3 End => Origin + Direction * Distance;

    /// <summary>False when camera and target coincide (no direction to look along).</summary>
    public static bool TryBetween(Vector3 camera, Vector3 target, bool opponentChase, out SightLine line)
    {
        var v = target - camera;
        var d = v.Length();
        if (d < 1e-6f)
        {
            line = default;
            return false;
        }
        var direction = v / d;
        line = opponentChase
            ? new SightLine(camera, direction, LENGTH_RATIO * d,
                TransparencyManager._OPPONENT_CHASE_TRANSPARENCY_RADIUS_RATIO * d)
            : new SightLine(camera - v, direction, LENGTH_RATIO * d, 0f);
        return true;
    }
}
