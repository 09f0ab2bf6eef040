using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Match;
using Pitmaw.Harness.Sandbox;
using Pitmaw.World.Towns;

namespace Pitmaw.Game.Tests.World;

/// <summary>Town props under real holes: each kind drops through an opening of its swallow size.</summary>
public class TownSwallowTests
{
    [Theory]
    [InlineData("Walker", 1)]
    [InlineData("Cottage", 8)]
    public void APropFallsIntoAHoleOfItsSizeStandingUnderIt(string id, int level)
    {
        using var host = new HeadlessHost(seed: 5, frameTime: 1f / 30f, physicsStep: 1f / 30f);
        host.Runtime.RethrowComponentErrors = true;
        var builder = new CityMapScene();
        var target = builder.Layout.Props.First(p => p.Prototype.Id == id);
        var spawns = new List<SandboxGameManager.Spawn> { new(target.Position, level) };
        // The sandbox block is made wider than the town so only the town's walls count.
        var manager = SandboxScene.BuildMatch(1000f, new Dictionary<string, int>(), spawns, playerDrives: true, withCamera: false);
        SceneLoading.Register(builder);
        SceneLoading.Load("City", SceneLoadMode.Additive);
        var prop = host.Runtime.AllComponents<FallingObject>()
            .First(f => f.SceneObject.Name == id && Vector3.Distance(f.SceneObject.Position, target.Position) < 0.01f);

        Assert.True(host.RunUntil(() => prop.SceneObject.IsDestroyed || prop.SceneObject.Position.Y < -5f, maxFrames: 300),
            $"{id} is still at {prop.SceneObject.Position}");
        Assert.True(host.RunUntil(() => manager.CaptureCount > 0, maxFrames: 300));
    }
}
