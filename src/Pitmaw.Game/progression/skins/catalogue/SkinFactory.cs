using Korvane.UI;
using Pitmaw.Engine;

namespace Pitmaw.Progression.Skins.Catalogue;

/// <summary>
/// Turns an authored design into its catalogue record: colours, unlock data and model (the model is built when
/// first asked for, the icon painted when first shown).
/// </summary>
public static class SkinFactory
{
    public static SkinParameters Build(SkinDesign design)
    {
        var main = Color.FromHex(design.Main);
        var skin = new SkinParameters
        {
            skinIndex = design.Index,
            nameKey = design.NameKey,
            mainColor = main,
            // Name tags and rivals' ranking rows are read against the labels' dark rim.
            shadowColor = LabelRim.Readable(Lighten(main, 0.55f)),
            rankingColor = main,
            botRankingColor = LabelRim.Readable(Darken(main, 0.25f), Contrast.LARGE_TEXT),
            xpCircleColor = Lighten(main, 0.25f),
            triangleDirectionColor = Lighten(main, 0.4f),
            skinColor = main,
            isDefaultSkin = design.Index == SkinCatalogue.DEFAULT_SKIN_INDEX,
            isAvailableForBots = design.Unlock is not (SkinUnlock.Purchase or SkinUnlock.Event),
            eventName = design.Event,
            storeID = design.Unlock == SkinUnlock.Purchase ? SkinCatalogue.SKIN_PRODUCT_PREFIX + design.Index : "",
            achievementKey = design.Unlock == SkinUnlock.Achievement ? design.UnlockKey : "",
        };
        skin.BuildTemplateWhenAsked(design);
        return skin;
    }

    /// <summary>
    /// k is the share of white: a channel of 0.2 with k 0.55 becomes 0.64. Alpha is forced back to
    /// 1 after the blend.
    /// </summary>
    private static Color Lighten(Color c, float k) => Color.Lerp(c, Color.White, k) with { A = 1 };

    private static Color Darken(Color c, float k) => Color.Lerp(c, Color.Black, k) with { A = 1 };
}
