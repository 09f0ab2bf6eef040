/*
 * Drops catalogue props over the openings of holes in a sandbox match and lets real physics decide
 * whether they fall in. The MakeBlock overloads funnel into one that builds the host, the match
 * and the props, and hands back the host, which the test must dispose. Tests then run frames up to
 * a limit and read the manager's capture and kill counts, object positions and layers. The last
 * test has no props: it sets two holes against one another.
 */
using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Match;
using Pitmaw.Match.Content;
using Pitmaw.Harness.Sandbox;
using Pitmaw.World.Props;

namespace Pitmaw.Game.Tests.Match;

/// <summary>Real physics, big steps: objects over an opening either drop into the shaft or stay on the ground.</summary>
public class FallingInTests
{
    private static (HeadlessHost Host, SandboxGameManager Manager) MakeBlock(int holeLevel, params (string Prop, Vector3 At)[] props) =>
        MakeBlock(new List<SandboxGameManager.Spawn> { new(Vector3.Zero, holeLevel) }, props);

    private static (HeadlessHost Host, SandboxGameManager Manager) MakeBlock(List<SandboxGameManager.Spawn> spawns,
        params (string Prop, Vector3 At)[] props) => MakeBlock(1f / 30f, 1f / 30f, spawns, props);

    /// <summary>
    /// The host is created first because neither BuildMatch nor Clone is handed one: the scene they
    /// fill is the runtime that is current at that moment. Frame time and physics step are separate
    /// so that a test can let them drift apart; the shorter overloads use 1/30 s for both.
    /// </summary>
    private static (HeadlessHost Host, SandboxGameManager Manager) MakeBlock(float frameTime, float physicsStep,
        List<SandboxGameManager.Spawn> spawns, params (string Prop, Vector3 At)[] props)
    {
        var host = new HeadlessHost(seed: 5, frameTime: frameTime, physicsStep: physicsStep);
        host.Runtime.RethrowComponentErrors = true;
        var manager = SandboxScene.BuildMatch(60f, new Dictionary<string, int>(), spawns, playerDrives: true, withCamera: false);
        foreach (var (name, at) in props)
        {
            // First throws on a name the catalogue lacks, so a mistyped prop stops the test during
            // setup. The clone is placed before it is activated, so it starts its life at the
            // requested spot.
            var template = PropCatalogue.BuildTemplate(PropCatalogue.Standard.First(s => s.Name == name));
            var prop = template.Clone();
            prop.Position = at;
            prop.SetActive(true);
        }
        return (host, manager);
    }

    [Fact]
    public void SmallObjectOverTheOpening_FallsIn_AndIsCapturedOnce()
    {
        var (host, manager) = MakeBlock(3, ("Bin", new Vector3(0.3f, 0, 0)));
        using (host)
        {
            var bin = host.Runtime.AllComponents<FallingObject>().Single();
            // 150 frames of 1/30 s allow five seconds for the fall. The extra 30 frames afterwards
            // give a second capture of the same bin time to show up in the count.
            Assert.True(host.RunUntil(() => manager.CaptureCount > 0, maxFrames: 150));
            Assert.True(bin.SceneObject.Position.Y < -5f);
            host.RunFrames(30);
            Assert.Equal(1, manager.CaptureCount);
            Assert.True(manager.CurrentHole!.Points > 0);
        }
    }

