using System.Numerics;
using Pitmaw.Engine;

namespace Pitmaw.World.Towns;

/// <summary>
/// The painted floor of a town over its plain ground: parks, lanes, parking strips, pavements,
/// kerbs and markings (<see cref="GroundMarks"/>), one mesh.
/// </summary>
public static class RoadMeshes
{
    private const float DASH = 3f;
    private const float DASH_GAP = 3f;
    private const float ZEBRA_CLEAR = 4.5f;
    internal static readonly Mesh UnitPlane = MeshBuilder.Plane(1f, 1f);
    // Layers of paint stand a little apart, so a far camera still tells them from each other,
    // yet low enough that nothing standing on the ground looks sunk.
    private const float OPEN_GROUND = 0.02f;
    private const float ROAD = 0.035f;
    private const float PARKING = 0.05f;
    private const float MARKING = 0.065f;
    private const float PAVEMENT = 0.08f;

    public static Mesh Build(TownLayout layout) => MeshBuilder.Combine(layout.Theme.Name + " streets", Parts(layout));

    /// <summary>Every flat piece of the floor, each placed and coloured, as <see cref="Build"/> combines them.</summary>
    public static List<MeshPart> Parts(TownLayout layout)
    {
        var (streets, theme) = (layout.Streets, layout.Theme);
        var parts = new List<MeshPart>();
        foreach (var park in layout.Parks)
            parts.Add(new MeshPart(UnitPlane, new Vector3(park.Center.X, OPEN_GROUND, park.Center.Y), Quaternion.Identity,
                new Vector3(park.Width, 1, park.Depth), theme.Park));
        if (streets.HasHarbour)
        {
            // The bay runs on past the walls to the horizon.
            const float beyond = 300f;
            var depth = streets.WaterEdge + streets.HalfSize + beyond;
            parts.Add(new MeshPart(UnitPlane, new Vector3(0, OPEN_GROUND, streets.WaterEdge - depth * 0.5f), Quaternion.Identity,
                new Vector3((streets.HalfSize + beyond) * 2f, 1, depth), theme.Water));
        }
        for (var i = 0; i < streets.AlongZ.Count; i++)
            foreach (var (from, to) in streets.OpenRuns(true, i, streets.StreetStart, streets.HalfSize))
                AddStreet(parts, theme, streets.AlongX, streets.AlongZ[i], from, to, alongZ: true);
        for (var i = 0; i < streets.AlongX.Count; i++)
            foreach (var (from, to) in streets.OpenRuns(false, i, -streets.HalfSize, streets.HalfSize))
                AddStreet(parts, theme, streets.AlongZ, streets.AlongX[i], from, to, alongZ: false);
        return parts;
    }

    /// <summary>One street's floor from <paramref name="start"/> to <paramref name="end"/>: lanes, parking, pavements, kerbs, markings.</summary>
    internal static void AddStreet(List<MeshPart> parts, TownTheme theme, IReadOnlyList<float> crossings, float at,
        float start, float end, bool alongZ)
    {
        // Lanes run through the crossings; the rest stops at each crossing's edge.
        parts.Add(Strip(at, (start + end) * 0.5f, TownStreets.PAVEMENT_EDGE * 2f, end - start, ROAD, theme.Road, alongZ));
        foreach (var (from, to) in Segments(crossings, start, end))
        {
            var middle = (from + to) * 0.5f;
            var span = to - from;
            foreach (var side in new[] { -1f, 1f })
            {
                parts.Add(Strip(at + side * TownStreets.PARKING_OFFSET, middle, TownStreets.PARKING_EDGE - TownStreets.LANE_EDGE,
                    span, PARKING, theme.Parking, alongZ));
                parts.Add(Strip(at + side * TownStreets.PAVEMENT_OFFSET, middle, TownStreets.PAVEMENT_EDGE - TownStreets.PARKING_EDGE,
                    span, PAVEMENT, theme.Pavement, alongZ));
            }
            parts.AddRange(GroundMarks.Kerbs(theme, at, from, to, alongZ));
            var atFrom = crossings.Any(c => MathF.Abs(c + TownStreets.PAVEMENT_EDGE - from) < 1e-3f);
            var atTo = crossings.Any(c => MathF.Abs(c - TownStreets.PAVEMENT_EDGE - to) < 1e-3f);
            parts.AddRange(GroundMarks.Zebras(theme, at, from, to, atFrom, atTo, alongZ, MARKING));
            // Dashes keep clear of the zebras.
            var first = from + (atFrom ? ZEBRA_CLEAR : DASH_GAP);
            var last = to - (atTo ? ZEBRA_CLEAR : DASH_GAP * 0.5f);
            for (var d = first; d + DASH < last; d += DASH + DASH_GAP)
                parts.Add(Strip(at, d + DASH * 0.5f, 0.25f, DASH, MARKING, theme.LaneMarking, alongZ));
        }
    }

    /// <summary>
    /// Yields the parts of a run that no crossing street covers, in ascending order. If streets
    /// reached 5 to each side, a run from -50 to 50 crossed at 0 would give -50 to -5 and 5 to 50.
    /// </summary>
    private static IEnumerable<(float From, float To)> Segments(IReadOnlyList<float> crossings, float start, float end)
    {
        // The outer edges are pushed out by the same amount the loop takes off again, so the first
        // stretch begins at start and the last ends at end.
        var edges = new List<float> { start - TownStreets.PAVEMENT_EDGE };
        edges.AddRange(crossings.Where(c => c > start && c < end).OrderBy(c => c));
        edges.Add(end + TownStreets.PAVEMENT_EDGE);
        for (var i = 0; i + 1 < edges.Count; i++)
        {
            var from = Math.Max(start, edges[i] + TownStreets.PAVEMENT_EDGE);
            var to = Math.Min(end, edges[i + 1] - TownStreets.PAVEMENT_EDGE);
            // Crossings too close together, or too near an end, leave nothing between them and are
            // skipped.
            if (to > from) yield return (from, to);
        }
    }

    /// <summary>A flat strip: across = its width across the street, along = its length.</summary>
    internal static MeshPart Strip(float across, float along, float width, float length, float height, Color color, bool alongZ) =>
        alongZ
            ? new MeshPart(UnitPlane, new Vector3(across, height, along), Quaternion.Identity, new Vector3(width, 1, length), color)
            : new MeshPart(UnitPlane, new Vector3(along, height, across), Quaternion.Identity, new Vector3(length, 1, width), color);
}
