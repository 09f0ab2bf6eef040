/*
 * Loads whole map scenes by name and checks what they hold, from props, walls and chests to spawn
 * points and cameras, and how a map behaves when it is rotated. The constructor wires the runtime
 * before any scene is loaded. Tests reach the loaded town through its Map component and compare it
 * with the Layout of the scene builder found in the registry under the same name. A few tests
 * build a bare Map by hand to check spawn points alone.
 */
using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Harness;
using Pitmaw.Match;
using Pitmaw.Match.Lifecycle;
using Pitmaw.World;
using Pitmaw.World.Towns;

namespace Pitmaw.Game.Tests.World;

public class MapSceneTests : IDisposable
{
    private readonly HeadlessHost _host = new(seed: 5);

    public MapSceneTests()
    {
        TestServices.Settings();
        _host.Runtime.RethrowComponentErrors = true;
        HarnessWiring.Wire(_host.Runtime);
    }

    public void Dispose() => _host.Dispose();

    [Theory]
    [MemberData(nameof(TownsFixture.Names), MemberType = typeof(TownsFixture))]
    public void AMapSceneHoldsItsTownAsFallingObjectsWithWallsFloorAndEvents(string name)
    {
        var scene = SceneLoading.Load(name)!;
        Assert.NotNull(scene);
        var map = _host.Runtime.FindComponent<Map>()!;
        // The layout comes from the registered builder of this scene, so the counts below are held
        // against the town's own data and not against fixed numbers.
        var layout = ((TownSceneBuilder)SceneLoading.Registry.Find(name)!).Layout;

        var props = map.SceneObject.Find("Props")!.Children;
        Assert.Equal(layout.Props.Count, props.Count);
        Assert.All(props, p =>
        {
            var fo = p.GetComponent<FallingObject>()!;
            Assert.InRange(fo.Points, 1, 20);
            // The size a hole needs for a prop and the points it gives are the same number, from 1
            // to 20.
            Assert.Equal(fo.Points, fo.SizeRequired);
            Assert.NotNull(p.GetComponent<PhysicsBody>());
            Assert.NotNull(p.GetComponentInChildren<BoxCollider>());
            Assert.NotNull(p.GetComponentInChildren<MeshRenderer>()!.Mesh);
        });

        var walls = map.SceneObject.Find("Walls")!.Children;
        Assert.Equal(4, walls.Count);
        Assert.All(walls, w => Assert.Equal(HoleLayers.INVISIBLE_WALL_LAYER, w.Layer));
        var fallback = map.SceneObject.GetComponentInChildren<MapFallback>()!;
        // The floor that catches fallen things must lie well under the ground, so that it does not
        // touch what still stands on it.
        Assert.True(fallback.SceneObject.Position.Y < -20f);

        var positions = _host.Runtime.FindWithTag("EventPositions")!;
        Assert.All(positions.Children, c => Assert.NotNull(c.GetComponent<EventPosition>()));
        var chests = _host.Runtime.FindWithTag("EventItems")!.Children;
        Assert.True(chests.Count >= 5);
        // No two chests may stand on the same spot.
        Assert.Equal(chests.Count, chests.Select(c => c.Position).Distinct().Count());
        Assert.All(chests, c =>
        {
            Assert.True(c.GetComponent<FallingObject>()!.HasObjectTag("event_item"));
            Assert.NotNull(c.GetComponent<EventFallingObject>()!.effectObject);
        });

        Assert.All(map.spawnPoints, s => Assert.True(s.points.Count >= 20));
        Assert.NotEmpty(map.SceneObject.GetComponent<MapPaths>()!.paths);
        Assert.True(map.groundCombine!.GetComponentsInChildren<MeshRenderer>().All(r => r.IsGround));
    }

    [Theory]
    [MemberData(nameof(TownsFixture.Names), MemberType = typeof(TownsFixture))]
    public void EveryMapHasACompactSpeedRunTownThatTheSpeedRunAloneLoads(string name)
    {
        var map = MapCatalogue.Create().Single(m => m.id == name);
        // Timer and battle royale load the scene named after the map's id, while the speed run has
        // a scene name of its own.
        Assert.Equal(name, map.SceneFor(GameModeIds.TIMER));
        Assert.Equal(name, map.SceneFor(GameModeIds.BATTLE_ROYALE));
        var run = map.SceneFor(GameModeIds.SPEED_RUN);
        Assert.NotEqual(name, run);

        var town = ((TownSceneBuilder)SceneLoading.Registry.Find(run)!).Layout;
        var full = ((TownSceneBuilder)SceneLoading.Registry.Find(name)!).Layout;
        // A quarter of the ground or less, and a small share of the full town's size points.
        Assert.True(town.HalfSize * 2 <= full.HalfSize, $"half size {town.HalfSize}");
        var points = town.Props.Sum(p => p.Prototype.SizeClass);
        // The upper limit is a quarter of the full town's points in whole numbers: a full town of
        // 4000 allows 600 to 1000. A full town with fewer than 2400 points would leave no room and
        // fail.
        Assert.InRange(points, 600, full.Props.Sum(p => p.Prototype.SizeClass) / 4);
        Assert.True(town.Props.Count(p => p.Prototype.SizeClass <= 2) > town.Props.Count / 2, "mostly small things");
        Assert.All(town.SpawnSets, s => Assert.NotEmpty(s));
    }

