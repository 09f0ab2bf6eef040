using Pitmaw.Engine;

namespace Pitmaw.Match;

/// <summary>A captured object is removed from the world.</summary>
public class DestroyableFallingObject : RemovableFallingObject
{
    protected override void DestroyObject() => SceneObject.Destroy(SceneObject);
}
