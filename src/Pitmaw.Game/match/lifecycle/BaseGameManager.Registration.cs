namespace Pitmaw.Match.Lifecycle;

public abstract partial class BaseGameManager
{
    /// <summary>
    /// Gives a falling object its capture behaviour (a pooled one is switched off when captured, any other destroyed),
    /// pointed at this match, and counts it in play.
    /// </summary>
    protected void AttachBehaviour(FallingObject fo)
    {
        var behaviour = fo.GetComponent<FallingObjectBehaviour>() ??
                        (fo.PooledObject
                            ? fo.SceneObject.AddComponent<DeactivableFallingObject>()
                            : fo.SceneObject.AddComponent<DestroyableFallingObject>());
        behaviour.SetGameManager(this);
        behaviour.SetFallingObject(fo);
        _currentFallingObjects.Add(behaviour);
    }

    /// <summary>The object is no longer in play.</summary>
    protected void DetachBehaviour(FallingObject fo)
    {
        var behaviour = fo.GetComponent<FallingObjectBehaviour>();
        if (behaviour != null) _currentFallingObjects.Remove(behaviour);
    }
}
