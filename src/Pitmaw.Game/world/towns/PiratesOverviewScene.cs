/*
 * Binds the shared overview scene to one pirate builder, kept per instance.
 */
namespace Pitmaw.World.Towns;

public sealed class PiratesOverviewScene : TownOverviewScene
{
    protected override TownSceneBuilder Town { get; } = new PiratesMapScene();
}
