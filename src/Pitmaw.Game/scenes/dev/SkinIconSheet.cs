/*
 * Builds a full-screen canvas of skin cards, five to a row, and returns it hidden, so the caller
 * must activate it to show the page. Build works out the centre of each card, and Card fills it
 * with the icon and the translated name.
 */
using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Home;
using Pitmaw.Progression.Skins;

namespace Pitmaw.Scenes.Dev;

/// <summary>The gallery's last page: every skin's shop icon on a card of its shop colour, with its name.</summary>
public static class SkinIconSheet
{
    private const int COLUMNS = 5;
    private static readonly Vector2 Cell = new(200, 250);
    private static readonly Color Backdrop = Color.FromHex("#1B2233");

    public static SceneObject Build(IReadOnlyList<SkinParameters> skins)
    {
        var canvas = UI.CreateCanvas("Icon sheet", 10);
        UI.CreateImage(canvas.SceneObject, "Backdrop", Backdrop).Rect.Stretch();
        // Rounds up so that a part-filled last row counts: 12 skins give (12 + 4) / 5 = 3 rows.
        var rows = (skins.Count + COLUMNS - 1) / COLUMNS;
        for (var i = 0; i < skins.Count; i++)
        {
            // Offsets from the middle, row 0 on top: with 3 rows the first card gets x = -2 * 200
            // = -400 and y = 1 * 250 - 60 = 190.
            var at = new Vector2((i % COLUMNS - (COLUMNS - 1) * 0.5f) * Cell.X, ((rows - 1) * 0.5f - i / COLUMNS) * Cell.Y - 60);
            Card(canvas.SceneObject, skins[i], at);
        }
        canvas.SceneObject.SetActive(false);
        return canvas.SceneObject;
    }

    private static void Card(SceneObject parent, SkinParameters skin, Vector2 at)
    {
        // Alpha is forced to 1 after the blend, so a translucent skin colour still gives an opaque
        // card.
        var card = UI.CreateImage(parent, skin.TemplateName, Color.Lerp(skin.skinColor, Backdrop, 0.6f) with { A = 1 },
            Sprite.Procedural(SpriteShape.RoundedRect, 0.15f, 0.22f));
        card.Rect.Place(new Vector2(0.5f, 0.5f), at, Cell - new Vector2(16, 16));
        var icon = UI.CreateImage(card.SceneObject, "Icon", Color.White, skin.skinIcon);
        icon.Rect.Place(new Vector2(0.5f, 1), new Vector2(0, -10), new Vector2(170, 170));
        var name = UI.CreateText(card.SceneObject, "Name", LocalizationManager.GetTranslation(skin.nameKey), 34);
        name.Rect.Place(new Vector2(0.5f, 0), new Vector2(0, 8), new Vector2(Cell.X - 24, 50));
        name.AutoSize = true;
        name.MaxSize = 34;
        name.Color = Color.White;
        name.Bold = true;
    }
}
