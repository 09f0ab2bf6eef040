using System.Numerics;
using Pitmaw.Engine;

namespace Pitmaw.Progression.Skins;

/// <summary>
/// Builds the unlock banner that drops from the top of the screen: a rounded card with the skin's icon, its name
/// in the skin's colour, the unlock condition and a check mark; the animal layout shows the collection's progress
/// as a filling ring with the count, and one line of text.
/// </summary>
public static class SkinNotificationBanner
{
    public const int SORTING_ORDER = 900;
    public static readonly Vector2 Size = new(940, 200);
    private static readonly Color Card = Color.FromHex("#232A4A");
    private static readonly Color Well = Color.FromHex("#323B63");
    private static readonly Color Check = Color.FromHex("#3FC46A");
    private static readonly Sprite CardShape = Sprite.Procedural(SpriteShape.RoundedRect, 0.2f, 0.22f);

    /// <summary>A kept-with-its-scene banner layer over the screen; its component shows what is pending when it starts.</summary>
    public static UISkinNotification Build()
    {
        var canvas = UI.CreateCanvas("[SKIN_NOTIFICATION]", SORTING_ORDER);
        // The banner's heights are measured from a line just under the top edge, low enough that the hidden banner
        // (its centre HIDDEN_Y above the line) clears the screen.
        var frame = UI.CreateRect(canvas.SceneObject, "Frame").At(new Vector2(0.5f, 1), new Vector2(0, -190), Vector2.Zero);
        var banner = UI.CreateImage(frame.SceneObject, "Banner", Card, CardShape);
        banner.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(0, UISkinNotification.HIDDEN_Y), Size);
        var notification = canvas.SceneObject.AddComponent<UISkinNotification>();
        var r = notification.references;
        r.banner = banner.Rect;
        BuildSkinLayout(banner.SceneObject, r);
        BuildAnimalLayout(banner.SceneObject, r);
        return notification;
    }

    private static void BuildSkinLayout(SceneObject banner, UISkinNotification.EditorReferences r)
    {
        var layout = UI.CreateRect(banner, "SkinLayout").Stretch().SceneObject;
        var well = UI.CreateImage(layout, "IconWell", Well, Sprite.Procedural(SpriteShape.Circle));
        well.Rect.Place(new Vector2(0, 0.5f), new Vector2(30, 0), new Vector2(160, 160));
        r.skinIcon = UI.CreateImage(well.SceneObject, "Icon", Color.White);
        r.skinIcon.Rect.Stretch(6);
        r.skinIcon.PreserveAspect = true;
        r.title = Text(layout, "Title", 62, new Vector2(215, 35));
        r.title.Bold = true;
        r.condition = Text(layout, "Condition", 40, new Vector2(215, -45));
        r.condition.Color = new Color(0.85f, 0.88f, 1f);
        var check = UI.CreateImage(layout, "Check", Check, Sprite.Procedural(SpriteShape.Circle));
        check.Rect.Place(new Vector2(1, 0.5f), new Vector2(-35, 0), new Vector2(110, 110));
        var mark = UI.CreateImage(check.SceneObject, "Mark", Color.White, Sprite.Procedural(SpriteShape.Check));
        mark.Rect.Stretch(22);
        r.checkMark = check.Rect;
        r.skinLayout = layout;
    }

    private static void BuildAnimalLayout(SceneObject banner, UISkinNotification.EditorReferences r)
    {
        var layout = UI.CreateRect(banner, "AnimalLayout").Stretch().SceneObject;
        var well = UI.CreateImage(layout, "PictureWell", Well, Sprite.Procedural(SpriteShape.Circle));
        well.Rect.Place(new Vector2(0, 0.5f), new Vector2(30, 0), new Vector2(160, 160));
        // The collection's progress: a ring filling round the well, the count inside.
        r.animalFill = UI.CreateImage(well.SceneObject, "Fill", Check, Sprite.Procedural(SpriteShape.Ring, 0f, 0.16f));
        r.animalFill.Rect.Stretch(8);
        r.animalFill.FillMethod = FillMethod.Radial;
        r.animalCount = UI.CreateText(well.SceneObject, "Count", "", 44);
        r.animalCount.Rect.Stretch(20);
        r.animalCount.Bold = true;
        r.animalCount.Color = Color.White;
        r.animalText = Text(layout, "Text", 52, new Vector2(215, 0));
        r.animalText.Bold = true;
        layout.SetActive(false);
        r.animalLayout = layout;
    }

    private static UIText Text(SceneObject parent, string name, float size, Vector2 at)
    {
        var text = UI.CreateText(parent, name, "", size);
        text.Rect.Place(new Vector2(0, 0.5f), at, new Vector2(Size.X - 360, 80));
        text.Alignment = TextAlignment.Left;
        text.AutoSize = true;
        text.MaxSize = size;
        text.Wrap = false;
        text.Color = Color.White;
        return text;
    }
}
