using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Match;
using static Pitmaw.World.Towns.Shapes;

namespace Pitmaw.World.Towns;

/// <summary>The chest of an event match: a small find that anyone can eat.</summary>
public static class EventChest
{
    /// <summary>The label the modes know an event item by.</summary>
    public const string LABEL = "event_item";

    public static PropPrototype Create() => new("Chest", 2, FallingObjectType.InanimateObject, PropZone.Yard, new[]
    {
        Box(0, 0, 0, 1.4f, 0.8f, 1.0f, "#8D5524"),
        Box(0, 0.8f, 0, 1.45f, 0.4f, 1.05f, "#FFC107"),
        Box(0, 0.55f, 0.5f, 0.3f, 0.35f, 0.1f, "#FFEB3B"),
    }, new[] { LABEL });

    /// <summary>
    /// Gold glints rising round a chest, so it is seen from afar; when the chest is eaten they play out once
    /// where it stood (<see cref="EventFallingObject"/>).
    /// </summary>
    public static SceneObject Sparkle(SceneObject chest, int seed)
    {
        var effect = new SceneObject("Sparkle", chest) { LocalPosition = new Vector3(0, 1.3f, 0) };
        var e = effect.AddComponent<ParticleEmitter>();
        (e.look, e.glow, e.spin, e.seed) = (ParticleLook.Spark, true, 90f, seed);
        (e.shape, e.radius, e.rate, e.maxParticles) = (EmitterShape.Disc, 1.2f, 9f, 24);
        (e.startSize, e.endSize, e.minLifetime, e.maxLifetime) = (0.7f, 0.15f, 1f, 1.6f);
        (e.velocity, e.velocitySpread) = (new Vector3(0, 1.1f, 0), 0.25f);
        (e.startColor, e.endColor) = (Color.FromHex("#FFF3B0"), Color.FromHex("#FFC107").WithAlpha(0f));
        effect.AddComponent<EmitterEffect>();
        return effect;
    }
}
