using System.Numerics;
using Pitmaw.Engine;

namespace Pitmaw.Match;

/// <summary>Stops the first physics body in an object or its children.</summary>
internal static class ObjectMotion
{
    public static void Stop(SceneObject root)
    {
        var body = root.GetComponentInChildren<PhysicsBody>(includeInactive: true);
        if (body == null) return;
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
    }
}
