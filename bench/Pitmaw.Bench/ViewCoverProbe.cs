using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Match;

namespace Pitmaw.Bench;

/// <summary>
/// Looks at one frame from the main camera as the player does, against the meshes drawn solid in it (not the
/// colliders): how much of a hole's opening they hide, and how much of the view one of them fills close to the
/// camera. Flat things on the ground, holes' own pieces and objects already going down a hole never count.
/// </summary>
public sealed class ViewCoverProbe
{
    /// <summary>Rings of points over the opening, as shares of its radius, and the points on each.</summary>
    private static readonly (float Radius, int Points)[] OpeningRings = [(0f, 1), (0.45f, 8), (0.9f, 16)];

    /// <summary>Rays through the bottom half of the view: columns across, rows down.</summary>
    public const int GRID_COLUMNS = 16;
    public const int GRID_ROWS = 8;

    /// <summary>Anything whose top stays this low lies on the ground: it cannot stand in the way.</summary>
    private const float FLAT_HEIGHT = 0.3f;

    private readonly List<MeshRenderer> _candidates = new();
    private readonly Dictionary<SceneObject, int> _cover = new(ReferenceEqualityComparer.Instance);

    public ViewCoverProbe(Vector2 screen) => Screen = screen;

    public Vector2 Screen { get; }

    /// <summary>Every point over the opening of a hole at <paramref name="centre"/> with that radius.</summary>
    public static IEnumerable<Vector3> OpeningPoints(Vector3 centre, float radius)
    {
        foreach (var (share, points) in OpeningRings)
            for (var i = 0; i < points; i++)
            {
                var angle = MathF.Tau * i / points;
                yield return centre + new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * (share * radius);
            }
    }

    /// <summary>Share of the opening's points that some solid drawn thing hides from the camera, and the thing hiding most.</summary>
    public (float Share, SceneObject? Worst) HiddenShare(Runtime runtime, Vector3 eye, Vector3 centre, float radius)
    {
        Gather(runtime, c => SegmentTouchesSphere(eye, centre, c.Centre, c.Radius + radius));
        var hidden = 0;
        var total = 0;
        _cover.Clear();
        foreach (var point in OpeningPoints(centre, radius))
        {
            total++;
            if (Nearest(eye, point, 0.999f) is not { } blocker) continue;
            hidden++;
            var owner = Owner(blocker);
            _cover[owner] = _cover.GetValueOrDefault(owner) + 1;
        }
        return (hidden / (float)total, _cover.Count == 0 ? null : _cover.MaxBy(p => p.Value).Key);
    }

    /// <summary>
    /// The largest share of the whole view one thing fills in the bottom half of the picture, where it is the
    /// first thing seen and closer to the camera than <paramref name="near"/>; and that thing.
    /// </summary>
    public (float Share, SceneObject? Worst) NearCover(Runtime runtime, Camera camera, float near)
    {
        var eye = camera.Position;
        Gather(runtime, c => Vector3.Distance(c.Centre, eye) - c.Radius < near);
        _cover.Clear();
        for (var row = 0; row < GRID_ROWS; row++)
            for (var column = 0; column < GRID_COLUMNS; column++)
            {
                var pixel = new Vector2((column + 0.5f) / GRID_COLUMNS * Screen.X,
                    (0.5f + (row + 0.5f) / GRID_ROWS * 0.5f) * Screen.Y);
                var ray = camera.ScreenPointToRay(pixel, Screen.X, Screen.Y);
                var reach = near;
                // The ground is the first thing seen where the ray meets it first.
                if (ray.Direction.Y < 0f) reach = MathF.Min(reach, -eye.Y / ray.Direction.Y);
                if (Nearest(eye, ray.GetPoint(reach), 1f) is not { } blocker) continue;
                var owner = Owner(blocker);
                _cover[owner] = _cover.GetValueOrDefault(owner) + 1;
            }
        if (_cover.Count == 0) return (0f, null);
        var worst = _cover.MaxBy(p => p.Value);
        // The grid covers half the view.
        return (worst.Value / (float)(GRID_COLUMNS * GRID_ROWS * 2), worst.Key);
    }

    /// <summary>The thing a renderer draws: its falling object, else its topmost parent.</summary>
    public static SceneObject Owner(MeshRenderer renderer)
    {
        if (renderer.GetComponentInParent<FallingObject>() is { } fo) return fo.SceneObject;
        var o = renderer.SceneObject;
        while (o.Parent != null) o = o.Parent;
        return o;
    }

