namespace Pitmaw.Engine;

/// <summary>
/// Which copy of a mesh to draw for its size on screen (the radius of its bounding sphere in pixels): the mesh
/// itself up close, then coarser copies (round shapes keep some roundness in the medium one; the coarse one leaves
/// out its smallest pieces), a painted box when
/// a few pixels across, nothing below that. Copies are made once per mesh and kept while the mesh lives.
/// </summary>
public sealed class LevelOfDetail
{
    public const float MEDIUM_BELOW_PIXELS = 24f;
    public const float COARSE_BELOW_PIXELS = 12f;
    public const float BOX_BELOW_PIXELS = 6f;
    public const float HIDDEN_BELOW_PIXELS = 1f;
    private const int MEDIUM_CELLS = 3;
    private const int COARSE_CELLS = 2;
    /// <summary>The coarse copy leaves out pieces under this share of the mesh's size (a face's eyes, a car's lamps).</summary>
    private const float COARSE_DROPS_BELOW = 0.08f;

    private readonly System.Runtime.CompilerServices.ConditionalWeakTable<Mesh, Mesh> _medium = new();
    private readonly System.Runtime.CompilerServices.ConditionalWeakTable<Mesh, Mesh> _coarse = new();
    private readonly System.Runtime.CompilerServices.ConditionalWeakTable<Mesh, Mesh> _box = new();

    /// <summary>Level indices: 0 the mesh itself, then ever coarser copies.</summary>
    public const int FULL = 0;
    public const int MEDIUM = 1;
    public const int COARSE = 2;
    public const int BOX = 3;

    /// <summary>The mesh to draw, or null when the renderer is too small to show.</summary>
    public Mesh? For(Mesh mesh, float pixelRadius) => pixelRadius < HIDDEN_BELOW_PIXELS ? null : At(mesh, LevelFor(pixelRadius));

    /// <summary>The level a renderer of that on-screen radius is drawn at (hiding is the caller's choice).</summary>
    public static int LevelFor(float pixelRadius) =>
        pixelRadius < BOX_BELOW_PIXELS ? BOX : pixelRadius < COARSE_BELOW_PIXELS ? COARSE : pixelRadius < MEDIUM_BELOW_PIXELS ? MEDIUM : FULL;

    /// <summary>
    /// The level drawn: a level-of-detail component's choice, never finer than the quality's finest level, or without
    /// a component the level its size on screen calls for.
    /// </summary>
    public static int DrawnLevel(int? chosen, float pixelRadius, int finestAllowed) =>
        chosen is { } level ? Math.Max(level, finestAllowed) : LevelFor(pixelRadius);

    /// <summary>The mesh's copy at a level (clamped to the levels there are).</summary>
    public Mesh At(Mesh mesh, int level) => level switch
    {
        <= FULL => mesh,
        MEDIUM => Medium(mesh),
        COARSE => Coarse(mesh),
        _ => _box.GetValue(mesh, m => Fewest(Coarse(m), MeshSimplifier.Blockout(m))),
    };

    private Mesh Medium(Mesh mesh) => _medium.GetValue(mesh, static m => Fewest(m, MeshSimplifier.Simplify(m, MEDIUM_CELLS)));

    private Mesh Coarse(Mesh mesh) => _coarse.GetValue(mesh, m => Fewest(Medium(m), MeshSimplifier.Simplify(m, COARSE_CELLS, COARSE_DROPS_BELOW)));

    // A mesh already as light as its copy is drawn as it is.
    private static Mesh Fewest(Mesh mesh, Mesh copy) => copy.TriangleCount < mesh.TriangleCount ? copy : mesh;
}
