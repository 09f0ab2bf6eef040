using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Match;

namespace Pitmaw.Hud.Feedback;

/// <summary>A short burst of sparks thrown up and out from a hole's rim: one emitter on the hole, replayed per burst.</summary>
public sealed class RimBurst : Component
{
    public const string CHILD = "Rim Burst";
    /// <summary>Seconds a burst throws its sparks over.</summary>
    public const float BURST_SECONDS = 0.08f;
    /// <summary>World units above the ground the sparks start at, clear of the road's paint.</summary>
    public const float LIFT = 0.3f;

    private ParticleEmitter? _emitter;

    public ParticleEmitter? Emitter => _emitter;

    /// <summary>The hole's burst, made on first use.</summary>
    public static RimBurst On(Hole hole)
    {
        var child = hole.SceneObject.Find(CHILD) ?? new SceneObject(CHILD, hole.SceneObject) { LocalPosition = new Vector3(0, LIFT, 0) };
        return child.GetComponent<RimBurst>() ?? child.AddComponent<RimBurst>();
    }

    protected override void OnWake()
    {
        _emitter = SceneObject.AddComponent<ParticleEmitter>();
        _emitter.playOnStart = false;
        _emitter.looping = false;
        _emitter.shape = EmitterShape.Ring;
        _emitter.gravity = new Vector3(0, -9f, 0);
        _emitter.minLifetime = 0.35f;
        _emitter.maxLifetime = 0.6f;
        _emitter.endSize = 0f;
        _emitter.velocitySpread = 0.6f;
        _emitter.look = ParticleLook.Spark;
        _emitter.glow = true;
        _emitter.maxParticles = 96;
    }

    /// <summary>Throws <paramref name="sparks"/> sparks of the colour from the rim of an opening <paramref name="size"/> wide.</summary>
    public void Play(float size, int sparks, Color color, float strength)
    {
        if (_emitter is not { } e) return;
        e.radius = size * 0.5f;
        e.rate = sparks / BURST_SECONDS;
        e.duration = BURST_SECONDS;
        e.startColor = color;
        e.endColor = color.WithAlpha(0f);
        e.startSize = (0.6f + size * 0.12f) * strength;
        e.velocity = new Vector3(0, 3f + size * 0.35f, 0) * strength;
        e.radialSpeed = (1.5f + size * 0.25f) * strength;
        e.Play();
    }
}
