using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Hud.Layout;
using Pitmaw.Match;
using Pitmaw.Match.Sandbox;
using Pitmaw.World;
using Pitmaw.World.Towns;

namespace Pitmaw.Scenes.Dev;

/// <summary>
/// Development scenes that open the timer match's interface at one moment ("HudMatch", "HudDeath" …) on a
/// sandbox match in the city with seven holes, so each screen can be looked at in a few frames.
/// </summary>
public abstract class HudStageScene : ISceneBuilder
{
    protected abstract HudStage Stage { get; }

    public string Name => "Hud" + Stage;
    public int BuildIndex => -1;

    public void Build(Scene scene)
    {
        var town = new CityMapScene();
        var manager = SandboxScene.BuildManager(new List<SandboxGameManager.Spawn>(), playerDrives: true, withCamera: true);
        town.Build(scene);
        manager.wanderRange = town.Layout.HalfSize * 0.5f;
        var map = scene.Roots.Select(r => r.GetComponent<Map>()).First(m => m != null)!;
        var points = map.GetSpawnPoints(0);
        var player = points[0];
        // Rivals around the player: two in view, the others off screen so the arrows show.
        Vector3[] offsets = [new(14, 0, 22), new(-16, 0, 12), new(90, 0, 10), new(-95, 0, -30), new(30, 0, -110), new(-20, 0, 140)];
        manager.spawns = new List<SandboxGameManager.Spawn> { new(player, 3) };
        manager.spawns.AddRange(offsets.Select((o, i) => new SandboxGameManager.Spawn(player + o, 1 + i % 4)));
        var joystick = scene.Roots.Select(r => r.GetComponent<FloatingJoystick>()).FirstOrDefault(j => j != null);
        var ui = TimerHudBuilder.Build(joystick?.SceneObject);
        var driver = new SceneObject("HUD Stage").AddComponent<HudStageDriver>();
        driver.stage = Stage;
        driver.ui = ui;
        driver.match = manager;
    }
}

public sealed class HudCountdownScene : HudStageScene
{
    protected override HudStage Stage => HudStage.Countdown;
}

public sealed class HudMatchScene : HudStageScene
{
    protected override HudStage Stage => HudStage.Match;
}

public sealed class HudFrenzyScene : HudStageScene
{
    protected override HudStage Stage => HudStage.Frenzy;
}

public sealed class HudDeathScene : HudStageScene
{
    protected override HudStage Stage => HudStage.Death;
}

public sealed class HudExtraTimeScene : HudStageScene
{
    protected override HudStage Stage => HudStage.ExtraTime;
}

public sealed class HudHalfTimeScene : HudStageScene
{
    protected override HudStage Stage => HudStage.HalfTime;
}

public sealed class HudGameOverScene : HudStageScene
{
    protected override HudStage Stage => HudStage.GameOver;
}
