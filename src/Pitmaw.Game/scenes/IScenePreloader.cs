using Pitmaw.Engine;

namespace Pitmaw.Scenes;

/// <summary>The scene queue: loads a scene in the background and holds it until the match asks for it.</summary>
public interface IScenePreloader
{
    void PreLoadScene(string name, SceneLoadMode mode);
}
