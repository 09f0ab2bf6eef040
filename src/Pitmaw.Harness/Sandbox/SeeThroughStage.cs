using System.Collections.Frozen;
using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.World.Towns;
using Pitmaw.Match;

namespace Pitmaw.Harness.Sandbox;

/// <summary>
/// Development scenes for the camera: the sandbox block under the player's hole at one level, with one of the
/// city's buildings staged where it would hide what the player must see, so the see-through switch shows at the
/// first frames. <see cref="Moment.Tower"/> stands on the line of sight, <see cref="Moment.Rim"/> in front of the
/// near rim beside that line, <see cref="Moment.Wall"/> right in front of the camera, lower than the line,
/// <see cref="Moment.Behind"/> a tower taller than the camera with its back just in front of it.
/// </summary>
public abstract class SeeThroughStage : ISceneBuilder
{
    public enum Moment { Tower, Rim, Wall, Behind }

    public static readonly Vector3 PlayerSpawn = new(0f, 0f, -10f);
    /// <summary>Room left round the staged building: the town's own props there are taken away.</summary>
    private const float CLEARING = 2f;
    /// <summary>Most props the block holds, however wide a high level's framing makes it.</summary>
    private const int MAX_PROPS = 2500;

    /// <summary>The city building staged for each moment at levels 1, 8 and 16: what fits the hole and the framing.</summary>
    private static readonly FrozenDictionary<(Moment, int), string> Staged = new Dictionary<(Moment, int), string>
    {
        [(Moment.Tower, 1)] = "CornerBlock",
        [(Moment.Tower, 8)] = "Tower",
        [(Moment.Tower, 16)] = "SkyNeedle",
        [(Moment.Rim, 1)] = "Kiosk",
        [(Moment.Rim, 8)] = "Cottage",
        [(Moment.Rim, 16)] = "CornerBlock",
        [(Moment.Wall, 1)] = "Bungalow",
        [(Moment.Wall, 8)] = "Offices",
        [(Moment.Wall, 16)] = "SkyNeedle",
        [(Moment.Behind, 6)] = "SkyNeedle",
    }.ToFrozenDictionary();

    public static IEnumerable<ISceneBuilder> All() =>
    [
        new SeeThroughScene(), new SeeThroughTowerAt1Scene(), new SeeThroughTowerAt16Scene(),
        new SeeThroughRimAt1Scene(), new SeeThroughRimAt8Scene(), new SeeThroughRimAt16Scene(),
        new SeeThroughWallAt1Scene(), new SeeThroughWallAt8Scene(), new SeeThroughWallAt16Scene(),
        new SeeThroughBehindAt6Scene(),
    ];

    protected SeeThroughStage(Moment moment, int level)
    {
        StagedMoment = moment;
        Level = level;
    }

    public Moment StagedMoment { get; }
    public int Level { get; }
    public virtual string Name => $"SeeThrough{StagedMoment}At{Level}";
    public int BuildIndex => -1;

    /// <summary>The id of the city building this scene stages.</summary>
    public string StagedId => Staged[(StagedMoment, Level)];

    private PropPrototype StagedPrototype => CityProps.Create().First(p => p.Id == StagedId);

    /// <summary>Where the staged building stands, its middle on the ground.</summary>
    public Vector3 StagedPosition => PlaceFor(StagedMoment, Level, StagedPrototype.Size);

    public void Build(Scene scene)
    {
        var (distance, _) = CameraFraming.ForLevel(Level);
        // Wide enough that the camera, pulled back for the level, still looks over the ground.
        var side = MathF.Max(SandboxScene.BLOCK_SIDE, 2f * (distance + 40f));
        var spread = side / SandboxScene.BLOCK_SIDE;
        var props = (int)Math.Min(MAX_PROPS, SandboxTown.DefaultMix.Values.Sum() * spread * spread);
        var spawns = new List<SandboxGameManager.Spawn> { new(PlayerSpawn, Level), new(new Vector3(side * 0.3f, 0f, side * 0.3f), 3) };
        SandboxScene.BuildMatch(side, SandboxTown.ScaledMix(props), spawns, playerDrives: true, withCamera: true);
        var prototype = StagedPrototype;
        var template = TownProps.Template(prototype);
        var building = template.Clone();
        SceneObject.Destroy(template);
        building.Position = StagedPosition;
        building.SetActive(true);
        ClearAround(building, prototype.Size);
    }

    private static Vector3 PlaceFor(Moment moment, int level, Vector3 size)
    {
        var (distance, _) = CameraFraming.ForLevel(level);
        var radius = Hole.NormalSizeAt(level) * 0.5f;
        var halfDepth = size.Z * 0.5f;
        return moment switch
        {
            // Between the rim and the camera, at a third of the way where it fits.
            Moment.Tower => PlayerSpawn - new Vector3(0f, 0f, MathF.Min(MathF.Max(distance / 3f, radius + 1f + halfDepth), distance - halfDepth - 1f)),
            // Just in front of the near rim, beside the line to the centre.
            Moment.Rim => PlayerSpawn + new Vector3(MathF.Max(0.5f * radius, size.X * 0.5f + 0.1f * radius), 0f, -radius - halfDepth - 0.2f),
            // Its back a step in front of the camera, which stands lower than its top: the view starts inside it.
            Moment.Behind => PlayerSpawn - new Vector3(0f, 0f, distance - 1f - halfDepth),
            // A seventh of the way from the camera.
            _ => PlayerSpawn - new Vector3(0f, 0f, distance - MathF.Max(distance / 7f, 1.5f) - halfDepth),
        };
    }

    // The block's props are dropped at random: one standing where the building goes would be pushed out at speed.
    private static void ClearAround(SceneObject building, Vector3 size)
    {
        var reach = new Vector2(size.X, size.Z) * 0.5f + new Vector2(CLEARING);
        foreach (var fo in building.Runtime.AllComponents<FallingObject>().ToList())
        {
            if (fo.SceneObject == building) continue;
            var apart = fo.Position - building.Position;
            if (MathF.Abs(apart.X) < reach.X && MathF.Abs(apart.Z) < reach.Y) SceneObject.Destroy(fo.SceneObject);
        }
    }
}

/// <summary>The city's tower on the line of sight of a level-8 hole (the first of the see-through scenes).</summary>
public sealed class SeeThroughScene() : SeeThroughStage(Moment.Tower, 8)
{
    public const string TOWER = "Tower";
    public override string Name => "SeeThrough";
}

public sealed class SeeThroughTowerAt1Scene() : SeeThroughStage(Moment.Tower, 1);
public sealed class SeeThroughTowerAt16Scene() : SeeThroughStage(Moment.Tower, 16);
public sealed class SeeThroughRimAt1Scene() : SeeThroughStage(Moment.Rim, 1);
public sealed class SeeThroughRimAt8Scene() : SeeThroughStage(Moment.Rim, 8);
public sealed class SeeThroughRimAt16Scene() : SeeThroughStage(Moment.Rim, 16);
public sealed class SeeThroughWallAt1Scene() : SeeThroughStage(Moment.Wall, 1);
public sealed class SeeThroughWallAt8Scene() : SeeThroughStage(Moment.Wall, 8);
public sealed class SeeThroughWallAt16Scene() : SeeThroughStage(Moment.Wall, 16);
public sealed class SeeThroughBehindAt6Scene() : SeeThroughStage(Moment.Behind, 6);