    [Fact]
    public void AChestSparklesWhereItStands_AndOnceEatenItsSparklePlaysOutAndEnds()
    {
        SceneLoading.Load("City");
        var chest = _host.Runtime.FindWithTag("EventItems")!.Children[0];
        var item = chest.GetComponent<EventFallingObject>()!;
        var sparkle = item.effectObject!.GetComponent<ParticleEmitter>()!;
        // Init is called by hand, and the sparkle is expected to loop for as long as the chest
        // stands.
        item.Init();
        _host.RunFrames(120);
        Assert.NotEmpty(sparkle.Particles);
        Assert.True(sparkle.looping);

        // The chest is switched off before it is reported eaten, so the sparkle has to play on
        // although its chest is inactive.
        chest.SetActive(false);
        item.HaveBeenEaten();
        _host.RunFrames(30);
        Assert.True(sparkle.IsPlaying, "the sparkle plays once more after the chest is eaten");
        // After the last burst the emitter must stop by itself and leave no particles behind.
        _host.RunFrames(60 * 4);
        Assert.False(sparkle.IsPlaying);
        Assert.Empty(sparkle.Particles);
    }

    [Fact]
    public void AMapOpenedAloneBringsAViewButOnTopOfAGameSceneItUsesThatScenesCamera()
    {
        SceneLoading.Load("Pirates");
        Assert.NotNull(_host.Runtime.FindComponent<Map>()!.SceneObject.FindDeep("Preview camera"));

        var game = _host.Runtime.CreateScene("Game");
        _host.Runtime.SetActiveScene(game);
        // The camera carries the main tag and stands in the active scene before the map is loaded,
        // so the map finds a view and must not bring its own.
        new SceneObject("Match camera") { Tag = Engine.Camera.MAIN_TAG }.AddComponent<Engine.Camera>();
        // The first map is unloaded so that the search for a Map below can only find the newly
        // added one.
        SceneLoading.Unload("Pirates");
        SceneLoading.Load("Pirates", SceneLoadMode.Additive);
        Assert.Null(_host.Runtime.FindComponent<Map>()!.SceneObject.FindDeep("Preview camera"));
    }

    [Theory]
    [InlineData("CityOverview")]
    [InlineData("MarsOverview")]
    public void AnOverviewOpensTheTownSeenFromHighAbove(string name)
    {
        SceneLoading.Load(name);
        var camera = _host.Runtime.FindComponent<Map>()!.SceneObject.FindDeep("Preview camera")!;
        Assert.True(camera.Position.Y > 300f);
    }

    [Fact]
    public void SpawnSetsAreCountedRoundTheSets()
    {
        var map = new SceneObject("Map").AddComponent<Map>();
        map.spawnPoints = Enumerable.Range(0, 3).Select(i =>
        {
            var set = new SceneObject("Set" + i, map.SceneObject).AddComponent<MapSpawnPoint>();
            set.points = new List<Vector3> { new(i, 0, 0) };
            return set;
        }).ToArray();
        // Each set's point has the set's index as X, so X tells which set was given. With three
        // sets, 7 gives 1 and 3 gives 0; -1 must give 2, where a plain remainder in C# would stay
        // at -1.
        Assert.Equal(1f, map.GetSpawnPoints(7)[0].X);
        Assert.Equal(0f, map.GetSpawnPoints(3)[0].X);
        Assert.Equal(2f, map.GetSpawnPoints(-1)[0].X);
    }

    [Fact]
    public void AMapWithoutSpawnSetsLogsAndGivesNoPoints()
    {
        var map = new SceneObject("Bare map").AddComponent<Map>();
        // The capture has to be open before the points are asked for, as the error is logged
        // during that call.
        using var log = Log.Capture();
        Assert.Empty(map.GetSpawnPoints(0));
        Assert.True(log.Contains(LogLevel.Error, "no spawn points"));
    }

    [Fact]
    public void RotatingAMapTurnsItAndMergesItsGroundIntoOneDrawnPiece()
    {
        SceneLoading.Load("City");
        var map = _host.Runtime.FindComponent<Map>()!;
        var ground = map.groundCombine!;
        map.Rotate(90f);
        Assert.Equal(90f, map.SceneObject.EulerAngles.Y, 2);
        // Only drawn renderers are counted, so the separate ground pieces may still exist as long
        // as they are hidden.
        var drawn = ground.GetComponentsInChildren<MeshRenderer>().Where(r => r.IsDrawn).ToList();
        Assert.Single(drawn);
        Assert.True(drawn[0].IsGround);
        // A second turn merges again, and the piece from the first turn must not stay drawn beside
        // the new one.
        map.Rotate(180f);
        Assert.Single(ground.GetComponentsInChildren<MeshRenderer>(), r => r.IsDrawn);
    }

    [Fact]
    public void SpawnPointsAndPropsTurnWithTheMap()
    {
        SceneLoading.Load("Mars");
        var map = _host.Runtime.FindComponent<Map>()!;
        // Both places are read before the turn, because the expected ones are worked out from
        // them.
        var authored = map.spawnPoints[1].points[0];
        var prop = map.SceneObject.Find("Props")!.Children[0];
        var before = prop.Position;
        map.Rotate(90f);
        // Physics is switched on only after the turn and then runs for a few frames, so a prop
        // whose body still held its old place would show up as moved.
        HoleLayers.Define();
        _host.Runtime.Physics.AutoSimulation = true;
        _host.RunFrames(5);
        // The same quarter turn about the vertical axis, done by hand: it takes (1, 0, 0) to (0,
        // 0, -1).
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        AssertNear(Vector3.Transform(authored, turn), map.GetSpawnPoints(1)[0]);
        AssertNear(Vector3.Transform(before, turn), prop.Position);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.05f, $"expected {expected}, got {actual}");
}
