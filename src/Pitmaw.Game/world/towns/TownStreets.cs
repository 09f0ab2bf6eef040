using Pitmaw.Engine;

namespace Pitmaw.World.Towns;

public enum GroundKind { Block, Pavement, Parking, Lane, Water }

/// <summary>
/// The street grid of a town. Every street has the same profile across: two traffic lanes in the middle,
/// a parking strip on each side, then a pavement; crossings are all lane. A harbour town has open water south of
/// its first street along x: the streets along z end at that quay.
/// </summary>
public sealed class TownStreets
{
    public const float LANE_EDGE = 3.4f;
    public const float PARKING_EDGE = 6.0f;
    public const float PAVEMENT_EDGE = 8.0f;
    /// <summary>Distance of a lane's centre line from its street's centre.</summary>
    public const float LANE_OFFSET = LANE_EDGE * 0.5f;
    public const float PARKING_OFFSET = (LANE_EDGE + PARKING_EDGE) * 0.5f;
    public const float PAVEMENT_OFFSET = (PARKING_EDGE + PAVEMENT_EDGE) * 0.5f;

    public TownStreets(float halfSize, IReadOnlyList<float> alongZ, IReadOnlyList<float> alongX, bool harbour = false)
    {
        HalfSize = halfSize;
        AlongZ = alongZ;
        AlongX = alongX;
        WaterEdge = harbour && alongX.Count > 0 ? alongX.Min() - PAVEMENT_EDGE : -halfSize - PAVEMENT_EDGE;
    }

    /// <summary>South of this z lies open water (no harbour: beyond the south wall).</summary>
    public float WaterEdge { get; }
    public bool HasHarbour => WaterEdge > -HalfSize;
    /// <summary>Where the streets along z begin.</summary>
    public float StreetStart => MathF.Max(-HalfSize, WaterEdge);

    public float HalfSize { get; }
    /// <summary>x of each street that runs along z.</summary>
    public IReadOnlyList<float> AlongZ { get; }
    /// <summary>z of each street that runs along x.</summary>
    public IReadOnlyList<float> AlongX { get; }

    /// <summary>
    /// Street centres from edge to edge, each gap drawn between the two bounds; with a harbour, the streets along x
    /// closer than <paramref name="harbourDepth"/> to the south wall give way to water.
    /// </summary>
    public static TownStreets Generate(RandomSource random, float halfSize, float minGap, float maxGap, float harbourDepth = 0f)
    {
        var alongZ = Lines(random, halfSize, minGap, maxGap);
        var alongX = Lines(random, halfSize, minGap, maxGap);
        if (harbourDepth <= 0f) return new TownStreets(halfSize, alongZ, alongX);
        return new TownStreets(halfSize, alongZ, alongX.Where(z => z > -halfSize + harbourDepth).ToList(), harbour: true);
    }

    private static List<float> Lines(RandomSource random, float halfSize, float minGap, float maxGap)
    {
        var lines = new List<float>();
        // The outer blocks back onto the wall, so they start a little narrower than a full gap.
        for (var s = -halfSize + random.Range(minGap, maxGap) * 0.6f; s < halfSize - minGap * 0.6f; s += random.Range(minGap, maxGap))
            lines.Add(s);
        return lines;
    }

    public bool IsInside(float x, float z) => MathF.Abs(x) < HalfSize && MathF.Abs(z) < HalfSize;

    public GroundKind KindAt(float x, float z)
    {
        if (z < WaterEdge) return GroundKind.Water;
        var dx = Nearest(AlongZ, x);
        var dz = Nearest(AlongX, z);
        if (dx <= PAVEMENT_EDGE && dz <= PAVEMENT_EDGE)
            return dx > PARKING_EDGE && dz > PARKING_EDGE ? GroundKind.Pavement : GroundKind.Lane;
        var d = MathF.Min(dx, dz);
        if (d <= LANE_EDGE) return GroundKind.Lane;
        if (d <= PARKING_EDGE) return GroundKind.Parking;
        return d <= PAVEMENT_EDGE ? GroundKind.Pavement : GroundKind.Block;
    }

    private static float Nearest(IReadOnlyList<float> lines, float v)
    {
        var best = float.MaxValue;
        foreach (var s in lines) best = MathF.Min(best, MathF.Abs(v - s));
        return best;
    }

    /// <summary>The open ground between the pavements, wall to wall.</summary>
    public List<GroundRect> Blocks()
    {
        var xs = Spans(AlongZ);
        var zs = Spans(AlongX);
        return xs.SelectMany(x => zs.Where(z => z.Max > StreetStart).Select(z => new GroundRect(x.Min, z.Min, x.Max, z.Max))).ToList();
    }

    private List<(float Min, float Max)> Spans(IReadOnlyList<float> lines)
    {
        var edges = new List<float> { -HalfSize - PAVEMENT_EDGE };
        edges.AddRange(lines);
        edges.Add(HalfSize + PAVEMENT_EDGE);
        var spans = new List<(float, float)>();
        for (var i = 0; i + 1 < edges.Count; i++) spans.Add((edges[i] + PAVEMENT_EDGE, edges[i + 1] - PAVEMENT_EDGE));
        return spans;
    }
}
