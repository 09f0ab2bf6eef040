using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Match;
using Pitmaw.Match.Lifecycle;
using static Pitmaw.World.Towns.Shapes;

namespace Pitmaw.World.Towns;

/// <summary>
/// The chase phase's power-ups, a few in every town: a black orb on a violet ring under a thin beam of light, in a
/// rising swirl of violet sparks so it is seen from afar among the props, small
/// enough for a hole of any level, labelled "BlackHolePowerUp" so the timer match starts its chase when the
/// player swallows one. They stand on the town's spare event places (open yard ground spread over the blocks,
/// clear of the chests), else in the middle of its parks.
/// </summary>
public static class ChasePowerUps
{
    /// <summary>The label the timer match knows a power-up by.</summary>
    public const string LABEL = "BlackHolePowerUp";
    public const int PER_TOWN = 3;

    public static PropPrototype Create() => new("PowerUp", 1, FallingObjectType.InanimateObject, PropZone.Yard, new[]
    {
        Cylinder(0, 0, 0, 1.25f, 0.15f, "#7C4DFF"),
        Cylinder(0, 0.15f, 0, 0.9f, 0.1f, "#E1D5FF"),
        Ball(0, 0.2f, 0, 0.8f, "#12051F"),
        Cylinder(0, 0.9f, 0, 0.22f, 4.5f, "#B388FF"),
    }, new[] { LABEL });

    /// <summary>Where a town's power-ups stand: spare event places first, then park centres, at most <see cref="PER_TOWN"/>.</summary>
    public static IReadOnlyList<Vector3> Spots(TownLayout layout) => layout.EventPositions.Skip(layout.EventChests.Count)
        .Concat(layout.Parks.Select(p => new Vector3(p.Center.X, 0, p.Center.Y)))
        .Take(PER_TOWN).ToList();

    /// <summary>The power-ups under one root the matches find by its tag (those without the chase hide them).</summary>
    public static SceneObject Build(SceneObject mapRoot, TownLayout layout)
    {
        var root = new SceneObject(BaseGameManager.POWER_UPS_TAG, mapRoot) { Tag = BaseGameManager.POWER_UPS_TAG };
        var prototype = Create();
        foreach (var (spot, i) in Spots(layout).Select((p, i) => (p, i)))
        {
            var o = TownProps.Template(prototype);
            o.Name = "PowerUp" + i;
            o.SetParent(root, keepWorldPlacement: false);
            o.LocalPosition = spot;
            Glint(o, seed: 100 + i);
            o.SetActive(true);
        }
        return root;
    }

    // Violet sparks rising round the beam.
    private static void Glint(SceneObject powerUp, int seed)
    {
        var effect = new SceneObject("Glint", powerUp) { LocalPosition = new Vector3(0, 0.8f, 0) };
        var e = effect.AddComponent<ParticleEmitter>();
        (e.look, e.glow, e.spin, e.seed) = (ParticleLook.Spark, true, 120f, seed);
        (e.shape, e.radius, e.rate, e.maxParticles) = (EmitterShape.Disc, 0.8f, 16f, 40);
        (e.startSize, e.endSize, e.minLifetime, e.maxLifetime) = (0.9f, 0.15f, 1.2f, 2f);
        (e.velocity, e.velocitySpread) = (new Vector3(0, 2.4f, 0), 0.3f);
        (e.startColor, e.endColor) = (Color.FromHex("#D1B3FF"), Color.FromHex("#7C4DFF").WithAlpha(0f));
        effect.AddComponent<EmitterEffect>();
    }
}
