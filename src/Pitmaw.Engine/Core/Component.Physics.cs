namespace Pitmaw.Engine;

public abstract partial class Component
{
    // Contact callbacks, raised after each physics step on the active components of both objects involved
    // (the collider's object, and its body's object when that is another one).

    /// <summary>A collider started to overlap a trigger volume (either side may be the trigger).</summary>
    protected internal virtual void OnTriggerEntered(Collider other) { }

    /// <summary>Every later physics step while the overlap lasts.</summary>
    protected internal virtual void OnTriggerStaying(Collider other) { }

    /// <summary>The overlap ended, or one side was switched off, removed, re-layered out of reach or made solid.</summary>
    protected internal virtual void OnTriggerExited(Collider other) { }

    /// <summary>Two solid colliders started touching.</summary>
    protected internal virtual void OnCollisionStarted(Collision collision) { }
}
