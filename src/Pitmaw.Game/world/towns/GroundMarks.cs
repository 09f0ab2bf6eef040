using System.Numerics;
using Pitmaw.Engine;

namespace Pitmaw.World.Towns;

/// <summary>
/// The details painted over a town's streets and blocks so its ground is not flat colour: kerbs along the road side
/// of every pavement, zebra crossings across the lanes where a street meets a crossing (flat strips laid from the
/// layout, which <see cref="RoadMeshes"/> puts in its one mesh), and a floor of lighter and darker ground.
/// </summary>
public static class GroundMarks
{
    public const float KERB_WIDTH = 0.5f;
    // Over the pavement, under the shadow rings round openings (0.087) and the flat rims of hole skins (0.09).
    public const float KERB_TOP = 0.083f;
    /// <summary>How much darker a kerb is than its pavement.</summary>
    public const float KERB_SHADE = 0.66f;
    private const float ZEBRA_STRIPE = 0.7f;
    public const float ZEBRA_LENGTH = 2.4f;
    /// <summary>Gap between a crossing's edge and its zebra.</summary>
    private const float ZEBRA_INSET = 0.4f;
    /// <summary>Cells along each side of the floor: shades change about every block.</summary>
    public const int FLOOR_CELLS = 16;
    public const float FLOOR_SHADE = 0.09f;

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

    /// <summary>
    /// The plain ground under everything, <paramref name="side"/> across: a grid whose corners take lighter and darker
    /// shades of the theme's ground, seeded by the theme, so the open ground reads as uneven without a second layer
    /// to fill (a software rasteriser pays for every layer of ground it shades).
    /// </summary>
    public static Mesh Floor(TownTheme theme, float side)
    {
        var random = new RandomSource(theme.Seed ^ 0x5A7C4);
        var cells = FLOOR_CELLS;
        var step = side / cells;
        var vertices = new Vector3[(cells + 1) * (cells + 1)];
        var normals = new Vector3[vertices.Length];
        var colours = new Color[vertices.Length];
        for (var i = 0; i <= cells; i++)
            for (var j = 0; j <= cells; j++)
            {
                var k = i * (cells + 1) + j;
                vertices[k] = new Vector3(-side * 0.5f + i * step, 0f, -side * 0.5f + j * step);
                normals[k] = Vector3.UnitY;
                var shade = 1f + random.Range(-FLOOR_SHADE, FLOOR_SHADE);
                // Lighter ground leans a little yellow, darker a little green, as grass and dust do.
                colours[k] = new Color(theme.Ground.R * shade, theme.Ground.G * (1f + (shade - 1f) * 0.6f), theme.Ground.B * (2f - shade));
            }
        var indices = new int[cells * cells * 6];
        var n = 0;
        for (var i = 0; i < cells; i++)
            for (var j = 0; j < cells; j++)
            {
                int a = i * (cells + 1) + j, b = a + 1, c = a + cells + 2, d = a + cells + 1;
                indices[n++] = a; indices[n++] = b; indices[n++] = c;
                indices[n++] = a; indices[n++] = c; indices[n++] = d;
            }
        return new Mesh(theme.Name + " floor", vertices, normals, indices, colours);
    }
}
