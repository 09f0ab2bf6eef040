using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Match.Content;

namespace Pitmaw.World.Towns;

/// <summary>
/// The solid shape of a town prop: a box round each drawn part above the ground, leaving out parts that lie inside a
/// bigger one, all on one piece so that the prop changes layer as one. One box round the whole prop stood as wide as a
/// tree's crown at its foot, resting on a rim or a neighbour the trunk clears; and a dome's hidden lower half put the
/// box's bottom under the ground, so the ground pushed the whole building up into the air.
/// </summary>
public static class PropColliders
{
    /// <summary>How far a part may stick out of a bigger one and still count as inside it (window bands, trims).</summary>
    private const float INSIDE_SLACK = 0.06f;

    /// <summary>Adds the prop's collider piece under <paramref name="root"/>; returns its boxes.</summary>
    public static List<BoxCollider> Add(SceneObject root, PropPrototype prototype)
    {
        var piece = ContentKit.Child(root, "Collider");
        return SolidBoxes(prototype).Select(b => ContentKit.Box(piece, b.Max - b.Min, (b.Min + b.Max) * 0.5f)).ToList();
    }

    /// <summary>Corners of each box, biggest first, none under the ground.</summary>
    public static List<(Vector3 Min, Vector3 Max)> SolidBoxes(PropPrototype prototype)
    {
        var boxes = prototype.Parts.Where(p => p.Max.Y > 0)
            .Select(p => (Min: p.Min with { Y = MathF.Max(0f, p.Min.Y) }, p.Max))
            .OrderByDescending(b => Volume(b.Min, b.Max))
            .ToList();
        var kept = new List<(Vector3 Min, Vector3 Max)>();
        foreach (var b in boxes)
            if (!kept.Any(k => Inside(b, k))) kept.Add(b);
        return kept;
    }

    private static float Volume(Vector3 min, Vector3 max) => (max.X - min.X) * (max.Y - min.Y) * (max.Z - min.Z);

    private static bool Inside((Vector3 Min, Vector3 Max) inner, (Vector3 Min, Vector3 Max) outer)
    {
        var slack = new Vector3(INSIDE_SLACK);
        return Vector3.Min(inner.Min + slack, outer.Min) == outer.Min && Vector3.Max(inner.Max - slack, outer.Max) == outer.Max;
    }
}
