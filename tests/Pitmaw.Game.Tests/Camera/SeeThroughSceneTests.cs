using Pitmaw.Engine;
using Pitmaw.Match;
using Pitmaw.Match.Sandbox;

namespace Pitmaw.Game.Tests.Camera;

public class SeeThroughSceneTests
{
    [Fact]
    public void TowerBetweenTheCameraAndThePlayerTurnsSeeThrough()
    {
        using var host = new HeadlessHost(seed: 1, frameTime: 0.05f);
        host.Runtime.RethrowComponentErrors = true;
        var scene = new SeeThroughScene();
        SceneLoading.Register(scene);
        SceneLoading.Load(scene.Name);
        host.RunFrames(3);

        // The town may hold towers of its own; the one placed in the way stands near the player's spawn.
        var tower = host.Runtime.AllComponents<FallingObject>().Single(f =>
            f.Name.StartsWith(SeeThroughScene.TOWER) &&
            System.Numerics.Vector3.Distance(f.Position, SeeThroughScene.PlayerSpawn) < 30f);
        var transparency = tower.GetComponent<FallingObjectTransparency>();
        Assert.NotNull(transparency);
        Assert.True(transparency.IsTransparent);
        Assert.All(transparency.OpaqueRenderers, r => Assert.False(r.IsDrawn));
        Assert.All(transparency.TransparentRenderers, r => Assert.True(r.IsDrawn));
    }
}
