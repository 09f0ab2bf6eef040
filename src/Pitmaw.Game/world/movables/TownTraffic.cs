using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Match;
using Pitmaw.World.Towns;

namespace Pitmaw.World.Movables;

/// <summary>
/// Puts a town's traffic into its map scene: a path segment for every road lane, pavement and park loop, the central
/// path advancer, and a mover manager with a set each for people, vehicles and animals made from the town's own props.
/// </summary>
public static class TownTraffic
{
    // Long enough to be driven along a lane; the biggest trucks stay parked.
    private const int MAX_VEHICLE_CLASS = 7;
    private const int MAX_ANIMAL_CLASS = 5;

    private sealed record Kind(string Set, Func<PropPrototype, bool> Takes, float MinSpeed, float MaxSpeed, float MinSpawn,
        float MaxSpawn, int MaxPerPath);

    private static readonly ImmutableArray<Kind> Kinds =
    [
        new(MovableSet.VEHICLES, p => p.Type == FallingObjectType.Vehicle && p.SizeClass <= MAX_VEHICLE_CLASS &&
                                      (p.Zones & (PropZone.Parking | PropZone.Yard)) != 0 && (p.Zones & PropZone.Water) == 0,
            6f, 9f, 2f, 4f, 2),
        new(MovableSet.PEOPLE, p => p.Type == FallingObjectType.People, 1.2f, 2.8f, 1f, 3f, 4),
        new(MovableSet.ANIMALS, p => p.Type == FallingObjectType.Animal && p.SizeClass <= MAX_ANIMAL_CLASS, 1f, 2.5f, 4f, 8f, 2),
    ];

    public static MovableManager Build(SceneObject root, TownLayout layout)
    {
        var paths = new SceneObject("Paths", root);
        paths.AddComponent<PathControllerManager>();
        var segments = layout.Paths.Select((p, i) =>
        {
            var segment = new SceneObject($"{p.Kind} path {i}", paths).AddComponent<PathSegment>();
            segment.localPoints = p.Kind == TownPath.ROAD_LANE ? LaneAndWayBack(p, layout.Paths) : p.Points;
            segment.closed = p.Kind == TownPath.PARK_LOOP || segment.localPoints.Length > p.Points.Length;
            return (p.Kind, segment);
        }).ToList();
        var movers = new SceneObject("Movers", root);
        var templates = new SceneObject("Mover templates", movers);
        templates.SetActive(false);
        var manager = movers.AddComponent<MovableManager>();
        manager.references.movableSets = Kinds.Select(kind =>
        {
            var set = new MovableSet
            {
                setName = kind.Set,
                splines = segments.Where(s => s.Kind == kind.Set).Select(s => s.segment).ToArray(),
                templates = layout.Theme.Props.Where(kind.Takes).Select(p =>
                {
                    var t = MoverTemplates.Build(p, kind.MinSpeed, kind.MaxSpeed);
                    t.SetParent(templates, keepWorldPlacement: false);
                    return t;
                }).ToArray(),
                minSpawnTime = kind.MinSpawn,
                maxSpawnTime = kind.MaxSpawn,
                maxPerPath = kind.MaxPerPath,
            };
            return set;
        }).ToArray();
        PlaceParkWalkers(movers, segments.Where(s => s.Kind == TownPath.PARK_LOOP).Select(s => s.segment).ToArray(), layout);
        return manager;
    }

    /// <summary>
    /// A walker per park, placed with the town rather than drawn from a pool: each starts somewhere round one of the
    /// park loops. Swallowed, it is gone like any other prop.
    /// </summary>
    private static void PlaceParkWalkers(SceneObject movers, PathSegment[] loops, TownLayout layout)
    {
        var people = layout.Theme.Props.Where(p => p.Type == FallingObjectType.People).ToList();
        if (loops.Length == 0 || people.Count == 0) return;
        var walkers = new SceneObject("Park walkers", movers);
        var kind = Kinds.First(k => k.Set == MovableSet.PEOPLE);
        for (var i = 0; i < loops.Length; i++)
        {
            var walker = MoverTemplates.Build(people[i % people.Count], kind.MinSpeed, kind.MaxSpeed, i / people.Count);
            walker.GetComponent<FallingObject>()!.PooledObject = false;
            // Round the loop rather than back and forth along it.
            walker.GetComponent<PathFollower>()!.endBehaviour = PathEndBehaviour.Loop;
            walker.AddComponent<MovablePrespawn>().references.splines = loops;
            walker.SetParent(walkers, keepWorldPlacement: false);
            walker.SetActive(true);
        }
    }

    /// <summary>
    /// A lane, then a turn at its end into the street's other lane and back along it to the start: a car reaching the
    /// end of its street (a wall, or a gap in the street mid-town) turns round instead of jumping back to where its
    /// lane begins. A lane without the other one keeps its own points.
    /// </summary>
    public static Vector3[] LaneAndWayBack(TownPath lane, IReadOnlyList<TownPath> paths)
    {
        var back = paths.FirstOrDefault(o => o != lane && o.Kind == TownPath.ROAD_LANE &&
                                             Across(o.Points[0], lane.Points[^1]) && Across(o.Points[^1], lane.Points[0]));
        return back == null ? lane.Points : lane.Points.Concat(back.Points).ToArray();
    }

    /// <summary>The two lanes of a street lie twice the lane offset apart.</summary>
    private static bool Across(Vector3 a, Vector3 b) =>
        MathF.Abs(Vector3.Distance(a, b) - TownStreets.LANE_OFFSET * 2f) < 0.01f;
}
