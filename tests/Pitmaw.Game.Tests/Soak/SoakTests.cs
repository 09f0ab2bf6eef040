using Pitmaw.Harness.Soak;

namespace Pitmaw.Game.Tests.Soak;

/// <summary>A short soak: half a minute of scripted play on the sandbox with no fault of any kind.</summary>
public class SoakTests
{
    [Fact]
    public void HalfAMinuteOfWanderingPlay_LeavesNoFault()
    {
        var f = SoakRun.Play(new SoakRun.Options("Sandbox", Frames: 900, FrameTime: 1f / 30f, PhysicsStep: 1f / 30f, Seed: 3));
        Assert.True(f.Captures > 20, f.ToString());
        Assert.True(f.Clean, f + " notes: " + string.Join(" | ", f.Notes));
    }
}
