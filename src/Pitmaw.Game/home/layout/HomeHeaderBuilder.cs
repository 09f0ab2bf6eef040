using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Hud.Layout;
using Pitmaw.Services.Texts;

namespace Pitmaw.Home.Layout;

/// <summary>The top of the home screen: the title, the name field, the mass counter and the news button.</summary>
public static class HomeHeaderBuilder
{
    public const string TITLE = "PITMAW";
    public const string TITLE_CHINESE = "吞城大坑";
    private static readonly Vector2 TopCentre = new(0.5f, 1);
    /// <summary>
    /// The wide title sits 130 higher. The name field rises by 117, so the two end up slightly
    /// further apart than upright; move them as a pair.
    /// </summary>
    private static readonly Vector2 TitleAt = new(0, -140), TitleAtWide = new(0, -10);
    private static readonly Vector2 NameAt = new(0, -262), NameAtWide = new(0, -145);

    public static void Build(SceneObject canvas, SceneObject popups, HomeManager.EditorReferences r)
    {
        BuildTitle(canvas);
        r.pseudo = BuildNameField(canvas);
        BuildMassCounter(canvas, r);
        r.news = BuildNews(canvas, popups);
    }

    private static void BuildTitle(SceneObject canvas)
    {
        var holder = UI.CreateRect(canvas, "Title").Place(TopCentre, TitleAt, new Vector2(660, 150));
        // A landscape window's wide canvas is short: the title and the name move up, clear of the town model.
        OrientationPlacement.On(holder, new(TopCentre, TitleAt), new(TopCentre, TitleAtWide));
        var title = holder.SceneObject.AddComponent<HomeTitle>();
        // ShadowedText returns only the front label. Its parent holds the label and the shadow, so
        // the component can show or hide both together. The Latin and Chinese titles fill the same
        // box and would overlap if both were visible.
        title.title = HomeWidgets.ShadowedText(holder.SceneObject, "Latin", TITLE, 124, HomeLook.Gold,
            new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(660, 150)).SceneObject.Parent;
        title.titleChinese = HomeWidgets.ShadowedText(holder.SceneObject, "Chinese", TITLE_CHINESE, 110, HomeLook.Gold,
            new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(660, 150)).SceneObject.Parent;
    }

    private static HomePseudo BuildNameField(SceneObject canvas)
    {
        var field = UI.CreateImage(canvas, "NameField", HomeLook.Chip, HomeLook.Rounded)
            .At(TopCentre, NameAt, new Vector2(400, 70));
        OrientationPlacement.On(field.Rect, new(TopCentre, NameAt), new(TopCentre, NameAtWide));
        var input = field.SceneObject.AddComponent<UITextInput>();
        input.Placeholder = LocalizationManager.GetTranslation("TXT_NAME_PLACEHOLDER");
        // A click selects the name, so typing replaces "Player" instead of adding to it.
        input.SelectAllOnFocus = true;
        var display = HomeWidgets.Text(field.SceneObject, "Text", "", 40, HomeLook.Ink, bold: true);
        display.Rect.Stretch(14);
        display.Wrap = false;
        display.AutoSize = true;
        display.MaxSize = 40;
        // A typed name is shown as typed, never read as style tags.
        display.RichTextEnabled = false;
        input.Display = display;
        var pseudo = field.SceneObject.AddComponent<HomePseudo>();
        pseudo.pseudoField = input;
        return pseudo;
    }

    /// <summary>
    /// The chip adds up as 10 + 44 + 10 + 126 + 10 = 200: padding, coin, padding, amount, padding.
    /// The amount's width is worked out from these, so a bigger coin narrows the text instead of
    /// overlapping it.
    /// </summary>
    private const float MASS_CHIP_WIDTH = 200, MASS_COIN = 44, MASS_PAD = 10;

    private static void BuildMassCounter(SceneObject canvas, HomeManager.EditorReferences r)
    {
        var counter = UI.CreateImage(canvas, "MassCounter", HomeLook.Chip, HomeLook.Rounded)
            .At(new Vector2(1, 1), new Vector2(-16, -24), new Vector2(MASS_CHIP_WIDTH, 60));
        counter.TakesInput = false;
        UI.CreateImage(counter.SceneObject, "Coin", HomeLook.Gold, HomeLook.Circle)
            .At(new Vector2(0, 0.5f), new Vector2(MASS_PAD, 0), new Vector2(MASS_COIN, MASS_COIN)).TakesInput = false;
        // The amount owns the chip right of the coin and shrinks to it, from "0K" to "999.99T".
        var amount = HomeWidgets.Text(counter.SceneObject, "Amount", "0K", 34, HomeLook.Ink, bold: true)
            .At(new Vector2(1, 0.5f), new Vector2(-MASS_PAD, 0), new Vector2(MASS_CHIP_WIDTH - MASS_COIN - 3 * MASS_PAD, 50));
        amount.AutoSize = true;
        amount.MaxSize = 34;
        r.goldCounterText = amount;
        r.goldCounter = counter.SceneObject;
    }

    private static HomeNews BuildNews(SceneObject canvas, SceneObject popups)
    {
        // The right-hand column: its buttons slide relative to the column's left edge.
        var column = UI.CreateRect(canvas, "RightColumn").Place(new Vector2(1, 0.5f), Vector2.Zero, new Vector2(200, 1280));
        // Hangs the column on the canvas's right edge by its own right edge, which puts its left
        // edge, the origin of the button's x, 200 units inside the screen.
        column.Pivot = new Vector2(1, 0.5f);
        var button = HomeWidgets.IconButton(column.SceneObject, "NewsButton", Sprite.Procedural(SpriteShape.Chest),
            Color.FromHex("#5AD1FF"), LocalizationManager.GetTranslation("TXT_NEWS"));
        button.At(new Vector2(0, 0.5f), new Vector2(HomeNews.IN_X, 140), new Vector2(100, 100));
        // Set after the placement, so the button's position means its centre, whatever pivot the
        // anchor gave it.
        button.Rect.Pivot = new Vector2(0.5f, 0.5f);
        var news = column.SceneObject.AddComponent<HomeNews>();
        news.buttonTransfrom = button.Rect;
        // The popup is built right here, not on the first press; a press only calls Open on it.
        button.Clicked += NewsPopupBuilder.Build(popups).Open;
        return news;
    }
}
