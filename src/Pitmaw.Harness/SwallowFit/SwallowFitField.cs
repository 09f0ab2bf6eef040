using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Match;
using Pitmaw.Match.Content;
using Pitmaw.Harness.Sandbox;
using Pitmaw.World.Movables;
using Pitmaw.World.Towns;

namespace Pitmaw.Harness.SwallowFit;

/// <summary>
/// Approaches side by side in one runtime: each case gets its own patch of town ground far from the others, the prop
/// as the town builds it (with its town neighbours when the case has a spot), and a real hole of the case's level
/// that drives in under it once the prop has come to rest, as props in a town have. A case is decided when the prop is captured in the hole's shaft, or when time is up.
/// </summary>
public sealed class SwallowFitField
{
    /// <summary>Seconds from the start of the approach within which a prop that fits must be in.</summary>
    public const float TIME_LIMIT = 3f;
    /// <summary>Long enough for a freshly placed prop to settle and sleep, as the props of a town have.</summary>
    public const float SETTLE_SECONDS = 2f;
    /// <summary>Room between the opening's edge and the prop's footprint where the hole starts.</summary>
    private const float START_GAP = 1f;
    /// <summary>Cases stand this far apart, more than the widest rim and run-up together.</summary>
    private const float CELL = 260f;
    /// <summary>A prop the rules keep out that sank this far under the ground went through the opening anyway.</summary>
    private const float SUNK_DEPTH = -1f;

    /// <summary>Speed a mover would walk or drive at; standing off any path, it does not move.</summary>
    private const float TRAFFIC_SPEED = 2f;
    private static readonly Color GroundColor = Color.FromHex("#7CB86A");

    private sealed class Watched
    {
        public required SwallowFitCase Case { get; init; }
        public required Hole Hole { get; init; }
        public required HoleApproach Drive { get; init; }
        public required SceneObject Prop { get; init; }
        public float? FellAt;
    }

    private readonly List<Watched> _watched;
    private float _startedAt = -1f;

    /// <summary>
    /// Builds every case into the current runtime, which should hold nothing else; the holes wait. With
    /// <paramref name="asTraffic"/> people, vehicles and animals are the traffic's movers, standing off any path.
    /// </summary>
    public SwallowFitField(IReadOnlyList<SwallowFitCase> cases, SwallowFitApproach approach, bool asTraffic = false)
    {
        var manager = SandboxScene.BuildManager(new List<SandboxGameManager.Spawn>(), playerDrives: false, withCamera: false);
        var templates = new Dictionary<PropPrototype, SceneObject>();
        SceneObject TemplateOf(PropPrototype p) =>
            templates.TryGetValue(p, out var template) ? template : templates[p] = Template(p, asTraffic);
        var side = (int)MathF.Ceiling(MathF.Sqrt(cases.Count));
        _watched = cases.Select((c, i) =>
        {
            var at = new Vector3((i % side - (side - 1) * 0.5f) * CELL, 0, (i / side - (side - 1) * 0.5f) * CELL);
            return Place(manager, TemplateOf, c, i, at, approach);
        }).ToList();
    }

    /// <summary>Where case <paramref name="index"/>'s prop stands.</summary>
    public Vector3 PropPosition(int index) => _watched[index].Drive.propAt;

    /// <summary>Sets every hole driving.</summary>
    public void Start(float now)
    {
        _startedAt = now;
        foreach (var w in _watched) w.Drive.Enabled = true;
    }

    /// <summary>Notes which props are in by <paramref name="now"/>; true once every case is decided.</summary>
    public bool Check(float now)
    {
        if (_startedAt < 0) return false;
        var elapsed = now - _startedAt;
        foreach (var w in _watched)
            if (w.FellAt == null && FellIn(w)) w.FellAt = elapsed;
        return elapsed >= TIME_LIMIT || _watched.All(w => w.FellAt != null);
    }

    public List<SwallowFitResult> Results() =>
        _watched.Select(w => new SwallowFitResult(w.Case, w.FellAt <= TIME_LIMIT, w.FellAt ?? TIME_LIMIT)).ToList();

