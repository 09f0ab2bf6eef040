using System.Numerics;
using Pitmaw.Engine;
using Raylib_cs;
using EngineColor = Pitmaw.Engine.Color;
using EngineMesh = Pitmaw.Engine.Mesh;

namespace Pitmaw.Desktop.Rendering;

/// <summary>
/// Soft contact shadows: a dark patch on the ground under every solid standing on it, a little wider than its
/// footprint and pushed away from the sun, and a dark ring round every opening, so things sit on the ground and
/// openings read as deep. Where the sun's shadow map casts the real shadow, the patch only darkens where a thing meets
/// the ground: tighter, fainter and not pushed. Patches fade as things rise and are left out over openings (what falls in, and a
/// hole's own rim). Drawn after the ground, blended, without writing depth.
/// </summary>
internal sealed class SoftShadows : IDisposable
{
    // Lift over what the thing stands on, so the patch never fights the road paint for depth. Rings lie between the
    // highest paint (pavements, 0.08 up) and the flat rims of hole skins (0.09), which stay unshaded over them.
    private const float LIFT = 0.06f;
    private const float RING_LIFT = 0.087f;
    private const float PATCH_STRENGTH = 0.42f;
    private const float RING_STRENGTH = 0.5f;
    // The patch reaches past the footprint by a margin that grows with height (taller things shade wider).
    private const float PAD = 0.35f;
    private const float PAD_PER_HEIGHT = 0.3f;
    private const float MAX_PAD = 4f;
    private const float RING_WIDTH = 0.7f;
    // Things higher than this above the ground cast none; flatter than this (paint, kerbs) cast none either.
    private const float FADE_HEIGHT = 1.5f;
    private const float MIN_HEIGHT = 0.2f;
    // Things standing this far under the ground stand on a floor of their own (the home's town model): a patch at
    // the ground's height would float over them.
    private const float SUNK_DEPTH = 0.5f;
    private const float LIGHT_PUSH = 0.18f;
    // Under the sun's shadow map: the ambient darkening at the foot of things only.
    private const float CONTACT_STRENGTH = 0.26f;
    private const float CONTACT_PAD = 0.2f;
    private const float CONTACT_PAD_PER_HEIGHT = 0.08f;
    private const float CONTACT_MAX_PAD = 1.2f;

    private readonly LitShader _shader = new(LitShader.Kind.Shadow);
    // Patches no opening comes near are drawn apart, without the test against the openings for every pixel.
    private readonly MeshBatch _patches;
    private readonly MeshBatch _nearOpenings;
    private readonly List<Vector3> _openings = new();
    private bool _contactOnly;

    public SoftShadows()
    {
        var quad = UnitQuad();
        _patches = new MeshBatch(quad, _shader);
        _nearOpenings = new MeshBatch(quad, _shader);
    }

    // The nearest this many are drawn: a far view of the whole town would otherwise blend a patch under every speck.
    private const int MAX_PATCHES = 240;

    /// <summary>Patches and rings drawn (or to be drawn) this frame.</summary>
    public int Count => Math.Min(_nearOpenings.Count + _patches.Count, MAX_PATCHES);

    /// <param name="contactOnly">The sun's shadow map casts the shadows: patches only darken the feet of things.</param>
    public void BeginFrame(IReadOnlyList<Vector3> openings, bool contactOnly)
    {
        _contactOnly = contactOnly;
        _patches.Clear();
        _nearOpenings.Clear();
        _openings.Clear();
        _openings.AddRange(openings);
    }

    /// <summary>A ring round an opening (centre x, centre z, radius).</summary>
    public void AddRing(Vector3 opening)
    {
        var size = opening.Z * (1f + RING_WIDTH);
        _nearOpenings.Add(Matrix4x4.CreateScale(size, 1f, size) * Matrix4x4.CreateTranslation(opening.X, RING_LIFT, opening.Y),
            new EngineColor(1f, 0f, 0f, RING_STRENGTH), -1f);
    }

    /// <summary>The patch under one solid, when it stands on the ground and not over an opening.</summary>
    /// <param name="distance">How far from the eye (any monotonic measure): the nearest patches are kept.</param>
    public void AddUnder(EngineMesh mesh, in Matrix4x4 world, float distance)
    {
        if (!TryPatch(mesh, world, _openings, _contactOnly, out var model, out var strength)) return;
        (NearAnOpening(model, _openings) ? _nearOpenings : _patches).Add(model, new EngineColor(0f, 0f, 0f, strength), distance);
    }

