using Pitmaw.Engine;

using Pitmaw.World.Towns;

namespace Pitmaw.Harness.Scenes;

/// <summary>A development view of a whole town from high above: the map scene with its name plus "Overview".</summary>
public abstract class TownOverviewScene : ISceneBuilder
{
    protected abstract TownSceneBuilder Town { get; }
    public string Name => Town.Name + "Overview";
    public int BuildIndex => -1;
    public void Build(Scene scene) => Town.Build(previewFromAbove: true);
}
