using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Pitmaw.Engine;

/// <summary>
/// Contacts that started during a step, recorded as the step runs and reported after it in the order their collider
/// pairs were registered.
/// </summary>
internal sealed class ContactEvents
{
    private readonly record struct Started(ColliderState A, ColliderState B, Vector3 Point, Vector3 Normal,
        Vector3 VelocityA, Vector3 VelocityB)
    {
        public long Key => ColliderState.PairKey(A, B);
    }

    private static readonly Comparison<Started> ByRegistration = static (x, y) => x.Key.CompareTo(y.Key);

    /// <summary>
    /// Dispatch swaps these two lists, so a contact recorded while callbacks run lands in the list
    /// that is not being enumerated and waits for the next Dispatch.
    /// </summary>
    private List<Started> _started = new();
    private List<Started> _sending = new();

    /// <summary>Records the contacts that <paramref name="body"/> starts (each pair once: from its first body).</summary>
    public void Listen(RigidBody body) => body.BeginCollide += a =>
    {
        if (a.Body1 == body) Record(a);
    };

    private void Record(Arbiter arbiter)
    {
        ref var data = ref arbiter.Handle.Data;
        var a = OwnedShapes.OwnerOf(ShapeOf(arbiter.Body1, data.Key.Key1, data.Key.Key2));
        var b = OwnedShapes.OwnerOf(ShapeOf(arbiter.Body2, data.Key.Key1, data.Key.Key2));
        // A shape that is no longer on its body, or whose owner was cleared, gives null here and
        // the contact is dropped.
        if (a == null || b == null) return;
        var b1 = arbiter.Body1;
        // Contact0 holds a usable point only when its mask bit is set; otherwise the midpoint of
        // the bodies stands in, so positions x = 0 and x = 4 give x = 2.
        var point = (data.UsageMask & ContactData.MaskContact0) != 0
            ? (b1.Position + data.Contact0.RelativePosition1).ToV()
            : ((b1.Position + arbiter.Body2.Position) * 0.5f).ToV();
        // The library's normal points from the first body to the second.
        var normal = data.Contact0.Normal.ToV();
        _started.Add(new Started(a, b, point, normal, b1.Velocity.ToV(), arbiter.Body2.Velocity.ToV()));
    }

    private static RigidBodyShape? ShapeOf(RigidBody body, ulong key1, ulong key2)
    {
        foreach (var s in body.Shapes)
            if (s.ShapeId == key1 || s.ShapeId == key2) return s;
        return null;
    }

    public void Dispatch()
    {
        if (_started.Count == 0) return;
        (_sending, _started) = (_started, _sending);
        // The library meets contacts in an order that differs from one process to the next; reports acted on in that
        // order (two objects put away in one step) would change a seeded match.
        _sending.Sort(ByRegistration);
        try
        {
            const ContactCallback started = ContactCallback.CollisionStarted;
            foreach (var e in _sending)
            {
                if (ContactDispatch.AnyListener(e.B, started))
                    ContactDispatch.ToBothObjects(e.B, started, e.A.Collider,
                        new Collision(e.A.Collider, e.Point, e.Normal, e.VelocityB - e.VelocityA));
                if (ContactDispatch.AnyListener(e.A, started))
                    ContactDispatch.ToBothObjects(e.A, started, e.B.Collider,
                        new Collision(e.B.Collider, e.Point, -e.Normal, e.VelocityA - e.VelocityB));
            }
        }
        finally
        {
            _sending.Clear();
        }
    }
}
