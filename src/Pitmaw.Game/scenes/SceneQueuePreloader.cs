using Pitmaw.Engine;

namespace Pitmaw.Scenes;

/// <summary>The scene queue as the map choice reaches it.</summary>
public sealed class SceneQueuePreloader : IScenePreloader
{
    public void PreLoadScene(string name, SceneLoadMode mode) => SceneLoader.PreLoadScene(name, mode);
}