    [Fact]
    public void PeopleSweptUpAtFullSpeed_AreAllCapturedInTheShaft()
    {
        // At speed the trailing shaft wall pushes a falling person into itself; it must still drop down the shaft
        // rather than out of the detection volume and on to the floor under the map, which takes 5 s to reach.
        const int count = 12;
        // Positions run from x = -20 to x = 13 in steps of 3, while z cycles through -1, -0.5, 0,
        // 0.5 and 1, so people meet the moving hole off its centre line as well as on it.
        var people = Enumerable.Range(0, count).Select(i => ("Person", new Vector3(-20f + 3f * i, 0, 0.5f * (i % 5 - 2))));
        var (host, manager) = MakeBlock(1f / 60f, 1f / 50f,
            new List<SandboxGameManager.Spawn> { new(new Vector3(-24, 0, 0), 7) }, people.ToArray());
        using (host)
        {
            host.Runtime.Input.SetAxis("Horizontal", 1f);
            // 240 frames of 1/60 s is 4 s, deliberately under the 5 s fall to the floor under the
            // map, so a person who left the shaft cannot be counted in time.
            Assert.True(host.RunUntil(() => manager.CaptureCount == count, maxFrames: 240),
                $"{manager.CaptureCount} of {count} captured in 4 s; " + string.Join(", ", host.Runtime.AllComponents<FallingObject>()
                    .Select(f => $"{f.SceneObject.Position} L{f.SceneObject.Layer}")) + $" hole {manager.CurrentHole!.SceneObject.Position}");
        }
    }

    [Fact]
    public void APiecePushedIntoTheShaftWall_StaysOnItsHolesLayer()
    {
        // Fast holes drive falling pieces into their trailing wall; dropped back on the ground layer there, a piece
        // would lose the walls and fall past the shaft's volumes uncounted.
        var (host, manager) = MakeBlock(3, ("Person", new Vector3(0, -2f, 0)));
        using (host)
        {
            var person = host.Runtime.AllComponents<FallingObject>().Single().SceneObject;
            // Without gravity the person hangs at y = -2 instead of dropping out of the shaft,
            // which leaves the layer as the thing under test.
            person.GetComponentInChildren<PhysicsBody>()!.UseGravity = false;
            var pieces = person.GetComponentsInChildren<Collider>().Select(c => c.SceneObject).Distinct().ToList();
            var inHole = HoleLayers.InHole(HoleLayers.LOCAL_PLAYER_INDEX);
            host.RunFrames(3);
            Assert.All(pieces, p => Assert.Equal(inHole, p.Layer));

            var openingRadius = manager.CurrentHole!.Size * 0.5f;
            // Size is the opening's diameter, so half of it plus 0.6 puts the person's origin
            // beyond the rim, inside the wall, at unchanged depth.
            person.Position = new Vector3(openingRadius + 0.6f, -2f, 0);
            host.RunFrames(3);
            Assert.All(pieces, p => Assert.Equal(inHole, p.Layer));
        }
    }

    [Fact]
    public void ObjectTooBigForTheHole_StaysOnTheGroundOverTheOpening()
    {
        var (host, manager) = MakeBlock(2, ("Car", Vector3.Zero));
        using (host)
        {
            var car = host.Runtime.AllComponents<FallingObject>().Single();
            // Three seconds of simulation; the -0.3 limit below tolerates a little settling but
            // not a car sinking into the opening.
            host.RunFrames(90);
            Assert.Equal(0, manager.CaptureCount);
            Assert.True(car.SceneObject.Position.Y > -0.3f, $"car at {car.SceneObject.Position}");
        }
    }

    [Fact]
    public void BiggerHoleOverASmallerOne_EatsIt_ThroughTheirCores()
    {
        var spawns = new List<SandboxGameManager.Spawn> { new(Vector3.Zero, 10), new(new Vector3(3, 0, 0), 2) };
        var (host, manager) = MakeBlock(spawns);
        using (host)
        {
            host.Step();
            // With the controllers gone nothing steers the holes, so the kill has to come from the
            // overlap at their spawn points, 3 units apart.
            foreach (var h in manager.CurrentHoles) SceneObject.Destroy(h.GetComponent<HoleController>());
            var victim = manager.CurrentHoles[1];
            Assert.True(host.RunUntil(() => victim.IsDead, maxFrames: 10));
            Assert.Equal(1, manager.KillReports);
            Assert.False(manager.CurrentHoles[0].IsDead);
        }
    }
}
