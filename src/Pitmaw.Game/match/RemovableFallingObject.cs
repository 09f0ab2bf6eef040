namespace Pitmaw.Match;

/// <summary>A captured object leaves the world a little after the capture, or at once when it falls off the map.</summary>
public abstract class RemovableFallingObject : FallingObjectBehaviour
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

    /// <summary>Takes the object out of the world; invoked by name, so it keeps this name.</summary>
    protected abstract void DestroyObject();
}
