using static Pitmaw.World.Towns.Shapes;

namespace Pitmaw.World.Towns;

/// <summary>
/// How a building is drawn inside its solid walls, window bands and roof: piers through every face cut each band
/// into windows (a few long boxes whatever the storeys, so a tower costs no more than a shop), a cornice under the
/// roof, a door with a sign over it on the front, and a dome drawn as its upper half over an airlock.
/// </summary>
public static class BuildingLook
{
    /// <summary>How far the window bands sit in from the piers that cross them.</summary>
    private const float BAND_INSET = 0.04f;
    private const float DOOR_HEIGHT = 2.2f;
    /// <summary>Walls lower than this take an airlock at the front instead of a door.</summary>
    private const float LOW_WALL = 2.6f;

    public static List<PropPart> Parts(IReadOnlyList<PropPart> solid, float width, float depth, float wallHeight, string wall,
        string roof, PropKit.Roof roofStyle, BuildingKit kit)
    {
        var front = depth * 0.5f;
        var parts = new List<PropPart> { solid[0] };
        // Solid bands reach 0.05 past the walls; drawn ones a little less, under the piers.
        parts.AddRange(solid.Skip(1).SkipLast(1).Where(p => p.Min.Y >= 0f)
            .Select(p => p with { Size = p.Size - new System.Numerics.Vector3(BAND_INSET * 2f, 0, BAND_INSET * 2f) }));
        var piers = kit.Piers ?? wall;
        var pier = Math.Clamp(width * 0.06f, 0.3f, 0.8f);
        foreach (var x in Spread(width, pier)) parts.Add(Box(x, 0, 0, pier, wallHeight, depth + 0.1f, piers));
        foreach (var z in Spread(depth, pier)) parts.Add(Box(0, 0, z, width + 0.1f, wallHeight, pier, piers));
        if (wallHeight >= LOW_WALL)
        {
            parts.Add(Box(0, wallHeight - 0.35f, 0, width + 0.1f, 0.35f, depth + 0.1f, kit.Cornice ?? roof));
            var doorWidth = Math.Min(1.4f, width * 0.3f);
            parts.Add(Box(0, 0, front + 0.02f, doorWidth, DOOR_HEIGHT, 0.06f, kit.Door));
            parts.Add(Box(0, DOOR_HEIGHT + 0.2f, front + 0.02f, Math.Min(width * 0.6f, 4.5f), 0.7f, 0.06f, kit.Sign));
        }
        else
        {
            var lockWidth = Math.Min(2.2f, width * 0.35f);
            parts.Add(Box(0, 0, front * 0.95f - 1.2f, lockWidth, 2.2f, 2.4f, wall));
            parts.Add(Box(0, 0, front * 0.95f + 0.01f, lockWidth * 0.6f, 1.8f, 0.04f, kit.Door));
        }
        var top = solid[^1];
        parts.Add(roofStyle == PropKit.Roof.Dome
            ? Dome(0, wallHeight, 0, top.Size.X, top.Size.Y * 0.5f, top.Size.Z, roof)
            : top);
        return parts;
    }

    /// <summary>Pier centres across a face of that span: at both corners and every 3 units or so between.</summary>
    private static IEnumerable<float> Spread(float span, float pier)
    {
        var gaps = Math.Max(1, (int)MathF.Round(span / 3f));
        var first = -span * 0.5f + pier * 0.5f;
        var step = (span - pier) / gaps;
        return Enumerable.Range(0, gaps + 1).Select(i => first + step * i);
    }
}
