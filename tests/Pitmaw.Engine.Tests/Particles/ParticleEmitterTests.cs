/*
 * Checks the particle emitter's birth rate, lifetimes, blending, motion, limits, random seed and
 * place in the scene. Most tests build an emitter without a scene and move its time on by calling
 * Play and then Simulate, which makes the expected numbers easy to work out. The others run a
 * headless host and use the Emitter helper to put the component on a scene object. Ranges are used
 * where rounding may shift a birth into the next step.
 */
using System.Numerics;

namespace Pitmaw.Engine.Tests.Particles;

public class ParticleEmitterTests
{
    /// <summary>
    /// The object stays inactive until setup has run, so the component does not start with its
    /// default values.
    /// </summary>
    private static ParticleEmitter Emitter(Action<ParticleEmitter> setup)
    {
        var o = new SceneObject("Effect");
        o.SetActive(false);
        var e = o.AddComponent<ParticleEmitter>();
        setup(e);
        o.SetActive(true);
        return e;
    }

    [Fact]
    public void PlayingEmitsAtItsRate_AndEachParticleDiesAtTheEndOfItsLife()
    {
        // Ten frames of 0.1 s make one second, so a rate of 10 gives ten births, or nine if the
        // last falls just outside.
        using var host = new HeadlessHost(frameTime: 0.1f);
        var e = Emitter(e => (e.rate, e.minLifetime, e.maxLifetime, e.maxParticles) = (10f, 0.55f, 0.55f, 100));

        host.RunFrames(10);

        Assert.InRange(e.EmittedCount, 9, 10);
        // Alive: those born in the last 0.55 s.
        Assert.InRange(e.Particles.Count, 5, 6);
        Assert.All(e.Particles, p => Assert.True(p.Age < p.Lifetime));
    }

    /// <summary>
    /// The columns are life, size, red, alpha and blue. Halfway through, the size is 0.3 + (0.1 -
    /// 0.3) × 0.5 = 0.2.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.3f, 1f, 1f, 0f)]
    [InlineData(0.5f, 0.2f, 0.5f, 0.5f, 0.5f)]
    [InlineData(1f, 0.1f, 0f, 0f, 1f)]
    public void SizeAndColour_BlendFromStartToEndOverTheLife(float life, float size, float red, float alpha, float blue)
    {
        var e = new ParticleEmitter
        {
            startSize = 0.3f,
            endSize = 0.1f,
            startColor = new Color(1, 0, 0, 1),
            endColor = new Color(0, 0, 1, 0),
        };
        // Age is in seconds, not a share of the life: 0.5 becomes 1 s out of 2.
        var p = new Particle { Age = life * 2f, Lifetime = 2f };

        Assert.Equal(size, e.SizeOf(p), 4);
        var c = e.ColorOf(p);
        Assert.Equal((red, alpha, blue), (c.R, c.A, c.B));
    }

    [Fact]
    public void EachParticle_StartsTurnedAwayFromTheLast_AndSpinsAtTheEmittersRate_EveryOtherOneBackwards()
    {
        var e = new ParticleEmitter { rate = 2f, minLifetime = 5, maxLifetime = 5, spin = 90f };
        e.Play();
        // Two births a second for one second give the pair compared below.
        e.Simulate(1f);
        var (first, second) = (e.Particles[0], e.Particles[1]);
        Assert.NotEqual(first.Angle, second.Angle, 2);

        var before = e.Particles.Select(p => p.Angle).ToList();
        // Without new births the two particles keep their places in the list, so they can be
        // compared by index.
        e.Stop();
        e.Simulate(0.5f);
        // 90 degrees a second for half a second is 45 degrees, or π/4; the second particle turns
        // by as much the other way.
        Assert.Equal(before[0] + MathF.PI / 4f, e.Particles[0].Angle, 4);
        Assert.Equal(before[1] - MathF.PI / 4f, e.Particles[1].Angle, 4);
    }

