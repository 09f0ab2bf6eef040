using Pitmaw.Engine;
using Pitmaw.Match;

namespace Pitmaw.World;

/// <summary>The floor under the whole map: whatever swallowable thing lands on it has fallen off the city.</summary>
public sealed class MapFallback : Component
{
    protected override void OnCollisionStarted(Collision collision)
    {
        if (!collision.SceneObject.CompareTag(FallingObject.FALLING_OBJECT_TAG)) return;
        collision.SceneObject.GetComponentInParent<FallingObjectBehaviour>(includeInactive: true)?.ForceDisableObject();
    }
}
