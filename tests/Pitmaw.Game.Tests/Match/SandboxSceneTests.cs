/*
 * Builds the sandbox scenes on a headless runtime and checks them by running real frames: what is
 * spawned, how the stick and the edge walls act on the player's hole, and whether a seeded demo
 * repeats. Each test builds into the active scene, runs some frames and only then reads the match
 * through BaseGameManager.Instance. Seed and frame time are fixed for each host.
 */
using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Match;
using Pitmaw.Harness.Sandbox;

namespace Pitmaw.Game.Tests.Match;

public class SandboxSceneTests
{
    [Fact]
    public void Sandbox_SpawnsThePlayerAndARival_OnTheirOwnLayers()
    {
        using var host = new HeadlessHost(seed: 3, frameTime: 1f / 20f);
        host.Runtime.RethrowComponentErrors = true;
        using var log = Log.Capture();
        new SandboxScene().Build(host.Runtime.ActiveScene);
        host.RunFrames(10);
        var manager = (SandboxGameManager)Pitmaw.Match.Lifecycle.BaseGameManager.Instance!;
        Assert.Equal(2, manager.CurrentHoles.Count);
        var player = manager.CurrentHole!;
        Assert.True(player.IsLocalPlayer);
        Assert.Equal(2f, player.Size, 3);
        Assert.Equal(HoleLayers.InHole(HoleLayers.LOCAL_PLAYER_INDEX), player.references.fallingObjectTrigger!.LayerOnEnter);
        Assert.All(player.references.colliderObjects, o => Assert.Equal(HoleLayers.AlternateHole(6), o.Layer));
        // The count must equal the sum of the mix, so each object has been placed and none has
        // been swallowed in the first ten frames.
        Assert.Equal(SandboxTown.DefaultMix.Values.Sum(), manager.CurrentFallingObjects.Count);
        Assert.DoesNotContain(log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void Stick_MovesThePlayersHole()
    {
        using var host = new HeadlessHost(seed: 3, frameTime: 1f / 20f);
        new SandboxScene().Build(host.Runtime.ActiveScene);
        host.RunFrames(2);
        var player = Pitmaw.Match.Lifecycle.BaseGameManager.Instance!.CurrentHole!;
        var start = player.CurrentPosition;
        for (var i = 0; i < 20; i++)
        {
            // The axis is set again before each step, which keeps the stick held through all 20
            // frames, one second of play.
            host.Runtime.Input.SetAxis("Horizontal", 1f);
            host.Step();
        }
        Assert.True(player.CurrentPosition.X - start.X > 3f);
        // A zero dot product with Z means the hole has turned to face along the X axis it is
        // driven on.
        Assert.Equal(0f, Vector3.Dot(player.ForwardDirection, Vector3.UnitZ), 3);
    }

    [Fact]
    public void EdgeWalls_HoldThePlayersHole()
    {
        using var host = new HeadlessHost(seed: 3, frameTime: 1f / 20f, physicsStep: 1f / 20f);
        new SandboxScene().Build(host.Runtime.ActiveScene);
        host.RunFrames(2);
        var player = Pitmaw.Match.Lifecycle.BaseGameManager.Instance!.CurrentHole!;
        for (var i = 0; i < 400; i++)
        {
            host.Runtime.Input.SetAxis("Horizontal", 1f);
            host.Step();
        }
        // After 20 seconds at full stick, the lower bound shows that the hole got within 10 units
        // of the edge and the upper bound that it did not pass it.
        Assert.InRange(player.CurrentPosition.X, SandboxScene.BLOCK_SIDE * 0.5f - 10f, SandboxScene.BLOCK_SIDE * 0.5f);
    }

    [Fact]
    public void SeededDemo_PlaysTheSameTwice()
    {
        // Being static, the function can capture nothing from the test, and each call disposes its
        // host before the next begins. The positions in the result make a drift in movement show
        // even when the scores agree.
        static string Play()
        {
            using var host = new HeadlessHost(seed: 9, frameTime: 1f / 20f, physicsStep: 1f / 20f);
            new SandboxDemoScene().Build(host.Runtime.ActiveScene);
            host.RunSeconds(8f);
            var m = (SandboxGameManager)Pitmaw.Match.Lifecycle.BaseGameManager.Instance!;
            return $"{m.CaptureCount} " + string.Join(" ", m.CurrentHoles.Select(h => $"{h.Level}/{h.Points}/{h.CurrentPosition}"));
        }

        Assert.Equal(Play(), Play());
    }
}
