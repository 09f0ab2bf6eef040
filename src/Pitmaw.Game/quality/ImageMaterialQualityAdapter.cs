using Korvane.Rendering;
using Korvane.UI;
using Pitmaw.Engine;

namespace Pitmaw.Quality;

/// <summary>
/// Gives its interface image the cheaper material below <see cref="MinHighQuality"/>, each time it becomes active.
/// Button and flash highlights get one as they are made: additive light from Medium up, a plain see-through copy
/// (no change of program, no break in the interface's batch) on Low.
/// </summary>
public sealed class ImageMaterialQualityAdapter : Component
{
    public const int HIGHLIGHT_MIN_HIGH_QUALITY = 1;
    private sealed class Following;

    public int MinHighQuality;
    public UIMaterial? HighQualityMaterial;
    public UIMaterial? LowQualityMaterial;
    public UIImage? image;

    protected override void OnEnabled()
    {
        image ??= GetComponent<UIImage>();
        if (image == null || HighQualityMaterial == null && LowQualityMaterial == null) return;
        image.Material = GraphicsQuality.Of(SceneObject.Runtime).Level < MinHighQuality ? LowQualityMaterial : HighQualityMaterial;
    }

    /// <summary>From now on every highlight the kit makes in a run holding the quality objects is adapted (once a run).</summary>
    public static void FollowHighlights()
    {
        var registry = Runtime.RequireCurrent().Registry;
        if (registry.Get<Following>() != null) return;
        registry.Set(new Following());
        KorvaneShaders.HighlightCreated += Adapt;
    }

    private static void Adapt(UIImage highlight)
    {
        if (!QualityObjects.InRun) return;
        if (highlight.Material is not { } additive || KorvaneShaders.Find(KorvaneShaders.PLAIN) is not { } plain) return;
        var cheap = new UIMaterial(plain);
        cheap.SetFloat(ShaderPropertyIds.Alpha, additive.GetFloat(ShaderPropertyIds.Alpha));
        var adapter = highlight.SceneObject.AddComponent<ImageMaterialQualityAdapter>();
        adapter.MinHighQuality = HIGHLIGHT_MIN_HIGH_QUALITY;
        adapter.HighQualityMaterial = additive;
        adapter.LowQualityMaterial = cheap;
        adapter.image = highlight;
        // Its values came after it was added (and woke) on the active image: the first choice is made now.
        if (adapter.IsActiveAndEnabled) adapter.OnEnabled();
    }
}