    /// <summary>
    /// Where the patch under a solid lies (a placement of the unit quad) and how dark it is; false when it casts
    /// none: too flat, too high, standing on a lower floor, or over an opening (falling in, or a hole's own rim).
    /// </summary>
    public static bool TryPatch(EngineMesh mesh, in Matrix4x4 world, IReadOnlyList<Vector3> openings, bool contactOnly,
        out Matrix4x4 model, out float strength)
    {
        model = default;
        strength = 0f;
        var (bottom, top) = VerticalExtent(mesh, world);
        if (top - bottom < MIN_HEIGHT || bottom > FADE_HEIGHT || bottom < -SUNK_DEPTH || top <= 0f) return false;
        var centre = Vector3.Transform(mesh.BoundsCenter, world);
        for (var i = 0; i < openings.Count; i++)
        {
            var o = openings[i];
            var dx = centre.X - o.X;
            var dz = centre.Z - o.Y;
            if (dx * dx + dz * dz < o.Z * o.Z * 1.5625f) return false;
        }
        // The object's own right and forward on the ground, each as long as its half footprint (plus a margin).
        var right = new Vector2(world.M11, world.M13);
        var forward = new Vector2(world.M31, world.M33);
        var rightLength = right.Length();
        var forwardLength = forward.Length();
        if (rightLength < 1e-4f || forwardLength < 1e-4f) return false;
        var ground = MathF.Max(bottom, 0f);
        var height = top - ground;
        var pad = contactOnly
            ? MathF.Min(CONTACT_PAD + height * CONTACT_PAD_PER_HEIGHT, CONTACT_MAX_PAD)
            : MathF.Min(PAD + height * PAD_PER_HEIGHT, MAX_PAD);
        right *= mesh.BoundsSize.X * 0.5f + pad / rightLength;
        forward *= mesh.BoundsSize.Z * 0.5f + pad / forwardLength;
        var push = contactOnly
            ? Vector2.Zero
            : -new Vector2(LitShader.ToLight.X, LitShader.ToLight.Z) * MathF.Min(height, MAX_PAD / LIGHT_PUSH) * LIGHT_PUSH;
        model = new Matrix4x4(
            right.X, 0, right.Y, 0,
            0, 1, 0, 0,
            forward.X, 0, forward.Y, 0,
            centre.X + push.X, ground + LIFT, centre.Z + push.Y, 1);
        strength = (contactOnly ? CONTACT_STRENGTH : PATCH_STRENGTH) * (1f - GameMath.Clamp01(ground / FADE_HEIGHT));
        return true;
    }

    /// <summary>Whether a patch (a placement of the unit quad) reaches within an opening (centre x, centre z, radius).</summary>
    public static bool NearAnOpening(in Matrix4x4 patch, IReadOnlyList<Vector3> openings)
    {
        var reach = new Vector2(patch.M11, patch.M13).Length() + new Vector2(patch.M31, patch.M33).Length();
        for (var i = 0; i < openings.Count; i++)
        {
            var o = openings[i];
            var dx = patch.M41 - o.X;
            var dz = patch.M43 - o.Y;
            var r = o.Z + reach;
            if (dx * dx + dz * dz < r * r) return true;
        }
        return false;
    }

    public void Draw(Matrix4x4 viewProjection, ReadOnlySpan<Vector3> openings)
    {
        if (Count == 0) return;
        _shader.Use(viewProjection);
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        // Rings first (placed nearest of all), then the nearest patches.
        _nearOpenings.SortNearestFirst();
        _shader.SetOpenings(openings);
        _nearOpenings.Draw(0, Math.Min(_nearOpenings.Count, MAX_PATCHES));
        _patches.SortNearestFirst();
        _shader.SetOpenings([]);
        _patches.Draw(0, Count - Math.Min(_nearOpenings.Count, MAX_PATCHES));
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    // Lowest and highest world height of the mesh's box.
    private static (float Bottom, float Top) VerticalExtent(EngineMesh mesh, in Matrix4x4 world)
    {
        var c = mesh.BoundsCenter;
        var h = mesh.BoundsSize * 0.5f;
        var y = c.X * world.M12 + c.Y * world.M22 + c.Z * world.M32 + world.M42;
        var reach = MathF.Abs(h.X * world.M12) + MathF.Abs(h.Y * world.M22) + MathF.Abs(h.Z * world.M32);
        return (y - reach, y + reach);
    }

    // Corners ±1 on the ground plane, facing up.
    private static EngineMesh UnitQuad() => new("Shadow patch",
        [new(-1, 0, -1), new(1, 0, -1), new(1, 0, 1), new(-1, 0, 1)],
        [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY],
        [0, 2, 1, 0, 3, 2]);

    public void Dispose()
    {
        _patches.Dispose();
        _nearOpenings.Dispose();
        _shader.Dispose();
    }
}
