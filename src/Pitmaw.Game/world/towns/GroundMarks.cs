using System.Numerics;
using Pitmaw.Engine;

namespace Pitmaw.World.Towns;

/// <summary>
/// The details painted over a town's streets and blocks so its ground is not flat colour: kerbs along the road side
/// of every pavement, zebra crossings across the lanes where a street meets a crossing, and patches of lighter and
/// darker ground in the building blocks. Each is a flat strip laid from the layout; <see cref="RoadMeshes"/> puts them in
/// its one mesh.
/// </summary>
public static class GroundMarks
{
    public const float KERB_WIDTH = 0.5f;
    // Over the pavement, under the shadow rings round openings (0.087) and the flat rims of hole skins (0.09).
    public const float KERB_TOP = 0.083f;
    /// <summary>How much darker a kerb is than its pavement.</summary>
    public const float KERB_SHADE = 0.66f;
    private const float ZEBRA_STRIPE = 0.55f;
    public const float ZEBRA_LENGTH = 2.4f;
    /// <summary>Gap between a crossing's edge and its zebra.</summary>
    private const float ZEBRA_INSET = 0.4f;
    private const int PATCHES_PER_BLOCK = 3;
    private const float PATCH_SHADE = 0.1f;

    /// <summary>The two kerbs of one stretch of street between crossings, along the outer edge of the parking strips.</summary>
    public static IEnumerable<MeshPart> Kerbs(TownTheme theme, float at, float from, float to, bool alongZ)
    {
        var colour = (theme.Pavement * KERB_SHADE) with { A = 1f };
        foreach (var side in new[] { -1f, 1f })
            yield return RoadMeshes.Strip(at + side * (TownStreets.PARKING_EDGE + KERB_WIDTH * 0.5f), (from + to) * 0.5f, KERB_WIDTH,
                to - from, KERB_TOP, colour, alongZ);
    }

    /// <summary>
    /// A zebra across the lanes at each end of a stretch that meets a crossing (<paramref name="atFrom"/>,
    /// <paramref name="atTo"/>): stripes running along the street, side by side across it.
    /// </summary>
    public static IEnumerable<MeshPart> Zebras(TownTheme theme, float at, float from, float to, bool atFrom, bool atTo, bool alongZ,
        float height)
    {
        var ends = new List<float>();
        if (atFrom) ends.Add(from + ZEBRA_INSET + ZEBRA_LENGTH * 0.5f);
        if (atTo) ends.Add(to - ZEBRA_INSET - ZEBRA_LENGTH * 0.5f);
        var stripes = (int)(TownStreets.LANE_EDGE * 2f / (ZEBRA_STRIPE * 2f));
        var first = -(stripes - 1) * ZEBRA_STRIPE;
        foreach (var along in ends)
            for (var i = 0; i < stripes; i++)
                yield return RoadMeshes.Strip(at + first + i * ZEBRA_STRIPE * 2f, along, ZEBRA_STRIPE, ZEBRA_LENGTH, height,
                    theme.LaneMarking, alongZ);
    }

    /// <summary>Patches of lighter and darker ground inside the building blocks (not the parks), seeded by the theme.</summary>
    public static IEnumerable<MeshPart> GroundPatches(TownLayout layout, float height)
    {
        var random = new RandomSource(layout.Theme.Seed ^ 0x5A7C4);
        foreach (var block in layout.Streets.Blocks())
        {
            if (layout.Parks.Contains(block) || block.MaxZ <= layout.Streets.StreetStart) continue;
            for (var i = 0; i < PATCHES_PER_BLOCK; i++)
            {
                var width = block.Width * random.Range(0.25f, 0.6f);
                var depth = block.Depth * random.Range(0.25f, 0.6f);
                var x = random.Range(block.MinX + width * 0.5f, block.MaxX - width * 0.5f);
                var z = random.Range(MathF.Max(block.MinZ, layout.Streets.StreetStart) + depth * 0.5f, block.MaxZ - depth * 0.5f);
                if (z - depth * 0.5f < block.MinZ) continue;
                var shade = 1f + random.Range(-PATCH_SHADE, PATCH_SHADE);
                var colour = new Color(layout.Theme.Ground.R * shade, layout.Theme.Ground.G * (shade + PATCH_SHADE * 0.3f),
                    layout.Theme.Ground.B * shade);
                yield return new MeshPart(RoadMeshes.UnitPlane, new Vector3(x, height, z), Quaternion.Identity, new Vector3(width, 1, depth),
                    colour);
            }
        }
    }
}
