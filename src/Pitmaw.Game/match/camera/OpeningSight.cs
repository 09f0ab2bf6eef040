using System.Numerics;
using Pitmaw.Engine;

namespace Pitmaw.Match;

/// <summary>
/// Where the camera looks to see a hole's opening: its centre, a ring halfway out and a ring just inside the rim.
/// A building that covers only the rim, which the line to the centre passes over, is found by the rays to them.
/// </summary>
public static class OpeningSight
{
    public const int INNER_POINTS = 6;
    public const int RIM_POINTS = 12;
    public const float INNER_SHARE = 0.5f;
    public const float RIM_SHARE = 0.95f;
    public const int POINT_COUNT = 1 + INNER_POINTS + RIM_POINTS;

    /// <summary>Fills <paramref name="points"/> (at least <see cref="POINT_COUNT"/> long) with the points over the opening, centre first.</summary>
    public static void Points(Vector3 centre, float radius, Span<Vector3> points)
    {
        points[0] = centre;
        Ring(centre, radius * INNER_SHARE, points.Slice(1, INNER_POINTS), turn: 0f);
        // Half a step round, so no rim point sits right behind an inner one.
        Ring(centre, radius * RIM_SHARE, points.Slice(1 + INNER_POINTS, RIM_POINTS), turn: 0.5f);
    }

    /// <summary>The radius of the opening drawn at a hole; 0 for a target without one (only its centre is looked at).</summary>
    public static float RadiusOf(SceneObject target) => target.GetComponent<GroundOpening>() is { } opening
        ? opening.Radius
        : target.GetComponent<Hole>() is { } hole ? hole.Size * 0.5f : 0f;

    private static void Ring(Vector3 centre, float radius, Span<Vector3> ring, float turn)
    {
        for (var i = 0; i < ring.Length; i++)
        {
            var angle = MathF.Tau * (i + turn) / ring.Length;
            ring[i] = centre + new Vector3(MathF.Cos(angle) * radius, 0f, MathF.Sin(angle) * radius);
        }
    }
}
