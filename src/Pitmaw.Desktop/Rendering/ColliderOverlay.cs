/*
 * Draws physics colliders as coloured wireframes over the 3D picture. While enabled, Draw collects
 * the shapes anew on each call, applies each one's placement as a matrix and lets DrawShape draw
 * it around the origin, in the colour ColourOf picks from its state.
 */
using System.Numerics;
using Pitmaw.Engine;
using Raylib_cs;

namespace Pitmaw.Desktop.Rendering;

/// <summary>Wireframes of every collider the physics world has built (F1): static green, moving cyan, asleep grey, triggers yellow.</summary>
internal sealed class ColliderOverlay
{
    private static readonly Raylib_cs.Color Static = new(60, 220, 90, 255);
    private static readonly Raylib_cs.Color Moving = new(60, 200, 255, 255);
    private static readonly Raylib_cs.Color Asleep = new(150, 150, 150, 255);
    private static readonly Raylib_cs.Color Trigger = new(255, 220, 40, 255);

    /// <summary>
    /// Kept between calls so its storage is reused.
    /// </summary>
    private readonly List<ColliderDebugShape> _shapes = new();

    public bool Enabled { get; set; }

    /// <summary>Draws inside <see cref="ImmediateView.Begin"/>/<see cref="ImmediateView.End"/>.</summary>
    public void Draw(Runtime runtime)
    {
        if (!Enabled) return;
        runtime.Physics.CollectDebugShapes(_shapes);
        foreach (var shape in _shapes)
        {
            // Push and pop enclose each shape, so its placement does not carry over to the next.
            Rlgl.PushMatrix();
            ImmediateView.Multiply(shape.Placement);
            DrawShape(shape, ColourOf(shape));
            Rlgl.PopMatrix();
        }
    }

    /// <summary>
    /// The order decides: a static trigger is yellow, and being awake matters only for shapes that
    /// are neither trigger nor static.
    /// </summary>
    private static Raylib_cs.Color ColourOf(ColliderDebugShape s) =>
        s.IsTrigger ? Trigger : s.IsStatic ? Static : s.IsAwake ? Moving : Asleep;

    private static void DrawShape(ColliderDebugShape s, Raylib_cs.Color colour)
    {
        var size = s.Size;
        // The meaning of size depends on the kind: full extents for a box, but X as radius for the
        // round shapes, with Y as full height for capsule and cylinder.
        switch (s.Kind)
        {
            case ColliderShapeKind.Box:
                Raylib.DrawCubeWiresV(Vector3.Zero, size, colour);
                break;
            case ColliderShapeKind.Sphere:
                Raylib.DrawSphereWires(Vector3.Zero, size.X, 6, 10, colour);
                break;
            case ColliderShapeKind.Capsule:
                // Distance from the middle to each cap's centre. Height 2 and radius 0.5 give 0.5;
                // a height under twice the radius would go negative, so it is held at 0 and draws
                // a ball.
                var reach = MathF.Max(0, size.Y * 0.5f - size.X);
                Raylib.DrawCapsuleWires(new Vector3(0, -reach, 0), new Vector3(0, reach, 0), size.X, 10, 3, colour);
                break;
            case ColliderShapeKind.Cylinder:
                // The cylinder is drawn upwards from its base, hence the start half a height down.
                Raylib.DrawCylinderWires(new Vector3(0, -size.Y * 0.5f, 0), size.X, size.X, size.Y, 12, colour);
                break;
            case ColliderShapeKind.ConvexHull:
                DrawPoints(s.Points, colour);
                break;
        }
    }

    /// <summary>A hull as its corner points joined to their centre: cheap and enough to see where it is.</summary>
    private static void DrawPoints(IReadOnlyList<Vector3>? points, Raylib_cs.Color colour)
    {
        // Also keeps the average below from dividing by zero.
        if (points == null || points.Count == 0) return;
        var centre = points.Aggregate(Vector3.Zero, (sum, p) => sum + p) / points.Count;
        foreach (var p in points) Raylib.DrawLine3D(centre, p, colour);
    }
}
