namespace Pitmaw.Engine;

/// <summary>A loaded scene: the root objects that came with it.</summary>
public sealed class Scene
{
    internal readonly List<SceneObject> RootList = new();

    internal Scene(string name, int buildIndex)
    {
        Name = name;
        BuildIndex = buildIndex;
    }

    public string Name { get; }
    /// <summary>Index in the scene registry, or -1 for scenes made at run time.</summary>
    public int BuildIndex { get; }
    public bool IsLoaded { get; internal set; } = true;
    public IReadOnlyList<SceneObject> Roots => RootList;

    public override string ToString() => $"{Name} ({BuildIndex})";
}
