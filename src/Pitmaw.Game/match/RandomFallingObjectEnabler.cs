using System.Numerics;
using Pitmaw.Engine;

namespace Pitmaw.Match;

/// <summary>Places one falling object drawn at random from its templates as its own child.</summary>
public class RandomFallingObjectEnabler : Component
{
    public List<SceneObject> templates = new();

    protected override void OnStart()
    {
        if (templates.Count == 0)
        {
            Log.Warning($"RandomFallingObjectEnabler on '{SceneObject.Name}' has no templates.");
            return;
        }
        var chosen = templates[GameRandom.Range(0, templates.Count)];
        var clone = chosen.Clone(SceneObject);
        clone.LocalPosition = Vector3.Zero;
        clone.LocalRotation = Quaternion.Identity;
        clone.SetActive(true);
    }
}
