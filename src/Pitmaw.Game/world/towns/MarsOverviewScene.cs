/*
 * Binds the shared overview scene to one Mars builder, kept per instance.
 */
namespace Pitmaw.World.Towns;

public sealed class MarsOverviewScene : TownOverviewScene
{
    protected override TownSceneBuilder Town { get; } = new MarsMapScene();
}
