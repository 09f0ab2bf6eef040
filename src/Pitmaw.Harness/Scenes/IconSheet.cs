/*
 * Turns a list of entries into a full-screen canvas of cards, five to a row. Build works out each
 * card's centre and Card fills it with icon and name. The page comes back inactive, so the caller
 * must switch it on; an empty list gives just the backdrop.
 */
using System.Numerics;
using Pitmaw.Engine;

namespace Pitmaw.Harness.Scenes;

/// <summary>A gallery page of icons, each on a card of its own colour with its name (shop icons, rank badges).</summary>
public static class IconSheet
{
    public readonly record struct Entry(Sprite? Icon, string Name, Color Color);

    private const int COLUMNS = 5;
    private static readonly Vector2 Cell = new(200, 250);
    private static readonly Color Backdrop = Color.FromHex("#1B2233");

    /// <summary>A switched-off screen page holding every entry in a grid.</summary>
    public static SceneObject Build(string name, IReadOnlyList<Entry> entries)
    {
        var canvas = UI.CreateCanvas(name, 10);
        UI.CreateImage(canvas.SceneObject, "Backdrop", Backdrop).Rect.Stretch();
        // Rounds up: 7 entries give (7 + 4) / 5 = 2 rows.
        var rows = (entries.Count + COLUMNS - 1) / COLUMNS;
        for (var i = 0; i < entries.Count; i++)
        {
            // Integer division picks the row. With 7 entries, index 6 is column 1, row 1, so it
            // lands at (-200, -185).
            var at = new Vector2((i % COLUMNS - (COLUMNS - 1) * 0.5f) * Cell.X, ((rows - 1) * 0.5f - i / COLUMNS) * Cell.Y - 60);
            Card(canvas.SceneObject, entries[i], at);
        }
        canvas.SceneObject.SetActive(false);
        return canvas.SceneObject;
    }

    private static void Card(SceneObject parent, Entry entry, Vector2 at)
    {
        // Mixes 60 % backdrop into the entry's colour, then forces alpha to 1 so a translucent
        // colour still gives a solid card.
        var card = UI.CreateImage(parent, entry.Name, Color.Lerp(entry.Color, Backdrop, 0.6f) with { A = 1 },
            Sprite.Procedural(SpriteShape.RoundedRect, 0.15f, 0.22f));
        card.Rect.Place(new Vector2(0.5f, 0.5f), at, Cell - new Vector2(16, 16));
        var icon = UI.CreateImage(card.SceneObject, "Icon", Color.White, entry.Icon);
        icon.Rect.Place(new Vector2(0.5f, 1), new Vector2(0, -10), new Vector2(170, 170));
        var name = UI.CreateText(card.SceneObject, "Name", entry.Name, 34);
        name.Rect.Place(new Vector2(0.5f, 0), new Vector2(0, 8), new Vector2(Cell.X - 24, 50));
        name.AutoSize = true;
        name.MaxSize = 34;
        name.Color = Color.White;
        name.Bold = true;
    }
}
