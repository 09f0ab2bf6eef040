using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Match;
using Pitmaw.Match.Content;
using Pitmaw.Match.Lifecycle;
using Pitmaw.Scenes;
using Pitmaw.World.Movables;

namespace Pitmaw.World.Towns;

/// <summary>
/// Builds a map scene from its town's layout: the ground and streets, every prop as a falling object, the walls,
/// the fallback floor, the spawn sets, the event places and chests, and the routes for traffic.
/// </summary>
public abstract class TownSceneBuilder : ISceneBuilder
{
    public const string EVENT_POSITIONS_TAG = "EventPositions";
    public const string EVENT_ITEMS_TAG = "EventItems";
    private const float WALL_HEIGHT = 60f;
    private const float FALLBACK_DEPTH = 80f;
    /// <summary>
    /// A prop pressed into the ground more than half of it deep (a building falling into a hole drags its neighbours
    /// down) is pushed out underneath; thick, the ground pushes it back up.
    /// </summary>
    public const float GROUND_THICKNESS = 6f;

    protected abstract TownTheme CreateTheme();
    public abstract string Name { get; }
    public int BuildIndex => -1;

    public TownLayout Layout => TownLayouts.Get(CreateTheme, Name);

    public void Build(Scene scene) => Build(previewFromAbove: false);

    /// <summary>Builds the town; opened alone, it is seen from its first spawn point or from high above.</summary>
    public void Build(bool previewFromAbove)
    {
        var layout = Layout;
        var theme = layout.Theme;
        var root = new SceneObject("Map " + Name);
        var map = root.AddComponent<Map>();
        root.AddComponent<SceneLoadMarker>();
        map.groundCombine = BuildGround(root, layout);
        BuildProps(root, layout);
        BuildWalls(root, layout.HalfSize);
        BuildFallback(root, layout.HalfSize);
        map.spawnPoints = BuildSpawnSets(root, layout);
        BuildEvents(root, layout);
        ChasePowerUps.Build(root, layout);
        root.AddComponent<MapPaths>().paths = layout.Paths;
        TownTraffic.Build(root, layout);
        if (Camera.Main == null) TownPreviewCamera.Add(root, layout, theme, previewFromAbove);
    }

    private static SceneObject BuildGround(SceneObject root, TownLayout layout)
    {
        var ground = new SceneObject("Ground", root);
        var floor = new SceneObject("Floor", ground);
        // The floor runs on past the walls so the view never ends at an edge.
        var side = layout.HalfSize * 2f + 600f;
        ContentKit.Paint(floor, GroundMarks.Floor(layout.Theme, side), Color.White).IsGround = true;
        // Solid only inside the walls, and in tiles: one huge box makes every contact test against it slow.
        var solid = new SceneObject("Solid", ground);
        ContentKit.SolidGround(solid, layout.HalfSize * 2f + 2f * ContentKit.GROUND_TILE, GROUND_THICKNESS);
        foreach (var tile in solid.SelfAndDescendants()) tile.Layer = HoleLayers.DEFAULT_LAYER;
        var roads = new SceneObject("Roads", ground);
        ContentKit.Paint(roads, RoadMeshes.Build(layout), Color.White).IsGround = true;
        return ground;
    }

    private static void BuildProps(SceneObject root, TownLayout layout)
    {
        var templates = new SceneObject("Prop templates", root);
        templates.SetActive(false);
        var byLook = new Dictionary<(PropPrototype, int), SceneObject>();
        var props = new SceneObject("Props", root);
        foreach (var (placement, i) in layout.Props.Select((p, i) => (p, i)))
        {
            // Copies take the colourways in turn by their place in the layout: no draw of the town's random numbers.
            var look = (placement.Prototype, Colourway: i % placement.Prototype.ColourwayCount);
            if (!byLook.TryGetValue(look, out var template))
            {
                byLook[look] = template = Template(look.Prototype, look.Colourway);
                template.SetParent(templates, keepWorldPlacement: false);
                template.SetActive(true);
            }
            var o = template.Clone(props);
            o.LocalPosition = placement.Position;
            o.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, placement.Yaw * GameMath.DEG2_RAD);
        }
    }

    /// <summary>Animals stand about where they are placed, breathing or grazing; every other prop is still.</summary>
    public static SceneObject Template(PropPrototype prototype, int colourway = 0) => prototype.Type == FallingObjectType.Animal
        ? MoverTemplates.BuildIdle(prototype, colourway, MoverGait.IDLE, MoverGait.GRAZE)
        : TownProps.Template(prototype, colourway);

    private static void BuildWalls(SceneObject root, float half)
    {
        var walls = new SceneObject("Walls", root);
        const float thickness = 4f;
        var span = half * 2f + thickness * 2f;
        foreach (var (name, centre, size) in new[]
                 {
                     ("North", new Vector3(0, 0, half + thickness * 0.5f), new Vector3(span, WALL_HEIGHT, thickness)),
                     ("South", new Vector3(0, 0, -half - thickness * 0.5f), new Vector3(span, WALL_HEIGHT, thickness)),
                     ("East", new Vector3(half + thickness * 0.5f, 0, 0), new Vector3(thickness, WALL_HEIGHT, span)),
                     ("West", new Vector3(-half - thickness * 0.5f, 0, 0), new Vector3(thickness, WALL_HEIGHT, span)),
                 })
        {
            var wall = new SceneObject("Wall " + name, walls) { LocalPosition = centre, Layer = HoleLayers.INVISIBLE_WALL_LAYER };
            ContentKit.Box(wall, size, new Vector3(0, WALL_HEIGHT * 0.5f - 10f, 0));
        }
    }

    private static void BuildFallback(SceneObject root, float half)
    {
        var fallback = new SceneObject("Fallback", root)
        { LocalPosition = new Vector3(0, -FALLBACK_DEPTH, 0), Layer = HoleLayers.INVISIBLE_WALL_LAYER };
        MapFallback.Build(fallback, half * 2f + 400f);
    }

    private static MapSpawnPoint[] BuildSpawnSets(SceneObject root, TownLayout layout)
    {
        var sets = new SceneObject("SpawnPoints", root);
        return layout.SpawnSets.Select((points, i) =>
        {
            var set = new SceneObject("SpawnSet" + i, sets).AddComponent<MapSpawnPoint>();
            set.points = points.ToList();
            return set;
        }).ToArray();
    }

    private static void BuildEvents(SceneObject root, TownLayout layout)
    {
        var positions = new SceneObject(EVENT_POSITIONS_TAG, root) { Tag = EVENT_POSITIONS_TAG };
        foreach (var (p, i) in layout.EventPositions.Select((p, i) => (p, i)))
            new SceneObject("EventPosition" + i, positions) { LocalPosition = p }.AddComponent<EventPosition>();
        var items = new SceneObject(EVENT_ITEMS_TAG, root) { Tag = EVENT_ITEMS_TAG };
        var chest = EventChest.Create();
        foreach (var (p, i) in layout.EventChests.Select((p, i) => (p, i)))
        {
            var o = TownProps.Template(chest);
            o.Name = "Chest" + i;
            o.SetParent(items, keepWorldPlacement: false);
            o.LocalPosition = p;
            o.AddComponent<EventFallingObject>().effectObject = EventChest.Sparkle(o, seed: i + 1);
            o.SetActive(true);
        }
    }
}
