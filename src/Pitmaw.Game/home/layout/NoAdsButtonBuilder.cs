/*
 * Builds the round button that offers the removal of adverts and hands its rect to HomeSettings,
 * which must therefore exist before Build is called. The purchase is left to UIInApp with the
 * product id set here, and HomeNoAds sits on the same object.
 */
using System.Numerics;
using Korvane.UI;
using Pitmaw.Engine;
using Pitmaw.Services.Purchases;
using Pitmaw.Services.Texts;

namespace Pitmaw.Home.Layout;

/// <summary>The remove-adverts button in the right-hand column, under the mode button; it slides with the settings gear.</summary>
public static class NoAdsButtonBuilder
{
    public const float BUTTON_Y = -200f;
    private static readonly Vector2 Middle = new(0.5f, 0.5f);
    private static readonly Color Red = Color.FromHex("#F2545B");

    public static void Build(SceneObject canvas, HomeSettings settings)
    {
        // Same anchor, pivot and size as the settings gear's column, so x offsets mean the same in
        // both and the two buttons can slide alike.
        var column = UI.CreateRect(canvas, "NoAdsColumn").Place(new Vector2(1, 0.5f), Vector2.Zero, new Vector2(200, 1280));
        column.Pivot = new Vector2(1, 0.5f);
        var button = HomeWidgets.Button(column.SceneObject, "NoAdsButton", HomeLook.Chip, HomeLook.Circle);
        button.At(new Vector2(0, 0.5f), new Vector2(HomeSettings.NO_ADS_SHOWN_X, BUTTON_Y), new Vector2(100, 100));
        button.Rect.Pivot = Middle;
        // Off while the components are added, so that UIInApp already has its ProductId when the
        // button is switched on again below.
        button.SceneObject.SetActive(false);
        button.SceneObject.AddComponent<VaskButton>().overridePixelPerfect = true;
        button.SceneObject.AddComponent<UIInApp>().ProductId = IAPManager.NO_ADS_ID;
        button.SceneObject.AddComponent<HomeNoAds>();
        // "AD" under a prohibition sign.
        HomeWidgets.Text(button.SceneObject, "Ad", "AD", 26, HomeLook.Ink, bold: true).At(Middle, new Vector2(0, 6), new Vector2(60, 34));
        UI.CreateImage(button.SceneObject, "Ring", Red, Sprite.Procedural(SpriteShape.Ring)).At(Middle, new Vector2(0, 6), new Vector2(64, 64)).TakesInput = false;
        // The bar shares the ring's centre, and its length of 60 stays within the ring's 64 when
        // turned by 45 degrees.
        var slash = UI.CreateImage(button.SceneObject, "Slash", Red, Sprite.Procedural(SpriteShape.Square)).At(Middle, new Vector2(0, 6), new Vector2(60, 7));
        slash.Rect.Rotation = 45;
        slash.TakesInput = false;
        HomeWidgets.Caption(button.SceneObject, LocalizationManager.GetTranslation("TXT_NO_ADS_BUTTON"));
        button.SceneObject.SetActive(true);
        settings.noAdsButton = button.Rect;
    }
}
