/*
 * Lays the flat rim of a skin under the model's flat part, which already sits at the right height.
 * Build picks the style; most are one or two Ring sequences joined and painted as a single mesh,
 * with Beads adding round parts. Rainbow differs: its beads are separate renderers handed to a
 * CustomSkinRainbow, because they have to change while the game runs. Ring is also used by
 * SkinOrnaments for the halo.
 */
using System.Numerics;
using Pitmaw.Engine;
using static Pitmaw.Progression.Skins.Catalogue.SkinModelBuilder;

namespace Pitmaw.Progression.Skins.Catalogue;

/// <summary>The flat rims round the opening.</summary>
internal static class SkinRims
{
    private const int BAND_SEGMENTS = 24;

    public static void Build(SceneObject flat, SkinDesign design, Color main, Color accent)
    {
        switch (design.Rim)
        {
            case RimStyle.Band:
                Painted(flat, "Rim", Ring(RIM_INNER, RIM_OUTER, BAND_SEGMENTS, _ => main));
                break;
            case RimStyle.Stripes:
                Painted(flat, "Rim", Ring(RIM_INNER, RIM_OUTER, design.Count, i => i % 2 == 0 ? main : accent));
                break;
            // A share of 0.6 leaves about 40 % of each step open; the thin accent ring from 0.495
            // to 0.52 runs unbroken behind the gaps.
            case RimStyle.Dashes:
                Painted(flat, "Rim", Ring(RIM_INNER, RIM_OUTER, design.Count, _ => main, share: 0.6f)
                    .Concat(Ring(RIM_INNER - 0.005f, RIM_INNER + 0.02f, BAND_SEGMENTS, _ => accent)));
                break;
            // The main band ends at 0.61 and the accent runs from 0.64 to 0.675, leaving a gap of
            // 0.03 and reaching past RIM_OUTER.
            case RimStyle.DoubleBand:
                Painted(flat, "Rim", Ring(RIM_INNER, RIM_OUTER - 0.02f, BAND_SEGMENTS, _ => main)
                    .Concat(Ring(RIM_OUTER + 0.01f, RIM_OUTER + 0.045f, BAND_SEGMENTS, _ => accent)));
                break;
            case RimStyle.Beads:
                Painted(flat, "Rim", Ring(RIM_INNER, RIM_INNER + 0.03f, BAND_SEGMENTS, _ => main)
                    .Concat(Beads(design.Count, i => i % 2 == 0 ? main : accent)));
                break;
            case RimStyle.Rainbow:
                BuildRainbow(flat, design.Count);
                break;
        }
    }

    /// <summary>A ring of flat segments between two radii, each painted by its index.</summary>
    public static IEnumerable<MeshPart> Ring(float inner, float outer, int count, Func<int, Color> color, float share = 1.08f)
    {
        var mid = (inner + outer) * 0.5f;
        // The width is taken at the outer radius, where segments are furthest apart; measured at
        // the middle, the outer corners would overlap less or open up.
        var piece = FlatBox(Chord(outer, count, share), outer - inner);
        foreach (var (i, yaw, at) in Around(count, mid))
            yield return new MeshPart(piece, at, yaw, Vector3.One, color(i));
    }

    private static readonly Mesh Bead = MeshBuilder.Sphere(1f, 10, 5);

    private static IEnumerable<MeshPart> Beads(int count, Func<int, Color> color)
    {
        // The cap keeps sparse beads small: 12 would get 0.16 and are held to 0.08. From 24 beads
        // on the chord is the smaller value, so they shrink to keep their spacing.
        var size = MathF.Min(0.08f, Chord(0.6f, count, 0.5f));
        foreach (var (i, yaw, at) in Around(count, 0.6f))
            yield return new MeshPart(Bead, at, yaw, new Vector3(size, 0.02f, size), color(i));
    }

    /// <summary>Beads as separate parts, each in its own colour, that travel round the rim.</summary>
    private static void BuildRainbow(SceneObject flat, int count)
    {
        Painted(flat, "Rim", Ring(RIM_INNER, RIM_INNER + 0.03f, BAND_SEGMENTS, _ => new Color(0.95f, 0.95f, 0.98f)));
        var rainbow = flat.AddComponent<CustomSkinRainbow>();
        var size = Chord(0.6f, count, 0.5f);
        foreach (var (i, _, at) in Around(count, 0.6f))
        {
            // The mesh is centred on zero and the place goes to the child object, so a bead can be
            // moved on its own. White vertices leave the colour to the override.
            var bead = Painted(flat, $"Bead{i}", [new MeshPart(Bead, Vector3.Zero, Quaternion.Identity, new Vector3(size, 0.025f, size), Color.White)], at);
            bead.ColorOverride = Hue(i / (float)count);
            // The two lists run in parallel: entry i of each belongs to the same bead.
            rainbow.renderers.Add(bead);
            rainbow.colors.Add(bead.ColorOverride.Value);
        }
    }

    /// <summary>A bright colour at a place on the colour wheel (0..1).</summary>
    public static Color Hue(float h)
    {
        var k = h * 6f;
        float Channel(float n)
        {
            // Each channel is a trapezoid over the six sectors of the wheel, shifted by n. For h =
            // 0, x is 5, 3 and 1, giving 1, 0, 0, red; h = 1/3 gives green, and h = 1 wraps round
            // to red.
            var x = (n + k) % 6f;
            return 1f - MathF.Max(0f, MathF.Min(MathF.Min(x, 4f - x), 1f));
        }
        return new Color(Channel(5), Channel(3), Channel(1));
    }
}
