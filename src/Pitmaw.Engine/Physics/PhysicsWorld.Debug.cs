/*
 * Lists colliders for debug drawing by walking statics, then triggers with their own carrier, then
 * each body's colliders.
 */
using System.Numerics;

namespace Pitmaw.Engine;

public sealed partial class PhysicsWorld
{
    /// <summary>Fills <paramref name="into"/> with every built collider and its world placement, for debug drawing.</summary>
    public void CollectDebugShapes(List<ColliderDebugShape> into)
    {
        into.Clear();
        // Applies pending changes first, so the lists walked below are current.
        Flush();
        foreach (var s in _staticStates) into.Add(Describe(s));
        foreach (var s in _triggerStates)
            if (s.HasOwnCarrier) into.Add(Describe(s));
        foreach (var b in _bodies)
            foreach (var s in b.Colliders)
                into.Add(Describe(s));
    }

    private static ColliderDebugShape Describe(ColliderState s)
    {
        var c = s.Collider;
        // The centre offset comes first so that the object's scale applies to it: a centre of (1,
        // 0, 0) under scale 2 lands 2 units out.
        var placement = Matrix4x4.CreateTranslation(c.Center) * s.Object.LocalToWorld;
        return new ColliderDebugShape(c, c.Kind, placement, c.DebugSize, c.DebugPoints, s.IsTrigger, s.Owner == null,
            s.Carrier?.IsActive ?? false);
    }
}
