using Pitmaw.Engine;

namespace Pitmaw.Scenes;

/// <summary>Placed in a scene, reports the scene's arrival to the scene-load timing.</summary>
public sealed class SceneLoadMarker : Component
{
    protected override void OnWake()
    {
        if (SceneObject.Scene != null) SceneLoaderAnalytics.OnSceneLoaded(SceneObject.Scene);
    }
}
