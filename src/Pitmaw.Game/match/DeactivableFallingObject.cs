using Pitmaw.Engine;

namespace Pitmaw.Match;

/// <summary>A captured object is hidden, ready to be shown again (pooled traffic and crowds).</summary>
public class DeactivableFallingObject : RemovableFallingObject
{
    protected override void OnEnabled()
    {
        _isCaptured = false;
        _eater = null;
        ObjectMotion.Stop(SceneObject);
    }

    protected override void DestroyObject() => SceneObject.SetActive(false);
}
