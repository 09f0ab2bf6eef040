using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Match.Content;
using Pitmaw.Progression.Skins;
using Pitmaw.Scenes;
using Pitmaw.Services;
using Pitmaw.Services.Settings;
using Pitmaw.Match;

namespace Pitmaw.Harness.Sandbox;

/// <summary>
/// Development scene: one town block, the player's hole steered by the stick, keys or pad, and a rival hole
/// that wanders.
/// </summary>
public sealed class SandboxScene : ISceneBuilder
{
    public const float BLOCK_SIDE = 120f;

    public string Name => "Sandbox";
    public int BuildIndex => -1;

    public void Build(Scene scene) => BuildMatch(BLOCK_SIDE, SandboxTown.DefaultMix, DefaultSpawns(), playerDrives: true,
        withCamera: true);

    /// <summary>The player's hole south of the centre, a bigger rival to the north-east.</summary>
    public static List<SandboxGameManager.Spawn> DefaultSpawns() =>
        new() { new(new Vector3(0, 0, -20), 1), new(new Vector3(25, 0, 25), 3) };

    /// <summary>Builds settings, manager, hole template, camera and town; returns the manager.</summary>
    public static SandboxGameManager BuildMatch(float side, IReadOnlyDictionary<string, int> mix,
        List<SandboxGameManager.Spawn> spawns, bool playerDrives, bool withCamera, int seed = 7)
    {
        var manager = BuildManager(spawns, playerDrives, withCamera);
        manager.wanderRange = side * 0.4f;
        SandboxTown.Build(side, mix, seed);
        return manager;
    }

    /// <summary>Settings, manager, hole template and camera with no ground: a sandbox match on another map.</summary>
    public static SandboxGameManager BuildManager(List<SandboxGameManager.Spawn> spawns, bool playerDrives, bool withCamera)
    {
        var settings = ABTestLoader.AddOnce(RunWideServices.SETTINGS_OBJECT_NAME);
        RunWideServices.Add();
        // A development player comes back by itself rather than ending the session.
        settings.generalConfig.ReviveWithRV = false;
        var manager = new SceneObject("Sandbox Manager").AddComponent<SandboxGameManager>();
        manager.SceneObject.AddComponent<SceneLoadMarker>();
        manager.holeTemplate = HoleTemplateBuilder.BuildTemplate();
        manager.skinManager = SkinManager.AddToScene();
        manager.spawns = spawns;
        manager.playerDrives = playerDrives;
        // Press anywhere and drag to steer, as on a phone.
        if (playerDrives) new SceneObject("Joystick").AddComponent<FloatingJoystick>();
        if (withCamera) MatchCameraRig.Build();
        manager.followWithCamera = withCamera;
        return manager;
    }
}
