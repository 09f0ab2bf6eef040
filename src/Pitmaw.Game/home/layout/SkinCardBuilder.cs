/*
 * Builds the card that the skin shop uses as its template. Build makes the root with its own
 * canvas and a HomeSkinSlot, then BuildBubble fills the upper part and BuildBody the lower, both
 * taking their widths from the slot size and storing the changeable parts in the component. Lock
 * is separate, because the shop's locked plate draws the same padlock at another scale.
 */
using System.Numerics;
using Pitmaw.Engine;

namespace Pitmaw.Home.Layout;

/// <summary>The skin shop's card template: the achievement bubble on top, the skin's card under it.</summary>
public static class SkinCardBuilder
{
    private static readonly Vector2 Middle = new(0.5f, 0.5f);
    private static readonly Color BubbleColor = Color.FromHex("#262B45");
    private static readonly Color BarBack = new(1, 1, 1, 0.12f);

    /// <summary>The switched-off template, on its own drawing layer so the highlighted card can come to the front.</summary>
    public static HomeSkinSlot Build(SceneObject content, Vector2 slot)
    {
        var root = UI.CreateRect(content, "SkinCard").Place(Middle, Vector2.Zero, slot).SceneObject;
        var layer = root.AddComponent<Canvas>();
        // Lets this canvas take a sorting order of its own instead of following the list it sits
        // in.
        layer.OverrideSorting = true;
        var card = root.AddComponent<HomeSkinSlot>();
        card.canvas = layer;
        BuildBubble(root, card, slot);
        BuildBody(root, card, slot);
        // Switched off last, once the slot holds its references, so the template itself does not
        // show up as a card in the list.
        root.SetActive(false);
        return card;
    }

    /// <summary>
    /// Builds the bubble along the top edge. It is 180 high and the card 340, so in a slot 560 high
    /// 40 remain between them for the tail.
    /// </summary>
    private static void BuildBubble(SceneObject root, HomeSkinSlot card, Vector2 slot)
    {
        var bubble = UI.CreateImage(root, "Achievement", BubbleColor, Sprite.Procedural(SpriteShape.RoundedRect, 0.12f, 0))
            .At(new Vector2(0.5f, 1), Vector2.Zero, new Vector2(slot.X - 10, 180));
        bubble.TakesInput = false;
        var tail = UI.CreateImage(bubble.SceneObject, "Tail", BubbleColor, Sprite.Procedural(SpriteShape.Triangle))
            .At(new Vector2(0.5f, 0), new Vector2(0, -18), new Vector2(36, 20));
        // The triangle points up by itself; half a turn aims it down at the card.
        tail.Rect.Rotation = 180;
        tail.TakesInput = false;
        var info = HomeWidgets.Text(bubble.SceneObject, "Info", "", 26, HomeLook.Ink, bold: true)
            .At(new Vector2(0.5f, 1), new Vector2(0, -12), new Vector2(slot.X - 34, 92));
        info.AutoSize = true;
        info.MaxSize = 26;
        card.infoUnlockText = info;

        // Of the 60 height, the bar takes 22 at the top and the text 34 at the bottom, leaving 4
        // between them.
        var progress = UI.CreateRect(bubble.SceneObject, "Progression").Place(new Vector2(0.5f, 0), new Vector2(0, 14), new Vector2(slot.X - 40, 60)).SceneObject;
        var back = UI.CreateImage(progress, "Back", BarBack, HomeLook.Rounded).At(new Vector2(0.5f, 1), Vector2.Zero, new Vector2(slot.X - 40, 22));
        back.TakesInput = false;
        var bar = UI.CreateImage(back.SceneObject, "Bar", Color.White, HomeLook.Rounded);
        bar.Rect.Stretch();
        // HomeSkinSlot shows progress by changing the filled share, not the width.
        bar.FillMethod = FillMethod.Horizontal;
        bar.TakesInput = false;
        card.progressionBarImage = bar;
        card.progressionText = HomeWidgets.Text(progress, "Text", "", 26, Color.White, bold: true).At(new Vector2(0.5f, 0), Vector2.Zero, new Vector2(slot.X - 40, 34));
        card.progressionObject = progress;

        // Sits on the same spot as Progression, so the two would overlap if both were shown.
        var best = UI.CreateRect(bubble.SceneObject, "Best").Place(new Vector2(0.5f, 0), new Vector2(0, 14), new Vector2(slot.X - 40, 44)).SceneObject;
        card.bestText = HomeWidgets.Text(best, "Text", "", 32, Color.White, bold: true).At(Middle, Vector2.Zero, new Vector2(slot.X - 40, 44));
        card.bestObject = best;
        card.achievementObject = bubble.SceneObject;
        // Hidden as a whole, so a card shows no bubble until achievementObject is switched on.
        bubble.SceneObject.SetActive(false);
    }

