/*
 * Runs movers on paths in a headless host and checks how they are spawned, pooled, animated,
 * knocked off their path and captured. Most of the set-up is in two helpers: Host starts the
 * runtime and settings, then Manager builds straight paths, one walker template and a
 * MovableManager over them. Host must come first, and a few frames must run before movers can be
 * counted. The last test uses the generated city instead, with a sandbox match whose hole lies on
 * a road lane.
 */
using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Match;
using Pitmaw.Harness.Sandbox;
using Pitmaw.World.Movables;
using Pitmaw.World.Towns;

namespace Pitmaw.Game.Tests.World;

/// <summary>Movers on their paths: how many a map starts with, what falling does to them, and a car driving into a hole.</summary>
public class TrafficTests
{
    /// <summary>
    /// This walker is the template whatever the set is called, so differences between VEHICLES,
    /// PEOPLE and ANIMALS come from the set name and not from the mover.
    /// </summary>
    private static readonly PropPrototype Walker = PropKit.Person("Walker", "#E85D5D", "#34495E");

    /// <summary>
    /// A frame and a physics step are both a thirtieth of a second, so 300 frames are ten seconds.
    /// Rethrowing component errors makes an exception inside an update fail the test. The caller
    /// owns the host and disposes it.
    /// </summary>
    private static HeadlessHost Host(int seed = 3)
    {
        var host = new HeadlessHost(seed, frameTime: 1f / 30f, physicsStep: 1f / 30f);
        TestServices.Settings();
        host.Runtime.RethrowComponentErrors = true;
        return host;
    }

    /// <summary>A manager with one set of walkers over <paramref name="paths"/> straight paths, 20 apart.</summary>
    private static MovableManager Manager(string setName, int paths)
    {
        var root = new SceneObject("Traffic");
        root.AddComponent<PathControllerManager>();
        var templates = new SceneObject("Templates", root);
        // The template hangs under a switched-off holder, so it serves as a source for clones and
        // does not take part as a mover itself.
        templates.SetActive(false);
        var template = MoverTemplates.Build(Walker, 1f, 2f);
        template.SetParent(templates, keepWorldPlacement: false);
        var segments = Enumerable.Range(0, paths).Select(i =>
        {
            var s = new SceneObject("Path" + i, root).AddComponent<PathSegment>();
            // Path i runs along Z from 0 to 50 at X = 20 * i, so path 2 lies at X 40.
            s.localPoints = new[] { new Vector3(i * 20f, 0, 0), new Vector3(i * 20f, 0, 50f) };
            return s;
        }).ToArray();
        var manager = new SceneObject("Movers", root).AddComponent<MovableManager>();
        manager.references.movableSets = new[] { new MovableSet { setName = setName, templates = new[] { template }, splines = segments } };
        return manager;
    }

    /// <summary>
    /// With five paths, vehicles start with exactly one per path, people with anything up to 15 in
    /// total, and animals with a single one. A name that matches none of these starts empty.
    /// </summary>
    [Theory]
    [InlineData(MovableSet.VEHICLES, 5, 5, 5)]
    [InlineData(MovableSet.PEOPLE, 5, 0, 15)]
    [InlineData(MovableSet.ANIMALS, 5, 1, 1)]
    [InlineData("Set", 5, 0, 0)]
    public void AMapStartsWithItsSetsFilledByName(string setName, int paths, int min, int max)
    {
        var counts = new List<int>();
        // Several seeds are tried because a count may vary with the random draw; each result has
        // to stay in the range, and each seed gets its own host.
        foreach (var seed in new[] { 1, 2, 3, 4, 5, 6 })
        {
            using var host = Host(seed);
            var manager = Manager(setName, paths);
            host.RunFrames(2);
            counts.Add(manager.ActiveMovers);
            var onPaths = host.Runtime.AllComponents<MovableSplineAdapter>().Where(a => a.SceneObject.ActiveSelf).ToList();
            Assert.All(onPaths, a => Assert.True(a.IsOnPath && a.SceneObject.Position.Y < 10f, $"{a.Name} is not on a path"));
        }
        Assert.All(counts, c => Assert.InRange(c, min, max));
    }

