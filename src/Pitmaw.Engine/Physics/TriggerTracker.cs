using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.DataStructures;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Pitmaw.Engine;

/// <summary>
/// Finds what each trigger volume overlaps after a step (a box query on the simulation's tree for each body carrying
/// volumes, then an exact test per volume), and turns the change since the previous step into enter, stay and exit
/// reports. Cost grows with the number of volumes and what they touch, not with the number of bodies.
/// </summary>
internal sealed class TriggerTracker
{
    private sealed class Pair(long key, ColliderState a, ColliderState b)
    {
        public readonly long Key = key;
        public readonly ColliderState A = a;
        public readonly ColliderState B = b;
        public int Stamp;
    }

    private static readonly Comparison<Pair> ByRegistration = static (x, y) => x.Key.CompareTo(y.Key);

    /// <summary>Collects, straight from the tree query, the built colliders in the searched box.</summary>
    private struct Candidates(List<ColliderState> into) : ISink<IDynamicTreeProxy>
    {
        public void Add(in IDynamicTreeProxy proxy)
        {
            var o = OwnedShapes.OwnerOf(proxy);
            if (o is { IsBuilt: true }) into.Add(o);
        }
    }

    /// <summary>The volumes riding on one simulation body, and the box around them all.</summary>
    private sealed class Group
    {
        public readonly List<ColliderState> Volumes = new();
        public JBoundingBox Box;
    }

    private readonly Dictionary<long, Pair> _pairs = new();
    private readonly List<ColliderState> _candidates = new();
    private readonly List<Group> _groups = new();
    private readonly Stack<Group> _spareGroups = new();
    private readonly Dictionary<RigidBody, Group> _groupOf = new();
    private readonly List<Pair> _entered = new();
    private readonly List<Pair> _staying = new();
    private readonly List<Pair> _exited = new();
    private int _stamp;

    public void Detect(DynamicTree tree, List<ColliderState> volumes, PhysicsLayerTable layers)
    {
        _stamp++;
        GroupByCarrier(volumes);
        // One tree search per body, over the box around its volumes: a hole's volumes would otherwise each walk the
        // same part of the tree, mostly meeting the hole's own pieces.
        foreach (var group in _groups)
        {
            _candidates.Clear();
            var sink = new Candidates(_candidates);
            tree.Query(ref sink, in group.Box);
            foreach (var t in group.Volumes)
            {
                var box = t.Shape!.WorldBoundingBox;
                foreach (var o in _candidates)
                    if (o != t && Counts(t, o, layers) && Overlap(t, o, box)) Seen(t, o);
            }
        }
        // Held on to, the last search would keep removed colliders (and their objects) alive.
        _candidates.Clear();
        foreach (var g in _groups)
        {
            g.Volumes.Clear();
            _spareGroups.Push(g);
        }
        _groups.Clear();
        foreach (var (key, pair) in _pairs)
        {
            if (pair.Stamp == _stamp) continue;
            _exited.Add(pair);
            _pairs.Remove(key);
        }
    }

    /// <summary>Sorts the volumes that search (built, not passive) into groups by the body carrying them.</summary>
    private void GroupByCarrier(List<ColliderState> volumes)
    {
        foreach (var t in volumes)
        {
            if (!t.IsBuilt || t.IsPassive) continue;
            var box = t.Shape!.WorldBoundingBox;
            if (_groupOf.TryGetValue(t.Carrier!, out var group))
                group.Box = JBoundingBox.CreateMerged(in group.Box, in box);
            else
            {
                group = _spareGroups.Count > 0 ? _spareGroups.Pop() : new Group();
                group.Box = box;
                _groupOf.Add(t.Carrier!, group);
                _groups.Add(group);
            }
            group.Volumes.Add(t);
        }
        _groupOf.Clear();
    }

    /// <summary>Exits first, so an object handed from one volume to another is released before it is taken.</summary>
    public void Dispatch()
    {
        // In registration order of the pairs, whatever order the tree found them in.
        _exited.Sort(ByRegistration);
        _entered.Sort(ByRegistration);
        _staying.Sort(ByRegistration);
        try
        {
            foreach (var p in _exited) Report(p, ContactCallback.TriggerExited);
            foreach (var p in _entered) Report(p, ContactCallback.TriggerEntered);
            foreach (var p in _staying) Report(p, ContactCallback.TriggerStaying);
        }
        finally
        {
            _exited.Clear();
            _entered.Clear();
            _staying.Clear();
        }
    }

    private static void Report(Pair p, ContactCallback callback)
    {
        ContactDispatch.ToBothObjects(p.A, callback, p.B.Collider);
        ContactDispatch.ToBothObjects(p.B, callback, p.A.Collider);
    }

    private static bool Counts(ColliderState volume, ColliderState other, PhysicsLayerTable layers)
    {
        // Two volumes meet once, from the one registered first; a passive one is only ever met.
        if (other.IsTrigger && !other.IsPassive && other.Id < volume.Id) return false;
        // Nothing is reported between two static colliders or within one body.
        if (volume.Owner == null && other.Owner == null) return false;
        if (volume.Owner != null && volume.Owner == other.Owner) return false;
        return layers.Collides(volume.Layer, other.Layer);
    }

    private static bool Overlap(ColliderState a, ColliderState b, in JBoundingBox boxA)
    {
        RigidBodyShape sa = a.Shape!, sb = b.Shape!;
        // The tree answers with padded boxes; the exact boxes rule most candidates out for less than the exact test.
        var boxB = sb.WorldBoundingBox;
        if (JBoundingBox.Disjoint(in boxA, in boxB)) return false;
        JQuaternion qa = a.Carrier!.Orientation, qb = b.Carrier!.Orientation;
        JVector pa = a.Carrier.Position, pb = b.Carrier.Position;
        return NarrowPhase.Overlap(sa, sb, qa, qb, pa, pb);
    }

    private void Seen(ColliderState a, ColliderState b)
    {
        var key = ColliderState.PairKey(a, b);
        if (_pairs.TryGetValue(key, out var pair))
        {
            if (pair.Stamp == _stamp) return;
            pair.Stamp = _stamp;
            _staying.Add(pair);
            return;
        }
        pair = new Pair(key, a, b) { Stamp = _stamp };
        _pairs.Add(key, pair);
        _entered.Add(pair);
    }
}
