namespace Pitmaw.Match.Lifecycle;

public abstract partial class BaseGameManager
{
    /// <summary>
    /// Gives a falling object its capture behaviour (a pooled one is switched off when captured, any other destroyed),
    /// pointed at this match, and counts it in play.
    /// </summary>
    protected void AttachBehaviour(FallingObject fo) => _currentFallingObjects.Add(GiveBehaviour<DestroyableFallingObject>(fo));

    /// <summary>
    /// The object's capture behaviour pointed at this match: the one it has, else a switched-off-when-captured one
    /// for a pooled object, else a new <typeparamref name="TUnpooled"/>. Not counted in play.
    /// </summary>
    protected FallingObjectBehaviour GiveBehaviour<TUnpooled>(FallingObject fo) where TUnpooled : FallingObjectBehaviour, new()
    {
        // A pooled object put away and taken out again in one frame still carries its old behaviour, removed at the
        // frame's end: reusing it would leave the object with none, swallowed and never counted.
        var behaviour = fo.SceneObject.GetComponents<FallingObjectBehaviour>().FirstOrDefault(b => !b.DestroyPending) ??
                        (fo.PooledObject
                            ? fo.SceneObject.AddComponent<DeactivableFallingObject>()
                            : fo.SceneObject.AddComponent<TUnpooled>());
        behaviour.SetGameManager(this);
        behaviour.SetFallingObject(fo);
        return behaviour;
    }

    /// <summary>The object is no longer in play.</summary>
    protected void DetachBehaviour(FallingObject fo)
    {
        var behaviour = fo.GetComponent<FallingObjectBehaviour>();
        if (behaviour != null) _currentFallingObjects.Remove(behaviour);
    }

    /// <summary>What the scripted player may go for: the objects in play, unless the mode keeps its own list.</summary>
    public virtual IEnumerable<FallingObjectBehaviour> SwallowableObjects => _currentFallingObjects;
}
