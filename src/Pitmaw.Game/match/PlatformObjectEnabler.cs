using Pitmaw.Engine;

namespace Pitmaw.Match;

/// <summary>Shows the objects meant for this platform and hides those meant for the other.</summary>
public class PlatformObjectEnabler : Component
{
    public List<SceneObject> iosObjects = new();
    public List<SceneObject> androidObjects = new();

    protected override void OnWake()
    {
        foreach (var o in iosObjects) o.SetActive(false);
        foreach (var o in androidObjects) o.SetActive(true);
    }
}
