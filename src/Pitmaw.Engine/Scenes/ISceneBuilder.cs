namespace Pitmaw.Engine;

/// <summary>
/// Authored content of one scene, built in code. Builders are found by reflection in the assemblies the host names,
/// so adding a scene is adding a class.
/// </summary>
public interface ISceneBuilder
{
    /// <summary>Name the scene is loaded by.</summary>
    string Name { get; }

    /// <summary>Build index (0 = first scene, 1 = home), or -1 when the scene is only loaded by name.</summary>
    int BuildIndex { get; }

    /// <summary>Creates the scene's objects; the scene is the active scene while this runs.</summary>
    void Build(Scene scene);
}
