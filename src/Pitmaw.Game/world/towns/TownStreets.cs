using Pitmaw.Engine;

namespace Pitmaw.World.Towns;

public enum GroundKind { Block, Pavement, Parking, Lane, Water }

/// <summary>
/// A stretch of street left out between two crossings, so the blocks on either side make one: segment k of a
/// line lies between its crossing streets k − 1 and k.
/// </summary>
public readonly record struct StreetGap(bool AlongZ, int Line, int Segment);

/// <summary>
/// The street grid of a town. Every street has the same profile across: two traffic lanes in the middle,
/// a parking strip on each side, then a pavement; crossings are all lane. A harbour town has open water south of
/// its first street along x: the streets along z end at that quay. Some towns leave stretches out (gaps), which
/// joins neighbouring blocks into bigger ones.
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

    // Per line, the stretches its gaps leave out, in order (asked for at every ground test, so kept ready).
    private readonly (float From, float To)[][] _closedAlongZ;
    private readonly (float From, float To)[][] _closedAlongX;

    public TownStreets(float halfSize, IReadOnlyList<float> alongZ, IReadOnlyList<float> alongX, bool harbour = false,
        IReadOnlyList<StreetGap>? gaps = null)
    {
        HalfSize = halfSize;
        AlongZ = alongZ;
        AlongX = alongX;
        Gaps = gaps ?? Array.Empty<StreetGap>();
        _closedAlongZ = ClosedRanges(true, alongZ.Count);
        _closedAlongX = ClosedRanges(false, alongX.Count);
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
    public IReadOnlyList<StreetGap> Gaps { get; }

    /// <summary>
    /// Street centres from edge to edge, each gap drawn between the two bounds; with a harbour, the streets along x
    /// closer than <paramref name="harbourDepth"/> to the south wall give way to water; then up to
    /// <paramref name="gaps"/> stretches between crossings are left out, each joining two blocks no other gap touches.
    /// </summary>
    public static TownStreets Generate(RandomSource random, float halfSize, float minGap, float maxGap,
        float harbourDepth = 0f, int gaps = 0)
    {
        var alongZ = Lines(random, halfSize, minGap, maxGap);
        var alongX = Lines(random, halfSize, minGap, maxGap);
        var harbour = harbourDepth > 0f;
        if (harbour) alongX = alongX.Where(z => z > -halfSize + harbourDepth).ToList();
        return new TownStreets(halfSize, alongZ, alongX, harbour, ChooseGaps(random, alongZ.Count, alongX.Count, gaps));
    }

    private static List<StreetGap> ChooseGaps(RandomSource random, int alongZCount, int alongXCount, int count)
    {
        // Inner stretches only: the streets keep reaching the walls.
        var candidates = new List<StreetGap>();
        for (var line = 0; line < alongZCount; line++)
            for (var segment = 1; segment < alongXCount; segment++)
                candidates.Add(new StreetGap(true, line, segment));
        for (var line = 0; line < alongXCount; line++)
            for (var segment = 1; segment < alongZCount; segment++)
                candidates.Add(new StreetGap(false, line, segment));
        random.Shuffle(candidates);
        var used = new HashSet<(int, int)>();
        var chosen = new List<StreetGap>();
        foreach (var gap in candidates)
        {
            if (chosen.Count == count) break;
            var (a, b) = JoinedCells(gap);
            if (used.Contains(a) || used.Contains(b)) continue;
            used.Add(a);
            used.Add(b);
            chosen.Add(gap);
        }
        return chosen;
    }

    /// <summary>The two blocks (x span, z span) a gap joins.</summary>
    private static ((int, int), (int, int)) JoinedCells(StreetGap gap) => gap.AlongZ
        ? ((gap.Line, gap.Segment), (gap.Line + 1, gap.Segment))
        : ((gap.Segment, gap.Line), (gap.Segment, gap.Line + 1));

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
        var dx = Nearest(alongZ: true, x, z);
        var dz = Nearest(alongZ: false, z, x);
        // A crossing is road from corner to corner.
        if (dx <= PAVEMENT_EDGE && dz <= PAVEMENT_EDGE) return GroundKind.Lane;
        var d = MathF.Min(dx, dz);
        if (d <= LANE_EDGE) return GroundKind.Lane;
        if (d <= PARKING_EDGE) return GroundKind.Parking;
        return d <= PAVEMENT_EDGE ? GroundKind.Pavement : GroundKind.Block;
    }

    /// <summary>Distance across to the nearest street of that direction that is there at <paramref name="along"/>.</summary>
    private float Nearest(bool alongZ, float across, float along)
    {
        var lines = alongZ ? AlongZ : AlongX;
        var best = float.MaxValue;
        for (var i = 0; i < lines.Count; i++)
            if (IsOpen(alongZ, i, along)) best = MathF.Min(best, MathF.Abs(across - lines[i]));
        return best;
    }

    private bool IsOpen(bool alongZ, int line, float along)
    {
        foreach (var (from, to) in (alongZ ? _closedAlongZ : _closedAlongX)[line])
            if (along > from && along < to) return false;
        return true;
    }

    private (float From, float To)[][] ClosedRanges(bool alongZ, int lines) =>
        Enumerable.Range(0, lines)
            .Select(line => Gaps.Where(g => g.AlongZ == alongZ && g.Line == line).Select(GapRange).OrderBy(r => r.From).ToArray())
            .ToArray();

    /// <summary>Along its line, the stretch a gap leaves out: from one crossing's edge to the next one's.</summary>
    private (float From, float To) GapRange(StreetGap gap)
    {
        var crossings = gap.AlongZ ? AlongX : AlongZ;
        return (crossings[gap.Segment - 1] + PAVEMENT_EDGE, crossings[gap.Segment] - PAVEMENT_EDGE);
    }

    /// <summary>The stretches of a line between <paramref name="start"/> and <paramref name="end"/> that are street.</summary>
    public List<(float From, float To)> OpenRuns(bool alongZ, int line, float start, float end)
    {
        var runs = new List<(float, float)>();
        var from = start;
        foreach (var (gapFrom, gapTo) in (alongZ ? _closedAlongZ : _closedAlongX)[line])
        {
            if (gapFrom > from) runs.Add((from, MathF.Min(gapFrom, end)));
            from = MathF.Max(from, gapTo);
        }
        if (end > from) runs.Add((from, end));
        return runs;
    }

    /// <summary>The open ground between the pavements, wall to wall; the two blocks beside a gap are one.</summary>
    public List<GroundRect> Blocks()
    {
        var xs = Spans(AlongZ);
        var zs = Spans(AlongX);
        var joined = new Dictionary<(int, int), GroundRect>();
        foreach (var gap in Gaps)
        {
            var ((ax, az), (bx, bz)) = JoinedCells(gap);
            var rect = new GroundRect(xs[ax].Min, zs[az].Min, xs[bx].Max, zs[bz].Max);
            joined[(ax, az)] = rect;
            joined[(bx, bz)] = rect;
        }
        var blocks = new List<GroundRect>();
        for (var a = 0; a < xs.Count; a++)
            for (var b = 0; b < zs.Count; b++)
            {
                if (zs[b].Max <= StreetStart) continue;
                var rect = joined.TryGetValue((a, b), out var big) ? big : new GroundRect(xs[a].Min, zs[b].Min, xs[a].Max, zs[b].Max);
                if (!blocks.Contains(rect)) blocks.Add(rect);
            }
        return blocks;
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
