using Pitmaw.Engine;
using Pitmaw.World;
using Pitmaw.World.Towns;
using Pitmaw.Match;

namespace Pitmaw.Harness.Sandbox;

/// <summary>
/// Development scene: a sandbox match on one of the towns, the player's hole at the town's first spawn point and
/// wandering rivals at the others. The manager is built before the town so every prop registers with it.
/// </summary>
public abstract class TownSandboxScene : ISceneBuilder
{
    /// <summary>Rivals start at levels 1, 2, 3, 1, 2, 3… so some are smaller and some bigger than the player.</summary>
    private const int RIVAL_LEVEL_CYCLE = 3;

    protected abstract TownSceneBuilder CreateTown();

    /// <summary>The player's hole's level at the start.</summary>
    protected virtual int PlayerLevel => Hole.HOLE_LEVEL_MIN;

    public virtual string Name => "Sandbox" + CreateTown().Name;
    public int BuildIndex => -1;

    public void Build(Scene scene)
    {
        var town = CreateTown();
        var manager = SandboxScene.BuildManager(new List<SandboxGameManager.Spawn>(), playerDrives: true, withCamera: true);
        town.Build(scene);
        manager.wanderRange = town.Layout.HalfSize * 0.9f;
        var map = scene.Roots.Select(r => r.GetComponent<Map>()).First(m => m != null)!;
        manager.spawns = map.GetSpawnPoints(0)
            .Select((p, i) => new SandboxGameManager.Spawn(p, i == 0 ? PlayerLevel : 1 + (i - 1) % RIVAL_LEVEL_CYCLE))
            .ToList();
    }
}

public sealed class CitySandboxScene : TownSandboxScene
{
    protected override TownSceneBuilder CreateTown() => new CityMapScene();
}

public sealed class PiratesSandboxScene : TownSandboxScene
{
    protected override TownSceneBuilder CreateTown() => new PiratesMapScene();
}

public sealed class MarsSandboxScene : TownSandboxScene
{
    protected override TownSceneBuilder CreateTown() => new MarsMapScene();
}

/// <summary>A town's sandbox with the player's hole at a higher level, its camera pulled back to match ("SandboxCityAt8").</summary>
public abstract class TownSandboxAtLevelScene : TownSandboxScene
{
    /// <summary>Every town at levels 8 and 16, for looking at the ground and the light at those framings.</summary>
    public static IEnumerable<ISceneBuilder> All() =>
    [
        new CityAt8SandboxScene(), new PiratesAt8SandboxScene(), new MarsAt8SandboxScene(),
        new CityAt16SandboxScene(), new PiratesAt16SandboxScene(), new MarsAt16SandboxScene(),
    ];

    public override string Name => base.Name + "At" + PlayerLevel;
}

public sealed class CityAt8SandboxScene : TownSandboxAtLevelScene
{
    protected override TownSceneBuilder CreateTown() => new CityMapScene();
    protected override int PlayerLevel => 8;
}

public sealed class PiratesAt8SandboxScene : TownSandboxAtLevelScene
{
    protected override TownSceneBuilder CreateTown() => new PiratesMapScene();
    protected override int PlayerLevel => 8;
}

public sealed class MarsAt8SandboxScene : TownSandboxAtLevelScene
{
    protected override TownSceneBuilder CreateTown() => new MarsMapScene();
    protected override int PlayerLevel => 8;
}

public sealed class CityAt16SandboxScene : TownSandboxAtLevelScene
{
    protected override TownSceneBuilder CreateTown() => new CityMapScene();
    protected override int PlayerLevel => 16;
}

public sealed class PiratesAt16SandboxScene : TownSandboxAtLevelScene
{
    protected override TownSceneBuilder CreateTown() => new PiratesMapScene();
    protected override int PlayerLevel => 16;
}

public sealed class MarsAt16SandboxScene : TownSandboxAtLevelScene
{
    protected override TownSceneBuilder CreateTown() => new MarsMapScene();
    protected override int PlayerLevel => 16;
}
