using Pitmaw.Engine;

namespace Pitmaw.Match;

/// <summary>A captured object is hidden, ready to be shown again (pooled traffic and crowds).</summary>
public class DeactivableFallingObject : FallingObjectBehaviour
{
    protected override void OnEnabled()
    {
        _isDestroyed = false;
        _holeId = -1;
        ObjectMotion.Stop(SceneObject);
    }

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

    private void DestroyObject() => SceneObject.SetActive(false);
}