    private void Gather(Runtime runtime, Func<(Vector3 Centre, float Radius), bool> near)
    {
        _candidates.Clear();
        foreach (var r in RenderSet.Of(runtime).Renderers)
        {
            if (!r.IsDrawn || r.IsSeeThrough || r.IsGround) continue;
            var sphere = r.WorldBoundingSphere;
            if (!near(sphere) || sphere.Centre.Y + sphere.Radius < FLAT_HEIGHT) continue;
            if (r.GetComponentInParent<Hole>() != null || IsGoingDown(r)) continue;
            _candidates.Add(r);
        }
    }

    // Its pieces were moved onto a hole's layer: it is falling in and hides nothing the player needs.
    private static bool IsGoingDown(MeshRenderer r)
    {
        var fo = r.GetComponentInParent<FallingObject>();
        if (fo == null) return false;
        foreach (var c in fo.GetComponentsInChildren<Collider>())
            if (c.SceneObject.Layer != HoleLayers.ON_GROUND_LAYER) return true;
        return false;
    }

    /// <summary>The nearest candidate the segment from a to b crosses before <paramref name="until"/> of its length.</summary>
    private MeshRenderer? Nearest(Vector3 a, Vector3 b, float until)
    {
        MeshRenderer? best = null;
        var bestS = until;
        foreach (var r in _candidates)
        {
            var s = SegmentHitsMesh(a, b, r, bestS);
            if (s >= bestS) continue;
            bestS = s;
            best = r;
        }
        return best;
    }

    /// <summary>Where along a→b (0..1) the segment first meets the renderer's triangles; <paramref name="limit"/> when not before it.</summary>
    private static float SegmentHitsMesh(Vector3 a, Vector3 b, MeshRenderer r, float limit)
    {
        var (centre, radius) = r.WorldBoundingSphere;
        if (!SegmentTouchesSphere(a, b, centre, radius)) return limit;
        if (!Matrix4x4.Invert(r.SceneObject.LocalToWorld, out var toLocal)) return limit;
        var la = Vector3.Transform(a, toLocal);
        var ld = Vector3.Transform(b, toLocal) - la;
        var mesh = r.Mesh!;
        if (!SegmentTouchesBox(la, ld, mesh.BoundsMin, mesh.BoundsMax, limit)) return limit;
        var vertices = mesh.Vertices;
        var indices = mesh.Indices;
        var best = limit;
        for (var i = 0; i + 2 < indices.Length; i += 3)
        {
            var s = TriangleHit(la, ld, vertices[indices[i]], vertices[indices[i + 1]], vertices[indices[i + 2]]);
            if (s >= 0f && s < best) best = s;
        }
        return best;
    }

    private static bool SegmentTouchesSphere(Vector3 a, Vector3 b, Vector3 centre, float radius)
    {
        var ab = b - a;
        var t = Math.Clamp(Vector3.Dot(centre - a, ab) / MathF.Max(ab.LengthSquared(), 1e-12f), 0f, 1f);
        return Vector3.DistanceSquared(a + ab * t, centre) <= radius * radius;
    }

    private static bool SegmentTouchesBox(Vector3 origin, Vector3 delta, Vector3 min, Vector3 max, float limit)
    {
        float enter = 0f, leave = limit;
        for (var axis = 0; axis < 3; axis++)
        {
            var o = origin[axis];
            var d = delta[axis];
            if (MathF.Abs(d) < 1e-9f)
            {
                if (o < min[axis] || o > max[axis]) return false;
                continue;
            }
            var t1 = (min[axis] - o) / d;
            var t2 = (max[axis] - o) / d;
            if (t1 > t2) (t1, t2) = (t2, t1);
            enter = MathF.Max(enter, t1);
            leave = MathF.Min(leave, t2);
            if (enter > leave) return false;
        }
        return true;
    }

    /// <summary>Möller–Trumbore on a segment: its parameter at the triangle, or −1.</summary>
    private static float TriangleHit(Vector3 origin, Vector3 delta, Vector3 v0, Vector3 v1, Vector3 v2)
    {
        var e1 = v1 - v0;
        var e2 = v2 - v0;
        var p = Vector3.Cross(delta, e2);
        var det = Vector3.Dot(e1, p);
        if (MathF.Abs(det) < 1e-12f) return -1f;
        var inv = 1f / det;
        var t = origin - v0;
        var u = Vector3.Dot(t, p) * inv;
        if (u is < 0f or > 1f) return -1f;
        var q = Vector3.Cross(t, e1);
        var v = Vector3.Dot(delta, q) * inv;
        if (v < 0f || u + v > 1f) return -1f;
        return Vector3.Dot(e2, q) * inv;
    }
}
