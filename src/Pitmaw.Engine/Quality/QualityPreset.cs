namespace Pitmaw.Engine;

/// <summary>
/// One named graphics preset. The renderer reads it every frame; the expensive parts (<see cref="RenderScale"/>,
/// <see cref="SmoothEdges"/>, <see cref="Shadows"/>) may reallocate pictures, so a level change can leave them for later.
/// </summary>
public sealed class QualityPreset
{
    public QualityPreset(string name) => Name = name;

    public string Name { get; }

    /// <summary>Size of the 3D picture against the window: above 1 it is drawn bigger and shrunk smoothly (supersampled).</summary>
    public float RenderScale { get; init; } = 1f;

    /// <summary>Staircase edges smoothed by a pass over the finished picture.</summary>
    public bool SmoothEdges { get; init; }

    /// <summary>How things are shaded on the ground and on each other.</summary>
    public ShadowKind Shadows { get; init; } = ShadowKind.Blob;

    /// <summary>Things whose bounding radius on screen is below this many pixels are not drawn: far small things go sooner.</summary>
    public float HideBelowPixels { get; init; } = 1f;

    /// <summary>
    /// Below 1, things choose their level of detail as if this much smaller on screen: coarser copies sooner, where
    /// triangles cost most (a software rasteriser sets up every one on a single thread).
    /// </summary>
    public float DetailScale { get; init; } = 1f;

    /// <summary>The most detailed mesh level level-of-detail components may use (0 = the mesh itself, larger = coarser).</summary>
    public int MaximumLodLevel { get; set; }

    public override string ToString() => Name;
}
