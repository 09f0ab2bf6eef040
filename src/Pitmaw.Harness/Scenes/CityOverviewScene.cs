/*
 * Points the shared town overview at the city map's builder.
 */
using Pitmaw.World.Towns;

namespace Pitmaw.Harness.Scenes;

public sealed class CityOverviewScene : TownOverviewScene
{
    protected override TownSceneBuilder Town { get; } = new CityMapScene();
}