    /// <summary>
    /// Builds the card along the bottom edge. The body carries the button, so the icon, badge and
    /// check laid over it take no input and a tap on them still reaches it.
    /// </summary>
    private static void BuildBody(SceneObject root, HomeSkinSlot card, Vector2 slot)
    {
        var body = UI.CreateImage(root, "Card", HomeLook.PanelLight, Sprite.Procedural(SpriteShape.RoundedRect, 0.12f, 0.22f))
            .At(new Vector2(0.5f, 0), Vector2.Zero, new Vector2(slot.X - 20, 340));
        card.cardImage = body;
        // A tap on a neighbour brings it to the middle, as a swipe would (and keys reach the cards as buttons).
        body.SceneObject.AddComponent<UIButton>();
        var icon = UI.CreateImage(body.SceneObject, "Icon", Color.White).At(new Vector2(0.5f, 1), new Vector2(0, -16), new Vector2(210, 210));
        icon.TakesInput = false;
        card.skinImage = icon;
        // Being a child of the icon, the padlock follows it when it moves or is hidden. At 0.7 it
        // measures 63 by 77 on the 210 icon.
        var lockIcon = Lock(icon.SceneObject, 0.7f);
        card.lockIcon = lockIcon;
        var name = HomeWidgets.Text(body.SceneObject, "Name", "", 36, HomeLook.Ink, bold: true).At(new Vector2(0.5f, 0), new Vector2(0, 22), new Vector2(slot.X - 40, 56));
        name.AutoSize = true;
        name.MaxSize = 36;
        // Keeps the name on one line; a long one shrinks instead of wrapping.
        name.Wrap = false;
        card.nameText = name;
        // The positive offsets push the badge 12 beyond the card's top right corner. It is left
        // switched on here, as is the padlock, so HomeSkinSlot has to set both for its skin.
        var badge = UI.CreateImage(body.SceneObject, "Selected", HomeLook.Gold, HomeLook.Circle).At(new Vector2(1, 1), new Vector2(12, 12), new Vector2(64, 64));
        badge.TakesInput = false;
        UI.CreateImage(badge.SceneObject, "Check", Color.White, Sprite.Procedural(SpriteShape.Check)).At(Middle, Vector2.Zero, new Vector2(36, 36)).TakesInput = false;
        card.selectedObject = badge.SceneObject;
    }

    /// <summary>A padlock drawn from two shapes, centred on its parent, <paramref name="scale"/> of a card's size.</summary>
    public static SceneObject Lock(SceneObject parent, float scale)
    {
        // Shackle and body hang from opposite edges of the holder. Their heights add up to 70 + 66
        // = 136 in a holder of 110, so they overlap by 26 and read as one shape; scaling all sizes
        // together keeps that true.
        var holder = UI.CreateRect(parent, "Lock").Place(Middle, Vector2.Zero, new Vector2(90, 110) * scale).SceneObject;
        UI.CreateImage(holder, "Shackle", HomeLook.Gold, Sprite.Procedural(SpriteShape.Ring)).At(new Vector2(0.5f, 1), Vector2.Zero, new Vector2(64, 70) * scale)
            .TakesInput = false;
        UI.CreateImage(holder, "Body", HomeLook.Gold, HomeLook.Rounded).At(new Vector2(0.5f, 0), Vector2.Zero, new Vector2(90, 66) * scale).TakesInput = false;
        return holder;
    }
}
