namespace Pitmaw.Engine;

public sealed partial class Runtime
{
    /// <summary>Scenes loaded now (not counting the kept-objects scene).</summary>
    public List<Scene> LoadedScenes { get; } = new();
    /// <summary>Home of objects flagged to survive scene changes.</summary>
    public Scene KeptScene { get; }
    /// <summary>The scene new root objects join.</summary>
    public Scene ActiveScene { get; private set; }

    public void SetActiveScene(Scene scene)
    {
        if (!scene.IsLoaded) throw new InvalidOperationException($"Scene '{scene.Name}' is not loaded.");
        ActiveScene = scene;
    }

    /// <summary>Adds an empty loaded scene.</summary>
    public Scene CreateScene(string name, int buildIndex = -1)
    {
        var scene = new Scene(name, buildIndex);
        LoadedScenes.Add(scene);
        return scene;
    }

    /// <summary>Removes a scene and every object in it now.</summary>
    public void UnloadSceneNow(Scene scene)
    {
        foreach (var root in scene.RootList.ToArray()) root.DestroyNow();
        scene.IsLoaded = false;
        LoadedScenes.Remove(scene);
        if (ActiveScene == scene)
            ActiveScene = LoadedScenes.Count > 0 ? LoadedScenes[^1] : CreateScene("Untitled");
    }

    /// <summary>Root objects of every loaded scene, kept objects first.</summary>
    public IEnumerable<SceneObject> AllRoots()
    {
        foreach (var r in KeptScene.RootList.ToArray()) yield return r;
        foreach (var s in LoadedScenes.ToArray())
            foreach (var r in s.RootList.ToArray())
                yield return r;
    }

    public IEnumerable<SceneObject> AllObjects() => AllRoots().SelectMany(r => r.SelfAndDescendants());

    /// <summary>First active object with the label, or null.</summary>
    public SceneObject? FindWithTag(string tag) =>
        AllObjects().FirstOrDefault(o => o.Tag == tag && o.ActiveInHierarchy);

    public List<SceneObject> FindAllWithTag(string tag) =>
        AllObjects().Where(o => o.Tag == tag && o.ActiveInHierarchy).ToList();

    /// <summary>First active object with that name, or null.</summary>
    public SceneObject? Find(string name) => AllObjects().FirstOrDefault(o => o.Name == name && o.ActiveInHierarchy);

    internal void AttachRoot(SceneObject o, Scene? scene)
    {
        var target = scene ?? (o.KeepAcrossScenes ? KeptScene : ActiveScene);
        target.RootList.Add(o);
        o.AssignScene(target);
    }

    internal void DetachRoot(SceneObject o) => o.Scene?.RootList.Remove(o);

    internal void MoveToKeptScene(SceneObject o)
    {
        DetachRoot(o);
        AttachRoot(o, KeptScene);
    }

    /// <summary>Moves a root object into another loaded scene.</summary>
    public void MoveToScene(SceneObject o, Scene scene)
    {
        if (o.Parent != null) throw new InvalidOperationException("Only root objects move between scenes.");
        DetachRoot(o);
        AttachRoot(o, scene);
    }
}
