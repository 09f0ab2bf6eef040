/*
 * Checks that a highlight image gets a cheap or a full material according to the engine quality
 * level. QualityObjects.Add puts the adapter in place for highlights created afterwards, and the
 * adapter chooses when its image becomes active. The level must therefore be set before the
 * highlight is created, or the image switched off and on again.
 */
using Korvane.Rendering;
using Korvane.UI;
using Pitmaw.Engine;
using Pitmaw.Quality;

namespace Pitmaw.Game.Tests.Quality;

public class ImageMaterialQualityAdapterTests
{
    [Theory]
    [InlineData(0, KorvaneShaders.PLAIN)]
    [InlineData(1, KorvaneShaders.SELECTABLE_ADDITIVE)]
    [InlineData(2, KorvaneShaders.SELECTABLE_ADDITIVE)]
    public void AHighlightTakesTheCheaperMaterialBelowMedium(int level, string shader)
    {
        using var host = new HeadlessHost();
        QualityObjects.Add();
        GraphicsQuality.Of(host.Runtime).SetLevel(level);
        var button = UI.CreateImage(new SceneObject("Button"), "Face", Color.White, null);

        var highlight = KorvaneShaders.CreateHighlight(button, KorvaneShaders.SELECTABLE_ADDITIVE);

        Assert.Equal(shader, highlight.Material!.Shader.Name);
        // The highlight starts invisible with either material, so the cheaper shader must honour
        // the alpha property too.
        Assert.Equal(0f, highlight.Material.GetFloat(ShaderPropertyIds.Alpha));
    }

    [Fact]
    public void ARunWithoutTheQualityObjectsKeepsItsHighlightsAsTheyAre()
    {
        using var host = new HeadlessHost();
        // Following is switched on here without the quality objects, and the highlight still gets
        // neither an adapter nor another shader.
        ImageMaterialQualityAdapter.FollowHighlights();
        var button = UI.CreateImage(new SceneObject("Button"), "Face", Color.White, null);

        var highlight = KorvaneShaders.CreateHighlight(button, KorvaneShaders.ADDITIVE);

        Assert.Equal(KorvaneShaders.ADDITIVE, highlight.Material!.Shader.Name);
        Assert.Null(highlight.SceneObject.GetComponent<ImageMaterialQualityAdapter>());
    }

    [Fact]
    public void TheChoiceIsMadeAgainEachTimeTheImageBecomesActive()
    {
        using var host = new HeadlessHost();
        QualityObjects.Add();
        var quality = GraphicsQuality.Of(host.Runtime);
        quality.SetLevel(2);
        var button = UI.CreateImage(new SceneObject("Button"), "Face", Color.White, null);
        var highlight = KorvaneShaders.CreateHighlight(button, KorvaneShaders.ADDITIVE);
        var adapter = highlight.SceneObject.GetComponent<ImageMaterialQualityAdapter>()!;

        quality.SetLevel(0);
        // A level change alone leaves the active image on its old material; the next activation
        // picks the new one.
        Assert.Same(adapter.HighQualityMaterial, highlight.Material);
        highlight.SceneObject.SetActive(false);
        highlight.SceneObject.SetActive(true);

        Assert.Same(adapter.LowQualityMaterial, highlight.Material);
    }
}
