using Pitmaw.Engine;
using Pitmaw.Match.Lifecycle;
using Pitmaw.Harness.Sandbox;

namespace Pitmaw.Game.Tests.Soak;

/// <summary>Found by the soak: every hole eaten in a town logged an error from its body shrinking flat.</summary>
public class DyingHoleTests
{
    [Fact]
    public void AHoleShrinkingToNothingAndBack_LogsNoError()
    {
        using var host = new HeadlessHost(seed: 1, frameTime: 1f / 30f, physicsStep: 1f / 30f);
        using var log = Log.Capture();
        new SandboxScene().Build(host.Runtime.ActiveScene);
        host.RunFrames(2);
        var rival = BaseGameManager.Instance!.CurrentHoles[1];

        rival.Die(respawn: true);
        host.RunSeconds(6f);

        Assert.False(rival.IsDead);
        Assert.DoesNotContain(log.Lines, l => l.Level == LogLevel.Error);
    }
}
