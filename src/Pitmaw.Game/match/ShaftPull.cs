using System.Numerics;
using Pitmaw.Engine;

namespace Pitmaw.Match;

/// <summary>
/// A hole draws in what hangs over its opening. An object whose centre is over the opening is eased towards the
/// shaft's axis, down, and along with the hole: otherwise a thing that fits can stay balanced on the rim, and a hole
/// driving on bats a thing still tipping in back over its trailing rim.
/// </summary>
public static class ShaftPull
{
    /// <summary>Horizontal acceleration towards the axis per unit of distance from it (1/s²).</summary>
    public const float PULL = 6f;
    /// <summary>How fast the object takes on the hole's own motion (1/s).</summary>
    public const float FOLLOW = 4f;
    /// <summary>
    /// Downward acceleration on top of gravity (m/s²): a little more than gravity takes a thing down the shaft
    /// before the hole has driven on.
    /// </summary>
    public const float SINK = 3f;

    /// <summary>
    /// One physics step of the pull on <paramref name="body"/>, for a hole whose axis passes through
    /// <paramref name="axis"/> with an opening of <paramref name="radius"/>, moving at <paramref name="holeVelocity"/>.
    /// </summary>
    public static void Apply(PhysicsBody body, Vector3 axis, float radius, Vector3 holeVelocity, float dt)
    {
        if (body.IsKinematic || !body.Enabled) return;
        var toAxis = axis - body.SceneObject.Position;
        toAxis.Y = 0;
        if (toAxis.LengthSquared() >= radius * radius) return;
        var velocity = body.Velocity;
        var drift = new Vector3(velocity.X - holeVelocity.X, 0, velocity.Z - holeVelocity.Z);
        body.Velocity = velocity + (toAxis * PULL - drift * FOLLOW - Vector3.UnitY * SINK) * dt;
    }
}
