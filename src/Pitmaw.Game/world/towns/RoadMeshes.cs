using System.Numerics;
using Pitmaw.Engine;

namespace Pitmaw.World.Towns;

/// <summary>The painted floor of a town over its plain ground: parks, lanes, parking strips, pavements and markings, one mesh.</summary>
public static class RoadMeshes
{
    private const float DASH = 3f;
    private const float DASH_GAP = 3f;
    private static readonly Mesh UnitPlane = MeshBuilder.Plane(1f, 1f);

    public static Mesh Build(TownLayout layout)
    {
        var (streets, theme) = (layout.Streets, layout.Theme);
        var parts = new List<MeshPart>();
        foreach (var park in layout.Parks)
            parts.Add(new MeshPart(UnitPlane, new Vector3(park.Center.X, 0.005f, park.Center.Y), Quaternion.Identity,
                new Vector3(park.Width, 1, park.Depth), theme.Park));
        var length = streets.HalfSize * 2f;
        foreach (var x in streets.AlongZ) AddStreet(parts, theme, streets.AlongX, x, length, alongZ: true);
        foreach (var z in streets.AlongX) AddStreet(parts, theme, streets.AlongZ, z, length, alongZ: false);
        return MeshBuilder.Combine(theme.Name + " streets", parts);
    }

    private static void AddStreet(List<MeshPart> parts, TownTheme theme, IReadOnlyList<float> crossings, float at,
        float length, bool alongZ)
    {
        // Lanes run through the crossings; the rest stops at each crossing's edge.
        parts.Add(Strip(at, 0f, TownStreets.PAVEMENT_EDGE * 2f, length, 0.01f, theme.Road, alongZ));
        foreach (var (from, to) in Segments(crossings, length * 0.5f))
        {
            var middle = (from + to) * 0.5f;
            var span = to - from;
            foreach (var side in new[] { -1f, 1f })
            {
                parts.Add(Strip(at + side * TownStreets.PARKING_OFFSET, middle, TownStreets.PARKING_EDGE - TownStreets.LANE_EDGE,
                    span, 0.02f, theme.Parking, alongZ));
                parts.Add(Strip(at + side * TownStreets.PAVEMENT_OFFSET, middle, TownStreets.PAVEMENT_EDGE - TownStreets.PARKING_EDGE,
                    span, 0.05f, theme.Pavement, alongZ));
            }
            for (var d = from + DASH_GAP; d + DASH < to - DASH_GAP * 0.5f; d += DASH + DASH_GAP)
                parts.Add(Strip(at, d + DASH * 0.5f, 0.25f, DASH, 0.03f, theme.LaneMarking, alongZ));
        }
    }

    private static IEnumerable<(float From, float To)> Segments(IReadOnlyList<float> crossings, float half)
    {
        var edges = new List<float> { -half - TownStreets.PAVEMENT_EDGE };
        edges.AddRange(crossings.OrderBy(c => c));
        edges.Add(half + TownStreets.PAVEMENT_EDGE);
        for (var i = 0; i + 1 < edges.Count; i++)
        {
            var from = Math.Max(-half, edges[i] + TownStreets.PAVEMENT_EDGE);
            var to = Math.Min(half, edges[i + 1] - TownStreets.PAVEMENT_EDGE);
            if (to > from) yield return (from, to);
        }
    }

    /// <summary>A flat strip: across = its width across the street, along = its length.</summary>
    private static MeshPart Strip(float across, float along, float width, float length, float height, Color color, bool alongZ) =>
        alongZ
            ? new MeshPart(UnitPlane, new Vector3(across, height, along), Quaternion.Identity, new Vector3(width, 1, length), color)
            : new MeshPart(UnitPlane, new Vector3(along, height, across), Quaternion.Identity, new Vector3(length, 1, width), color);
}
