/*
 * Binds the shared overview scene to one city builder, kept per instance.
 */
namespace Pitmaw.World.Towns;

public sealed class CityOverviewScene : TownOverviewScene
{
    protected override TownSceneBuilder Town { get; } = new CityMapScene();
}
