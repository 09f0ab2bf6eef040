using Pitmaw.Harness.Soak;

namespace Pitmaw.Game.Tests.Soak;

/// <summary>A seeded headless match plays out the same, bit for bit, every time; the soak bench runs the long version.</summary>
public class DeterminismTests
{
    private static ulong Play(string scene, int seed, int frames) =>
        SoakRun.Play(new SoakRun.Options(scene, frames, FrameTime: 1f / 20f, PhysicsStep: 1f / 20f, Seed: seed)).Fingerprint;

    [Theory]
    [InlineData("Sandbox", 300)]
    [InlineData("SandboxCity", 60)]
    public void SameSeed_EndsInTheSameState(string scene, int frames)
    {
        Assert.Equal(Play(scene, seed: 5, frames), Play(scene, seed: 5, frames));
    }

    [Fact]
    public void AnotherSeed_PlaysOtherwise()
    {
        Assert.NotEqual(Play("Sandbox", seed: 5, frames: 100), Play("Sandbox", seed: 6, frames: 100));
    }
}
