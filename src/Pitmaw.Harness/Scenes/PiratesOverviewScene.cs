/*
 * Hands the pirates map to the base scene, which builds it seen from above.
 */
using Pitmaw.World.Towns;

namespace Pitmaw.Harness.Scenes;

public sealed class PiratesOverviewScene : TownOverviewScene
{
    /// <summary>
    /// One builder instance serves both Name and Build.
    /// </summary>
    protected override TownSceneBuilder Town { get; } = new PiratesMapScene();
}
