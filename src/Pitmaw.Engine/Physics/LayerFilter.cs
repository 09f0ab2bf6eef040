using Jitter2;
using Jitter2.Collision;

namespace Pitmaw.Engine;

/// <summary>
/// Lets two shapes touch only when their layers collide; trigger volumes never touch anything. Installed twice:
/// on the tree, so pairs that can never touch are not even kept (a changed layer or trigger flag rebuilds the shape,
/// which pairs it afresh), and as the world's broad-phase filter, checked on every step for the pairs that are kept.
/// </summary>
internal sealed class LayerFilter(PhysicsLayerTable layers) : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        var a = OwnedShapes.OwnerOf(proxyA);
        var b = OwnedShapes.OwnerOf(proxyB);
        if (a == null || b == null || a.IsTrigger || b.IsTrigger) return false;
        return layers.Collides(a.Layer, b.Layer);
    }

    public bool KeepsTreePair(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) =>
        World.DefaultDynamicTreeFilter(proxyA, proxyB) && Filter(proxyA, proxyB);
}
