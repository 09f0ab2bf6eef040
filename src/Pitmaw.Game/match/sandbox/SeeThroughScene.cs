using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.World.Props;

namespace Pitmaw.Match.Sandbox;

/// <summary>
/// Development scene for the camera: the sandbox block with the player's hole grown to level 8 and a tower
/// standing between it and the camera, so the see-through switch shows at the first frame.
/// </summary>
public sealed class SeeThroughScene : ISceneBuilder
{
    public const int PLAYER_LEVEL = 8;
    public const string TOWER = "Tower";
    public static readonly Vector3 PlayerSpawn = new(0f, 0f, -10f);

    public string Name => "SeeThrough";
    public int BuildIndex => -1;

    public void Build(Scene scene)
    {
        var spawns = new List<SandboxGameManager.Spawn>
        {
            new(PlayerSpawn, PLAYER_LEVEL), new(new Vector3(30f, 0f, 30f), 3)
        };
        SandboxScene.BuildMatch(SandboxScene.BLOCK_SIDE, SandboxTown.DefaultMix, spawns, playerDrives: true,
            withCamera: true);
        PlaceTowerInTheWay();
    }

    /// <summary>A tower on the sight line, a third of the way from the hole to where the camera will sit.</summary>
    public static SceneObject PlaceTowerInTheWay()
    {
        var template = PropCatalogue.BuildTemplate(PropCatalogue.Standard.First(p => p.Name == TOWER));
        var tower = template.Clone();
        SceneObject.Destroy(template);
        var (distance, _) = CameraFraming.ForLevel(PLAYER_LEVEL);
        tower.Position = PlayerSpawn - new Vector3(0f, 0f, distance / 3f);
        tower.SetActive(true);
        return tower;
    }
}