    /// <summary>
    /// The upper bound is two paths times maxPerPath 3, which makes 6. Without a match the count
    /// stays at the two it started with.
    /// </summary>
    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 6)]
    public void MoversComeAlongOnlyWhileAMatchRunsAndNoMoreThanTheirBound(bool matchRuns, int after)
    {
        using var host = Host();
        if (matchRuns)
            SandboxScene.BuildMatch(200f, new Dictionary<string, int>(), new List<SandboxGameManager.Spawn>(),
                playerDrives: false, withCamera: false);
        var manager = Manager(MovableSet.VEHICLES, 2);
        // Set before the first frame runs, so the manager starts with this limit.
        manager.references.movableSets[0].maxPerPath = 3;
        host.RunFrames(2);
        Assert.Equal(2, manager.ActiveMovers);
        // A minute of game time leaves room for the paths to fill up, and for a mover too many to
        // show.
        host.RunSeconds(60f);
        Assert.Equal(after, manager.ActiveMovers);
    }

    [Fact]
    public void AWalkerReusedFromItsPoolWalksWithNewlyDrawnParameters()
    {
        using var host = Host();
        var manager = Manager(MovableSet.VEHICLES, 1);
        host.RunFrames(2);
        // One path in a vehicle set starts with one mover, so Single holds.
        var walker = manager.Sets[0].movablePools[0].Clones.Single(c => c.ActiveSelf);
        var follower = walker.GetComponent<PathFollower>()!;
        var before = (follower.Speed, follower.LateralOffset);

        // Switching the object off is what returns it to the pool, and it must stop the walk as
        // well.
        walker.SetActive(false);
        Assert.False(walker.GetComponent<MovableRandomWalk>()!.IsWalking);
        // Next has to hand out the free clone again; a new object here would mean that the pool
        // grows instead of reusing.
        Assert.Same(walker, manager.Sets[0].movablePools[0].Next());

        Assert.True(walker.GetComponent<MovableRandomWalk>()!.IsWalking);
        // The pair differs as soon as either speed or offset has changed.
        Assert.NotEqual(before, (follower.Speed, follower.LateralOffset));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AWalkerSwingsItsLegsOnlyWhileACameraSeesIt(bool inView)
    {
        using var host = Host();
        // Only Z differs between the cases: -8 is just before the start of the path at 0, and 200
        // is 150 beyond its end. The tag is set so that the camera can be found as the main one.
        var camera = new SceneObject("Camera") { Tag = Engine.Camera.MAIN_TAG, Position = new Vector3(0, 4f, inView ? -8f : 200f) };
        camera.AddComponent<Engine.Camera>();
        var manager = Manager(MovableSet.VEHICLES, 1);
        host.RunFrames(2);
        var walker = manager.Sets[0].movablePools[0].Clones.Single(c => c.ActiveSelf);
        var leg = walker.SelfAndDescendants().First(o => o.Name.StartsWith("Leg", StringComparison.Ordinal));
        // The set keeps distinct rotations, so a leg at rest leaves one entry after ten frames and
        // a swinging leg leaves several.
        var turns = new HashSet<Quaternion>();
        for (var i = 0; i < 10; i++)
        {
            host.Step();
            turns.Add(leg.LocalRotation);
        }
        Assert.Equal(inView, turns.Count > 1);
    }

    public enum Landing { SlidBack, Dropped }

    [Theory]
    [InlineData(Landing.SlidBack, true)]
    [InlineData(Landing.Dropped, false)]
    public void AFallingMoverLeavesItsPathAndReturnsOnlyIfItSlidBack(Landing landing, bool backOnPath)
    {
        using var host = Host();
        Manager(MovableSet.VEHICLES, 1);
        host.RunFrames(2);
        var mover = host.Runtime.AllComponents<MovableSplineAdapter>().Single(a => a.SceneObject.ActiveSelf);
        var animation = mover.GetComponent<MovableAnimation>()!;
        var falling = mover.GetComponent<FallingObject>()!;
        // Confirms the state on the path first, so that the later checks prove a change.
        Assert.True(animation.IsKinematic);

        // The event is raised directly, without a hole, so this tests the mover's reaction alone.
        // It must leave the path, hand itself to physics and turn its colliders solid.
        falling.RaiseFallingStateChanged(true);
        Assert.False(mover.IsOnPath);
        Assert.False(animation.IsKinematic);
        Assert.All(mover.GetComponentsInChildren<Collider>(), c => Assert.False(c.IsTrigger));

        // Moving it to Y -3 stands in for a real drop; in the other case it stays at the height
        // where it was walking.
        if (landing == Landing.Dropped) mover.SceneObject.Position = new Vector3(0, -3f, 10f);
        falling.RaiseFallingStateChanged(false);
        // The return to the path is given a few frames and is not expected within the event call.
        host.RunFrames(3);
        Assert.Equal(backOnPath, mover.IsOnPath);
        Assert.Equal(backOnPath, animation.IsKinematic);
        if (backOnPath) Assert.InRange(mover.SceneObject.Position.Y, -0.01f, 0.01f);
    }

    [Fact]
    public void ACarDrivingIntoAHoleOnItsLaneFallsInAndCountsAsACapture()
    {
        using var host = Host();
        var builder = new CityMapScene();
        var lane = builder.Layout.Paths.First(p => p.Kind == TownPath.ROAD_LANE);
        // The hole sits at the middle of the lane, so the car has room to approach it.
        var at = Vector3.Lerp(lane.Points[0], lane.Points[^1], 0.5f);
        var match = SandboxScene.BuildMatch(1000f, new Dictionary<string, int>(),
            new List<SandboxGameManager.Spawn> { new(at, 8) }, playerDrives: true, withCamera: false);
        SceneLoading.Register(builder);
        SceneLoading.Load("City", SceneLoadMode.Additive);
        host.RunFrames(2);
        var car = host.Runtime.AllComponents<MovableSplineAdapter>()
            .First(a => a.SceneObject.ActiveSelf && a.GetComponent<FallingObject>()!.ObjectType == FallingObjectType.Vehicle);
        // The segment is found by exact equality with the lane's points, which requires a lane of
        // exactly two points.
        var segment = host.Runtime.AllComponents<PathSegment>().First(s => s.localPoints.Take(2).SequenceEqual(lane.Points));
        // The start is given as a fraction of the whole route, so the distance is divided by the
        // route's length, which need not equal the lane's. With both at 100, the car starts at (50
        // - 12) / 100 = 0.38, 12 short of the hole.
        car.SetInitialPosition((Vector3.Distance(lane.Points[0], lane.Points[1]) * 0.5f - 12f) / segment.Route!.Length);
        car.SetSpline(segment);

        // Being below -3 shows that the car really fell through and did not just tip at the edge.
        Assert.True(host.RunUntil(() => car.SceneObject.Position.Y < -3f, maxFrames: 300), $"the car {car.Name} (size {car.GetComponent<FallingObject>()!.SizeRequired}) is at {car.SceneObject.Position}");
        Assert.False(car.IsOnPath);
        var capture = car.GetComponent<FallingObjectBehaviour>()!;
        // Falling and being counted are separate steps, so the capture gets its own wait.
        Assert.True(host.RunUntil(() => capture.IsCaptured, maxFrames: 300), "the car was never counted as captured");
        Assert.True(match.CaptureCount > 0);
        // Back in its pool a little after the capture, ready to come along again.
        Assert.True(host.RunUntil(() => !car.SceneObject.ActiveSelf, maxFrames: 200));
    }
}
