/*
 * Checks the movers that belong to a town's own layout. The first test builds a single cow and
 * watches its model for two seconds, to tell an idle that moves the body from one that keeps it
 * still. The second loads a whole town and sorts its movers by component: animals without a spline
 * adapter are the standing ones, and a MovablePrespawn marks a park walker, which must follow one
 * of the closed park loops.
 */
using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Match;
using Pitmaw.Scenes;
using Pitmaw.World.Movables;
using Pitmaw.World.Towns;

namespace Pitmaw.Game.Tests.World;

/// <summary>Movers the town places itself: animals standing about where they are put, and a walker in each park.</summary>
public class PlacedMoverTests
{
    private static readonly PropPrototype Cow = PropKit.Animal("Cow", 5, 2.4f, 1.6f, "#FAFAFA", "#3E3E3E");

    [Theory]
    // idle animation, whether the body tips forward now and then
    [InlineData(MoverGait.GRAZE, true)]
    [InlineData(MoverGait.IDLE, false)]
    public void AnIdleAnimalIsAStillSolidPropThatPlaysItsIdle(string idle, bool tips)
    {
        using var host = new HeadlessHost(1, frameTime: 1f / 30f, physicsStep: 1f / 30f);
        TestServices.Settings();
        host.Runtime.RethrowComponentErrors = true;
        var camera = new SceneObject("Camera") { Tag = Engine.Camera.MAIN_TAG, Position = new Vector3(0, 4f, -8f) };
        camera.AddComponent<Engine.Camera>();
        var cow = MoverTemplates.BuildIdle(Cow, 0, idle);
        cow.SetActive(true);
        var model = cow.Children.First(c => c.Name == "Model");

        // Each distinct rotation is kept once, and quaternions are equal only when all four parts
        // match, so a body that never tips leaves exactly one entry after the 60 steps.
        var turns = new HashSet<Quaternion>();
        for (var i = 0; i < 60; i++)
        {
            host.Step();
            turns.Add(model.LocalRotation);
        }

        Assert.Equal(idle, cow.GetComponent<MovableAnimation>()!.AnimationSet);
        Assert.Equal(tips, turns.Count > 1);
        // An idle animal stays an ordinary prop: it follows no path, its body is moved by physics,
        // and its colliders block instead of only reporting contact.
        Assert.Null(cow.GetComponent<PathFollower>());
        Assert.False(cow.GetComponent<PhysicsBody>()!.IsKinematic);
        Assert.All(cow.GetComponentsInChildren<Collider>(), c => Assert.False(c.IsTrigger));
    }

    [Fact]
    public void ATownPutsItsAnimalsIdleAndAWalkerRoundEachPark()
    {
        using var host = new HeadlessHost(2, frameTime: 1f / 30f, physicsStep: 1f / 30f);
        TestServices.Settings();
        var town = new PiratesMapScene();
        SceneLoading.Register(town);
        SceneLoading.Load(town.Name);
        host.RunFrames(3);

        // Animals with a spline adapter travel along a path, so they are left out before the count
        // is compared with the layout.
        var animals = host.Runtime.AllComponents<FallingObject>()
            .Where(f => f.ObjectType == FallingObjectType.Animal && f.GetComponent<MovableSplineAdapter>() == null).ToList();
        Assert.Equal(town.Layout.Props.Count(p => p.Prototype.Type == FallingObjectType.Animal), animals.Count);
        Assert.All(animals, a => Assert.Contains(a.GetComponent<MovableAnimation>()!.AnimationSet, new[] { MoverGait.IDLE, MoverGait.GRAZE }));

        // Other segments in the town also carry paths, so only closed ones whose name begins with
        // the park prefix count as loops.
        var loops = host.Runtime.AllComponents<PathSegment>().Where(s => s.closed && s.SceneObject.Name.StartsWith(TownPath.PARK_LOOP)).ToList();
        var walkers = host.Runtime.AllComponents<MovablePrespawn>().ToList();
        Assert.Equal(town.Layout.Parks.Count, walkers.Count);
        Assert.All(walkers, w =>
        {
            var adapter = w.GetComponent<MovableSplineAdapter>()!;
            Assert.Contains(adapter.Follower.Segment!, loops);
            // The offset may go to either side of the path, so only its size is limited.
            Assert.InRange(MathF.Abs(adapter.XOffset), 0f, MovablePrespawn.MAX_X_OFFSET);
            Assert.False(w.GetComponent<FallingObject>()!.PooledObject);
        });
    }
}