    /// <summary>Builds the cases in <paramref name="host"/>'s empty runtime and plays them to the end.</summary>
    public static List<SwallowFitResult> Play(HeadlessHost host, IReadOnlyList<SwallowFitCase> cases, SwallowFitApproach approach,
        bool asTraffic = false)
    {
        var field = new SwallowFitField(cases, approach, asTraffic);
        host.RunSeconds(SETTLE_SECONDS);
        field.Start(host.Runtime.Time.GameTime);
        while (!field.Check(host.Runtime.Time.GameTime)) host.Step();
        return field.Results();
    }

    private static SceneObject Template(PropPrototype prop, bool asTraffic) =>
        asTraffic && prop.Type is FallingObjectType.People or FallingObjectType.Vehicle or FallingObjectType.Animal
            ? MoverTemplates.Build(prop, TRAFFIC_SPEED, TRAFFIC_SPEED)
            : TownSceneBuilder.Template(prop);

    private static Watched Place(SandboxGameManager manager, Func<PropPrototype, SceneObject> templates, SwallowFitCase c,
        int index, Vector3 at, SwallowFitApproach approach)
    {
        var angle = c.Direction * MathF.PI * 2f / SwallowFitCase.DIRECTIONS;
        var from = new Vector3(MathF.Sin(angle), 0, MathF.Cos(angle));

        var prop = Stand(templates(c.Prop), at, c.Spot?.Yaw ?? 0f);

        var holeObject = manager.holeTemplate!.SceneObject.Clone();
        holeObject.Name = $"Hole {c}";
        holeObject.SetActive(true);
        var hole = holeObject.GetComponent<Hole>()!;
        hole.PlayerId = index;
        hole.SetLevel(c.Level, false, 0);
        hole.SetHoleLayerIndex(index % HoleLayers.HOLE_INDEX_COUNT);
        manager.AddParticipant(hole);
        var radius = hole.Size * 0.5f;
        var run = radius + c.Prop.FootprintDiagonal * 0.5f + START_GAP;
        var aside = new Vector3(from.Z, 0, -from.X) * (approach.AimOffset * radius);
        holeObject.Position = at + from * run + aside;
        var drive = holeObject.AddComponent<HoleApproach>();
        drive.propAt = at;
        drive.target = at + aside - (approach.DrivesOn ? from * run : Vector3.Zero);
        drive.Enabled = false;

        var ground = new SceneObject($"Ground {c}") { LocalPosition = at };
        var side = 2f * (run + hole.Size * HoleTemplateBuilder.RIM_OUTER_RADIUS) + ContentKit.GROUND_TILE;
        ContentKit.SolidGround(ground, side, TownSceneBuilder.GROUND_THICKNESS);
        foreach (var tile in ground.SelfAndDescendants()) tile.Layer = HoleLayers.DEFAULT_LAYER;
        ContentKit.Paint(ContentKit.Child(ground, "Floor"), MeshBuilder.Plane(side, side), GroundColor).IsGround = true;
        // Neighbours wholly on this patch of ground stand where the town has them.
        foreach (var n in c.Spot?.Neighbours ?? [])
            if (MathF.Max(MathF.Abs(n.Position.X), MathF.Abs(n.Position.Z)) + n.Prototype.FootprintDiagonal * 0.5f < side * 0.5f)
                Stand(templates(n.Prototype), at + n.Position, n.Yaw);
        return new Watched { Case = c, Hole = hole, Drive = drive, Prop = prop };
    }

    private static SceneObject Stand(SceneObject template, Vector3 at, float yaw)
    {
        var prop = template.Clone();
        prop.Position = at;
        prop.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * GameMath.DEG2_RAD);
        prop.SetActive(true);
        return prop;
    }

    private static bool FellIn(Watched w)
    {
        // Grown on neighbours it ate, the hole may now swallow a prop the case's level could not: no breach.
        if (!w.Case.Allowed && w.Hole.Level >= w.Case.Prop.SizeClass) return false;
        // Destroyed a while after its capture (or at once, lost off the map): it left the town.
        if (w.Prop.IsDestroyed) return true;
        var behaviour = w.Prop.GetComponent<FallingObjectBehaviour>();
        if (behaviour is { IsCaptured: true } && behaviour.HoleId == w.Hole.PlayerId) return true;
        return !w.Case.Allowed && w.Prop.Position.Y < SUNK_DEPTH;
    }
}
