using Pitmaw.Engine;

namespace Pitmaw.Match;

/// <summary>A captured object is removed from the world.</summary>
public class DestroyableFallingObject : FallingObjectBehaviour
{
    public override void DisableObject()
    {
        if (!Report()) return;
        Invoke(nameof(DestroyObject), CapturedObjectDelays.AFTER_CAPTURE);
    }

    public override void ForceDisableObject()
    {
        if (_gameManager != null) Report();
        DestroyObject();
    }

    private void DestroyObject() => SceneObject.Destroy(SceneObject);
}
