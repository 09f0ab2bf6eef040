using Pitmaw.Engine;

namespace Pitmaw.Match;

/// <summary>An item of an event match whose effect stays in the world and plays out once when it is eaten.</summary>
public class EventFallingObject : Component
{
    /// <summary>Root of the item's particle effects.</summary>
    public SceneObject? effectObject;

    /// <summary>Detaches the effect so it stays where it is when the item falls.</summary>
    public void Init() => effectObject?.SetParent(null, keepWorldPlacement: true);

    /// <summary>Lets every effect play once more and end.</summary>
    public void HaveBeenEaten()
    {
        if (effectObject == null) return;
        foreach (var effect in effectObject.GetComponentsInChildren<IParticleEffect>(includeInactive: true))
        {
            effect.Stop();
            effect.Looping = false;
            effect.Play();
        }
    }
}
