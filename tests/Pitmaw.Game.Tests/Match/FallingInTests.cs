using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Match;
using Pitmaw.Match.Content;
using Pitmaw.Match.Sandbox;
using Pitmaw.World.Props;

namespace Pitmaw.Game.Tests.Match;

/// <summary>Real physics, big steps: objects over an opening either drop into the shaft or stay on the ground.</summary>
public class FallingInTests
{
    private static (HeadlessHost Host, SandboxGameManager Manager) MakeBlock(int holeLevel, params (string Prop, Vector3 At)[] props) =>
        MakeBlock(new List<SandboxGameManager.Spawn> { new(Vector3.Zero, holeLevel) }, props);

    private static (HeadlessHost Host, SandboxGameManager Manager) MakeBlock(List<SandboxGameManager.Spawn> spawns,
        params (string Prop, Vector3 At)[] props)
    {
        var host = new HeadlessHost(seed: 5, frameTime: 1f / 30f, physicsStep: 1f / 30f);
        host.Runtime.RethrowComponentErrors = true;
        var manager = SandboxScene.BuildMatch(60f, new Dictionary<string, int>(), spawns, playerDrives: true, withCamera: false);
        foreach (var (name, at) in props)
        {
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
            Assert.True(host.RunUntil(() => manager.CaptureCount > 0, maxFrames: 150));
            Assert.True(bin.SceneObject.Position.Y < -5f);
            host.RunFrames(30);
            Assert.Equal(1, manager.CaptureCount);
            Assert.True(manager.CurrentHole!.Points > 0);
        }
    }

    [Fact]
    public void ObjectTooBigForTheHole_StaysOnTheGroundOverTheOpening()
    {
        var (host, manager) = MakeBlock(2, ("Car", Vector3.Zero));
        using (host)
        {
            var car = host.Runtime.AllComponents<FallingObject>().Single();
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
            foreach (var h in manager.CurrentHoles) SceneObject.Destroy(h.GetComponent<HoleController>());
            var victim = manager.CurrentHoles[1];
            Assert.True(host.RunUntil(() => victim.IsDead, maxFrames: 10));
            Assert.Equal(1, manager.KillReports);
            Assert.False(manager.CurrentHoles[0].IsDead);
        }
    }
}
