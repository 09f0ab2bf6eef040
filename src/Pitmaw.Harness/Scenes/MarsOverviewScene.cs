/*
 * Points the shared town overview at the Mars map's builder.
 */
using Pitmaw.World.Towns;

namespace Pitmaw.Harness.Scenes;

public sealed class MarsOverviewScene : TownOverviewScene
{
    protected override TownSceneBuilder Town { get; } = new MarsMapScene();
}
