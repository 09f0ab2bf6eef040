using Korvane.UI;
using System.Numerics;
using Pitmaw.Engine;

namespace Pitmaw.Hud.Layout;

/// <summary>
/// The match-loading screen a match scene shows while its map loads: the map's picture filling the screen, and
/// over a dark band at the bottom the mode's title and description, a tip and the progress bar.
/// </summary>
public static class UILoadingBuilder
{
    /// <summary>The screen is laid out against a phone held upright.</summary>
    public static readonly Vector2 Reference = new(720, 1280);
    /// <summary>In a landscape window: only the height the band and a strip of the map need, so its texts keep their upright size.</summary>
    public static readonly Vector2 LandscapeReference = new(1280, 960);
    public static readonly Color ScreenColor = Color.FromHex("#101424");
    public static readonly Color BarBack = new(1, 1, 1, 0.18f);
    public static readonly Color BarFill = Color.FromHex("#2FD06A");
    public static readonly Color Title = Color.FromHex("#FFC83D");

    /// <summary>Builds the screen on its own canvas above the match interface; shown, at 0 %.</summary>
    public static UILoading Build(SceneObject parent, int sortingOrder = ScreenLayers.MODAL + 50)
    {
        var canvasObject = new SceneObject("LoadingCanvas", parent);
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        canvas.ReferenceResolution = Reference;
        var fit = canvasObject.AddComponent<HudCanvasFit>();
        fit.canvas = canvas;
        fit.portrait = Reference;
        fit.landscape = LandscapeReference;
        var loading = canvasObject.AddComponent<UILoading>();

        var screen = Engine.UI.CreateImage(canvasObject, "Screen", ScreenColor);
        screen.Rect.Stretch(-4);
        loading.screen = screen.SceneObject;
        var picture = Engine.UI.CreateImage(screen.SceneObject, "Picture", ScreenColor);
        picture.Rect.Stretch();
        picture.TakesInput = false;
        loading.loadingBackgroundImage = picture;

        var band = Engine.UI.CreateImage(screen.SceneObject, "Band", new Color(0.04f, 0.05f, 0.1f, 0.82f));
        band.Rect.AnchorMin = Vector2.Zero;
        band.Rect.AnchorMax = new Vector2(1, 0);
        band.Rect.Pivot = new Vector2(0.5f, 0);
        band.Rect.Size = new Vector2(0, 640);
        var b = band.SceneObject;
        loading.modeTitleText = Line(b, "ModeTitle", 64, Title, 560, bold: true);
        loading.modeDescriptionText = Line(b, "ModeDescription", 34, Color.White, 480);
        loading.modeDescriptionText.Rect.Size = new Vector2(640, 90);
        loading.tipsText = Line(b, "Tip", 30, new Color(0.8f, 0.86f, 1f), 370);
        loading.tipsText.Rect.Size = new Vector2(640, 100);

        var back = Engine.UI.CreateImage(b, "Bar", BarBack, Sprite.Procedural(SpriteShape.RoundedRect)).At(new Vector2(0.5f, 0), new Vector2(0, 250), new Vector2(600, 40));
        back.Rect.Pivot = new Vector2(0.5f, 0.5f);
        var fill = Engine.UI.CreateImage(back.SceneObject, "Fill", BarFill, Sprite.Procedural(SpriteShape.RoundedRect));
        fill.Rect.Stretch(4);
        fill.FillMethod = FillMethod.Horizontal;
        fill.TakesInput = false;
        loading.loadingBarImage = fill;
        // Above the advert banner, which takes the bottom of the screen.
        loading.loadingText = Line(b, "Progress", 30, Color.White, 195, bold: true);
        loading.UpdateLoading(0);
        return loading;
    }

    private static UIText Line(SceneObject band, string name, float size, Color color, float y, bool bold = false)
    {
        var text = Engine.UI.CreateText(band, name, "", size).At(new Vector2(0.5f, 0), new Vector2(0, y), new Vector2(640, size * 1.5f));
        text.Color = color;
        text.Bold = bold;
        text.Rect.Pivot = new Vector2(0.5f, 0.5f);
        text.AutoSize = true;
        text.MaxSize = size;
        return text;
    }
}
