using Jitter2.Collision;

namespace Pitmaw.Engine;

/// <summary>Lets two shapes touch only when their layers collide; trigger volumes never touch anything.</summary>
internal sealed class LayerFilter(PhysicsWorld world) : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        var a = OwnedShapes.OwnerOf(proxyA);
        var b = OwnedShapes.OwnerOf(proxyB);
        if (a == null || b == null || a.IsTrigger || b.IsTrigger) return false;
        return world.Layers.Collides(a.Layer, b.Layer);
    }
}
