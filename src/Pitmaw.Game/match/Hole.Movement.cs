using System.Numerics;
using Pitmaw.Engine;

namespace Pitmaw.Match;

public partial class Hole
{
    /// <summary>Turns the heading (and the skin, when the skin turns with it).</summary>
    public void SetRotation(Quaternion rotation)
    {
        if (references.directionMarker != null) references.directionMarker.Rotation = rotation;
        if (CurrentSkinParameters is { enableRotation: true } && references.skinParent != null)
            references.skinParent.Rotation = rotation;
    }

    /// <summary>Moves the hole over the ground; the local player's distance feeds the moving sound.</summary>
    public void TranslatePosition(Vector3 translation)
    {
        SceneObject.Position += translation;
        // The sound is the player's own: rivals moving (through the same wall-aware step) stay silent.
        if (IsLocalPlayer) Sounds?.PlayMovingSound(translation.Length());
    }
}
