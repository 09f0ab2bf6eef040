/*
 * Adds one particle emitter to a skin model and tunes it for the design's sparkle. Build first
 * sets values shared by the effects, then the switch fills in look, motion and lifetime and may
 * override the shared ones, so that order matters. The resize component and emitter are added
 * before the switch, so it should be called only for a sparkle other than None, as
 * SkinModelBuilder does.
 */
using System.Numerics;
using Pitmaw.Engine;

namespace Pitmaw.Progression.Skins.Catalogue;

/// <summary>
/// Particle effects round the rim. Emitters are laid out for a level-1 hole (radius 1 in world units);
/// the <see cref="SkinResizeParticle"/> on the model scales them with the hole.
/// </summary>
internal static class SkinSparkles
{
    public static void Build(SceneObject root, SkinDesign design, Color main, Color accent)
    {
        root.AddComponent<SkinResizeParticle>();
        var o = SkinModelBuilder.Child(root, "Particles", new Vector3(0, SkinModelBuilder.FLAT_HEIGHT, 0));
        var e = o.AddComponent<ParticleEmitter>();
        // Tied to the index, so skins with different indexes get different seeds, and index 0
        // gives 1.
        e.seed = design.Index + 1;
        e.radius = 1.1f;
        e.startColor = accent;
        // The end colour is the main one at zero alpha, so particles fade out while shifting from
        // their start colour instead of vanishing abruptly.
        e.endColor = main.WithAlpha(0f);
        switch (design.Sparkle)
        {
            case Sparkle.Flames:
                (e.look, e.glow) = (ParticleLook.Flame, true);
                (e.rate, e.startSize, e.endSize, e.velocity, e.velocitySpread) = (40f, 0.3f, 0.08f, new Vector3(0, 1.4f, 0), 0.25f);
                (e.minLifetime, e.maxLifetime) = (0.4f, 0.8f);
                break;
            // The only effect to change the shape and radius: a disc of 0.9 stays within the
            // opening's radius of 1, and the bubbles grow from 0.12 to 0.26 as they rise.
            case Sparkle.Bubbles:
                e.look = ParticleLook.Bubble;
                (e.shape, e.radius, e.rate, e.startSize, e.endSize) = (EmitterShape.Disc, 0.9f, 10f, 0.12f, 0.26f);
                (e.velocity, e.velocitySpread, e.minLifetime, e.maxLifetime) = (new Vector3(0, 0.7f, 0), 0.1f, 1f, 1.6f);
                e.startColor = Color.Lerp(main, Color.White, 0.5f);
                break;
            // The velocity points up, so the flakes drift upwards off the rim while swirling.
            case Sparkle.Snow:
                (e.look, e.spin) = (ParticleLook.Snowflake, 90f);
                (e.rate, e.startSize, e.endSize, e.velocity, e.velocitySpread, e.swirl) = (16f, 0.16f, 0.1f, new Vector3(0, 0.5f, 0), 0.15f, 60f);
                (e.minLifetime, e.maxLifetime, e.startColor) = (1.2f, 1.8f, Color.White);
                break;
            // The only effect with gravity. A spark leaving at 1.6 against a pull of 4 peaks after
            // 0.4, the shortest lifetime, so longer-lived ones arc outwards and start to fall.
            case Sparkle.Sparks:
                (e.look, e.glow, e.spin) = (ParticleLook.Spark, true, 160f);
                (e.rate, e.startSize, e.endSize, e.velocity, e.radialSpeed) = (30f, 0.14f, 0.05f, new Vector3(0, 1.6f, 0), 1.2f);
                (e.gravity, e.minLifetime, e.maxLifetime) = (new Vector3(0, -4f, 0), 0.4f, 0.7f);
                break;
            case Sparkle.Stars:
                (e.look, e.glow, e.spin) = (ParticleLook.Star, true, 120f);
                (e.rate, e.startSize, e.endSize, e.velocity, e.velocitySpread, e.swirl) = (18f, 0.2f, 0.04f, new Vector3(0, 0.25f, 0), 0.05f, 120f);
                (e.minLifetime, e.maxLifetime, e.startColor) = (1f, 1.5f, Color.White);
                break;
            // Start and end colour are both main, so only the alpha changes over a heart's life.
            case Sparkle.Hearts:
                e.look = ParticleLook.Heart;
                (e.rate, e.startSize, e.endSize, e.velocity, e.velocitySpread) = (8f, 0.24f, 0.14f, new Vector3(0, 0.9f, 0), 0.2f);
                (e.minLifetime, e.maxLifetime, e.startColor) = (0.9f, 1.3f, main);
                break;
        }
    }
}
