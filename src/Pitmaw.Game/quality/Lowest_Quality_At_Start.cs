using Pitmaw.Engine;

namespace Pitmaw.Quality;

/// <summary>
/// Binds each engine level to its finest mesh level when it becomes active (High the meshes themselves, Medium one
/// step coarser, Low two), then leaves the run on the lowest level for the device table to raise.
/// </summary>
public sealed class Lowest_Quality_At_Start : Component
{
    protected override void OnEnabled()
    {
        var quality = GraphicsQuality.Of(SceneObject.Runtime);
        for (var level = 2; level >= 0; level--)
        {
            quality.SetLevel(level, applyExpensiveChanges: true);
            quality.MaximumLodLevel = 2 - level;
        }
    }
}