    [Fact]
    public void ARingEmitter_BearsParticlesOnItsRadius_MovedByVelocityAndGravity()
    {
        var e = new ParticleEmitter
        {
            shape = EmitterShape.Ring,
            radius = 2f,
            velocity = new Vector3(0, 3, 0),
            velocitySpread = 0,
            gravity = new Vector3(0, -10, 0),
            rate = 1f,
            minLifetime = 5,
            maxLifetime = 5,
        };
        e.Play();
        // One birth a second gives exactly one particle, which Single relies on.
        e.Simulate(1f);
        var born = e.Particles.Single();
        // The ring lies flat, so its radius is measured in X and Z alone.
        Assert.Equal(2f, new Vector2(born.Position.X, born.Position.Z).Length(), 4);

        e.Simulate(0.5f);
        var p = e.Particles[0];
        // Velocity 3 less 10 × 0.5, then moved by it for 0.5 s.
        Assert.Equal(-2f, p.Velocity.Y, 4);
        // The new velocity does the moving: -2 × 0.5 = -1. Moving before gravity is applied would
        // give 1.5 instead.
        Assert.Equal(-1f, p.Position.Y, 4);
    }

    [Fact]
    public void Stopping_EndsEmission_AndTheLiveParticlesPlayOut()
    {
        var e = new ParticleEmitter { rate = 20, minLifetime = 1, maxLifetime = 1, maxParticles = 100 };
        e.Play();
        e.Simulate(0.5f);
        var emitted = e.EmittedCount;

        e.Stop();
        // One second in, even the oldest particle is only just at the end of its life, so some
        // must still be alive.
        e.Simulate(0.5f);
        Assert.Equal(emitted, e.EmittedCount);
        Assert.NotEmpty(e.Particles);
        // At 1.6 s the youngest particle, born by 0.5 s, is at least 1.1 s old and past its life
        // of 1 s.
        e.Simulate(0.6f);
        Assert.Empty(e.Particles);
    }

    [Fact]
    public void MaxParticles_CapsTheLiveCount_AndANonLoopingEmitterStopsAfterItsDuration()
    {
        var capped = new ParticleEmitter { rate = 1000, minLifetime = 10, maxLifetime = 10, maxParticles = 8 };
        capped.Play();
        capped.Simulate(1f);
        // A thousand births are due in that second and none of the particles dies, so only the cap
        // can hold the count at 8.
        Assert.Equal(8, capped.Particles.Count);

        var burst = new ParticleEmitter { looping = false, duration = 0.5f, rate = 10, minLifetime = 10, maxLifetime = 10 };
        burst.Play();
        // Runs for twice the duration. Births stop after 0.5 s, so five are due, or four with
        // rounding.
        for (var i = 0; i < 10; i++) burst.Simulate(0.1f);
        Assert.False(burst.IsPlaying);
        Assert.InRange(burst.EmittedCount, 4, 5);
    }

    [Fact]
    public void TwoEmittersWithOneSeed_BearTheSameParticles_AndLeaveTheGamesRandomSequenceAlone()
    {
        using var host = new HeadlessHost(seed: 5, frameTime: 0.1f);
        // The first value that seed 5 gives. The game's sequence must still be at that point after
        // both emitters have drawn their own numbers.
        var expected = new RandomSource(5).Value;
        var a = new ParticleEmitter { shape = EmitterShape.Disc, seed = 3, velocitySpread = 1 };
        var b = new ParticleEmitter { shape = EmitterShape.Disc, seed = 3, velocitySpread = 1 };
        a.Play();
        b.Play();
        a.Simulate(1f);
        b.Simulate(1f);

        Assert.Equal(a.Particles.Select(p => p.Position), b.Particles.Select(p => p.Position));
        Assert.Equal(expected, GameRandom.Value);
    }

    [Fact]
    public void ParticlesFollowTheEmittersOwnScale_NotItsParents()
    {
        using var host = new HeadlessHost();
        var parent = new SceneObject("Flat piece") { LocalScale = new Vector3(10, 1, 10), Position = new Vector3(5, 0, 0) };
        var e = Emitter(e => e.playOnStart = false);
        // Keeps the local placement, so the emitter sits at the parent's position, x = 5.
        e.SceneObject.SetParent(parent, keepWorldPlacement: false);
        e.SceneObject.LocalScale = new Vector3(2);

        // One unit along X is doubled by the emitter's own scale and moved by 5, giving 7; the
        // parent's scale of 10 would have made it 25.
        Assert.Equal(new Vector3(7, 0, 0), Vector3.Transform(Vector3.UnitX, e.EmitterToWorld));
        // Being active in the scene is enough to be listed, even though this emitter was never
        // started.
        Assert.Contains(e, RenderSet.Of(host.Runtime).Emitters);
        e.SceneObject.SetActive(false);
        Assert.DoesNotContain(e, RenderSet.Of(host.Runtime).Emitters);
    }
}
