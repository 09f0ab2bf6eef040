/*
 * Measures contrast in two ways. One test takes the authored colours straight from the skins, the
 * rival palette and the HUD styles and compares them with the rim colour. The other plays a match,
 * gathers the texts under its canvases and passes each through Best, which works out the contrast
 * from the rim and plates around it, while Needed gives the ratio required for its size. Both
 * collect their failures and assert once at the end, so one run lists all the colours that fall
 * short.
 */
using Korvane.UI;
using Pitmaw.Engine;
using Pitmaw.Game.Tests.Timer;
using Pitmaw.Hud;
using Pitmaw.Hud.Labels;
using Pitmaw.Hud.Layout;
using Pitmaw.Progression.Skins.Catalogue;
using Pitmaw.Services.Accessibility;
using Pitmaw.Services.Texts;

namespace Pitmaw.Game.Tests.Accessibility;

/// <summary>
/// Every text over the play field reads by the web's contrast measure: against the dark rim round its letters, or
/// against the plates under it laid over the brightest and the darkest town, 4.5:1 (3:1 for large text).
/// </summary>
public sealed class TextContrastTests
{
    /// <summary>
    /// A translucent plate lets the town show through, so both extremes are tried and the lower
    /// ratio counts.
    /// </summary>
    private static readonly Color[] Fields = [Color.White, Color.Black];

    /// <summary>
    /// &amp;&amp; binds before ||, so text is large from 24 pixels, or from 19 if bold. At 20
    /// pixels, bold text needs LARGE_TEXT and plain text needs TEXT.
    /// </summary>
    private static float Needed(float pixels, bool bold) => pixels >= 24 || bold && pixels >= 19 ? Contrast.LARGE_TEXT : Contrast.TEXT;

    /// <summary>The text's best contrast: against its rim, or (without one) against its plates over the worst field.</summary>
    private static float Best(UIText text)
    {
        var best = 0f;
        // Only a fully opaque outline counts as a rim; otherwise best stays 0 and the plates
        // decide. Text with some transparency is first blended over the rim colour, since that is
        // what the eye gets.
        if (text.OutlineColor.A >= 1) best = Contrast.Ratio(Contrast.Over(text.Color, LabelRim.Colour), text.OutlineColor);
        // The walk goes from the text's parent up to the root and inserts at the front, so the
        // outermost plate comes first. Aggregate then lays them over the field from back to front;
        // the reverse order would give wrong blends. Images that are not on an ancestor are not
        // counted.
        var plates = new List<UIImage>();
        for (var o = text.SceneObject.Parent; o != null; o = o.Parent)
            if (o.GetComponent<UIImage>() is { } image && image.Color.A > 0) plates.Insert(0, image);
        var worst = float.MaxValue;
        foreach (var field in Fields)
        {
            var under = plates.Aggregate(field, (bg, plate) => Contrast.Over(plate.Color, bg));
            worst = MathF.Min(worst, Contrast.Ratio(Contrast.Over(text.Color, under), under));
        }
        // Either support is enough to read by, so the better one is returned.
        return MathF.Max(best, worst);
    }

    [Fact]
    public void TheAuthoredColoursOfNamesRowsAndMatchTextsReadAgainstTheRim()
    {
        using var host = new HeadlessHost(seed: 1);
        var failures = new List<string>();
        void Check(string what, Color colour, float needed)
        {
            var ratio = Contrast.Ratio(colour, LabelRim.Colour);
            if (ratio < needed) failures.Add($"{what} {colour.ToHex()} {ratio:0.00} < {needed}");
        }
        foreach (var skin in SkinCatalogue.Create())
        {
            Check($"skin {skin.skinIndex} tag", skin.shadowColor, Contrast.TEXT);
            Check($"skin {skin.skinIndex} rival row", skin.botRankingColor, Contrast.LARGE_TEXT);
            // The main colour is not checked as authored: LabelRim.Readable adapts it first, and
            // its result must reach the ratio it was asked for.
            Check($"skin {skin.skinIndex} arrow", LabelRim.Readable(skin.mainColor, Contrast.LARGE_TEXT), Contrast.LARGE_TEXT);
        }
        for (var i = 0; i < RivalMarks.Palette.Count; i++) Check($"colour-blind palette {i}", RivalMarks.Palette[i], Contrast.TEXT);
        foreach (var (name, colour) in new[] { ("ink", HudStyle.Ink), ("accent", HudStyle.Accent), ("gold", HudStyle.Gold),
                     ("alarm", HudStyle.Alarm), ("confirm", HudStyle.Confirm), ("danger", UIIndicator.DangerColor), ("chest", UIIndicator.ChestLabelColor) })
            Check(name, colour, Contrast.LARGE_TEXT);
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void InAMatchEveryTextAndNameTagReads_InBothPalettes(bool colourBlind)
    {
        using var f = new TimerFixture(s => s.halfTimeConfig.UseHalfTime = false);
        LocalizationManager.SetLanguage("English");
        TestServices.Look().SetColourBlindPalette(colourBlind);
        f.Start();
        f.Host.RunSeconds(8f);
        f.Bots.First().SetLevel(12, false, 0);
        f.Host.RunSeconds(1f);
        var failures = new List<string>();

        // Hidden texts are included because they may be shown later in a match; empty ones have
        // nothing to read.
        var texts = f.Host.Runtime.AllRoots().Where(r => r.GetComponent<Canvas>() != null)
            .SelectMany(r => r.GetComponentsInChildren<UIText>(includeInactive: true)).Where(t => t.Text.Length > 0).ToList();
        // Guards against an empty pass: if the search found no texts, the loop below would report
        // no failures.
        Assert.True(texts.Count > 20, $"only {texts.Count} texts");
        foreach (var text in texts)
        {
            var needed = Needed(text.ResolvedFontSize, text.Bold);
            var ratio = Best(text);
            if (ratio < needed) failures.Add($"{Path(text.SceneObject)} '{text.Text}' {text.Color.ToHex()} {ratio:0.00} < {needed}");
        }
        foreach (var hole in f.Match.CurrentHoles)
        {
            var tag = hole.references.pseudoText!;
            // A name tag is judged by its outline alone. Without an opaque one the ratio is 0 and
            // the tag fails, and it must reach the stricter TEXT ratio whatever its size.
            var ratio = tag.OutlineColor.A >= 1 ? Contrast.Ratio(tag.Color, tag.OutlineColor) : 0;
            if (ratio < Contrast.TEXT) failures.Add($"tag of {hole.Pseudo} {tag.Color.ToHex()} {ratio:0.00}");
        }
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    /// <summary>
    /// Recurses up to the root, so a failure names its text by the full path, such as
    /// Canvas/Panel/Label.
    /// </summary>
    private static string Path(SceneObject o) => o.Parent == null ? o.Name : Path(o.Parent) + "/" + o.Name;
}
