using System.Numerics;

namespace Pitmaw.Engine;

/// <summary>
/// A small particle system: emits at a steady rate from a point, disc or ring on its own XZ plane, moves each
/// particle by its velocity and gravity, and fades size and colour from start to end over its lifetime.
/// Particles live in the emitter's space and follow its position, rotation and its own scale, not its parents'
/// (a hole's flat size pieces would squash them). Draws come from its own seeded random source, so effects never
/// shift the game's random sequence. Simulated every frame in any host; the desktop host draws them.
/// </summary>
public sealed class ParticleEmitter : Component, ISlotted
{
    /// <summary>Particles per second while playing.</summary>
    public float rate = 20f;
    /// <summary>Seconds each particle lives, between the two bounds.</summary>
    public float minLifetime = 0.8f, maxLifetime = 1.2f;
    public float startSize = 0.15f, endSize = 0f;
    public Color startColor = Color.White, endColor = Color.White.WithAlpha(0f);
    public EmitterShape shape = EmitterShape.Ring;
    public float radius = 1f;
    /// <summary>Initial velocity in emitter space, plus up to <see cref="velocitySpread"/> in any direction.</summary>
    public Vector3 velocity = new(0, 1f, 0);
    public float velocitySpread = 0.2f;
    /// <summary>Outward speed from the centre added at birth (negative pulls inward).</summary>
    public float radialSpeed;
    /// <summary>Acceleration in emitter space (units per second squared).</summary>
    public Vector3 gravity = Vector3.Zero;
    /// <summary>Degrees per second the particles turn about the emitter's up axis.</summary>
    public float swirl;
    public int maxParticles = 64;
    public bool looping = true;
    /// <summary>Seconds a non-looping emitter emits for after <see cref="Play"/>.</summary>
    public float duration = 1f;
    public bool playOnStart = true;
    public int seed = 1;
    /// <summary>The picture each particle shows.</summary>
    public ParticleLook look = ParticleLook.Soft;
    /// <summary>Drawn adding light (fire, sparks): brightens what is behind and never darkens it.</summary>
    public bool glow;
    /// <summary>Degrees per second each particle's picture turns on screen (every other one the other way).</summary>
    public float spin;

    private const float GOLDEN_ANGLE = 2.3999632f;

    [NotCloned] private readonly List<Particle> _particles = new();
    [NotCloned] private Random? _random;
    [NotCloned] private float _emitDebt;
    [NotCloned] private float _playedFor;

    public bool IsPlaying { get; private set; }
    public IReadOnlyList<Particle> Particles => _particles;
    /// <summary>Particles emitted since the emitter woke (what a headless run records of an effect).</summary>
    public int EmittedCount { get; private set; }

    int ISlotted.Slot { get; set; } = -1;

    public void Play()
    {
        IsPlaying = true;
        _playedFor = 0;
    }

    /// <summary>Stops emitting; live particles play out.</summary>
    public void Stop() => IsPlaying = false;

    public void Clear() => _particles.Clear();

    /// <summary>Colour of a particle now.</summary>
    public Color ColorOf(in Particle p) => Color.Lerp(startColor, endColor, p.LifeFraction);

    public float SizeOf(in Particle p) => GameMath.Lerp(startSize, endSize, p.LifeFraction);

    /// <summary>World placement of emitter space: own scale, then the world rotation and position.</summary>
    public Matrix4x4 EmitterToWorld =>
        Matrix4x4.CreateScale(SceneObject.LocalScale) * Matrix4x4.CreateFromQuaternion(SceneObject.Rotation) *
        Matrix4x4.CreateTranslation(SceneObject.Position);

    protected internal override void OnStart()
    {
        if (playOnStart) Play();
    }

    protected internal override void OnEnabled() => RenderSet.Of(SceneObject.Runtime).EmitterSlots.Add(this);

    protected internal override void OnDisabled()
    {
        RenderSet.Of(SceneObject.Runtime).EmitterSlots.Remove(this);
        _particles.Clear();
    }

    protected internal override void OnFrame() => Simulate(Time.DeltaTime);

    /// <summary>Advances every particle and emits new ones for <paramref name="dt"/> seconds.</summary>
    public void Simulate(float dt)
    {
        if (dt <= 0) return;
        AgeParticles(dt);
        if (!IsPlaying) return;
        _playedFor += dt;
        if (!looping && _playedFor > duration)
        {
            IsPlaying = false;
            return;
        }
        _emitDebt += rate * dt;
        while (_emitDebt >= 1f)
        {
            _emitDebt -= 1f;
            if (_particles.Count < maxParticles) Emit();
        }
    }

    private void AgeParticles(float dt)
    {
        var turn = swirl == 0 ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitY, swirl * GameMath.DEG2_RAD * dt);
        for (var i = _particles.Count - 1; i >= 0; i--)
        {
            var p = _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                _particles[i] = _particles[^1];
                _particles.RemoveAt(_particles.Count - 1);
                continue;
            }
            p.Velocity += gravity * dt;
            p.Position += p.Velocity * dt;
            p.Angle += p.Spin * dt;
            if (swirl != 0) p.Position = Vector3.Transform(p.Position, turn);
            _particles[i] = p;
        }
    }

    private void Emit()
    {
        var random = _random ??= new Random(seed);
        var angle = (float)(random.NextDouble() * Math.PI * 2);
        var distance = shape switch
        {
            EmitterShape.Disc => radius * MathF.Sqrt((float)random.NextDouble()),
            EmitterShape.Ring => radius,
            _ => 0f,
        };
        var outward = new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle));
        var spread = new Vector3(Signed(random), Signed(random), Signed(random)) * velocitySpread;
        _particles.Add(new Particle
        {
            Position = outward * distance,
            Velocity = velocity + outward * radialSpeed + spread,
            Lifetime = GameMath.Lerp(minLifetime, maxLifetime, (float)random.NextDouble()),
            // Turned by the golden angle one after another: no two neighbours alike, and no draw from the random
            // source, so the particles' paths stay what they were.
            Angle = EmittedCount * GOLDEN_ANGLE,
            Spin = spin * GameMath.DEG2_RAD * (EmittedCount % 2 == 0 ? 1f : -1f),
        });
        EmittedCount++;
    }

    private static float Signed(Random random) => (float)(random.NextDouble() * 2 - 1);
}
