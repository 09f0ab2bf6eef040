/*
 * Builds one calendar tile and hands its parts to a DayIcon, which holds a normal and a current
 * look to switch between. The pieces are created from back to front: body, header, prize, amount,
 * badge. None of them takes input, so a tile never catches a press. Day, amount and status start
 * empty.
 */
using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Progression.Daily;

namespace Pitmaw.Home.Layout;

/// <summary>One day's tile of the calendar: a header with the day, a body with the prize, a corner badge.</summary>
public static class DailyTileBuilder
{
    private static readonly Vector2 Middle = new(0.5f, 0.5f);
    private const float HEADER = 48;

    public static DayIcon Build(SceneObject parent, string name, Vector2 at, Vector2 size)
    {
        var holder = UI.CreateRect(parent, name).Place(Middle, at, size).SceneObject;
        var tile = holder.AddComponent<DayIcon>();
        tile.normalTop = tile.normalBottom = HomeLook.Rounded;
        tile.currentTop = tile.currentBottom = Sprite.Procedural(SpriteShape.RoundedRect, 0.3f, 0);
        tile.normalTint = HomeLook.PanelLight;
        tile.currentTint = HomeLook.Gold;
        tile.checkMark = Sprite.Procedural(SpriteShape.Check);
        tile.cross = Sprite.Procedural(SpriteShape.Cross);

        tile.bottomBackground = Image(holder, "Body", Vector2.Zero, size);
        // Raised so that its top edge meets the tile's: at height 200 its centre is at 76 and it
        // covers 52 to 100.
        tile.topBackground = Image(holder, "Header", new Vector2(0, (size.Y - HEADER) / 2), new Vector2(size.X, HEADER));
        tile.dayLabel = HomeWidgets.Text(tile.topBackground.SceneObject, "Day", "", 28, HomeLook.Ink, bold: true)
            .At(Middle, Vector2.Zero, new Vector2(size.X - 12, HEADER - 6));
        tile.dayLabel.AutoSize = true;
        tile.dayLabel.MaxSize = 28;
        // The wide last tile has room for a bigger prize (the week's skin).
        var iconSize = MathF.Min(size.X, size.Y - HEADER) * (size.X > size.Y ? 0.8f : 0.52f);
        // The space under the header is centred at -24; 14 more lifts the prize clear of the
        // amount below.
        tile.rewardIcon = Image(holder, "Prize", new Vector2(0, -HEADER / 2 + 14), new Vector2(iconSize, iconSize));
        // Replaces the helper's panel tint, which would otherwise colour the prize.
        tile.rewardIcon.Color = Color.White;
        tile.rewardIcon.PreserveAspect = true;
        tile.amountLabel = HomeWidgets.Text(holder, "Amount", "", 34, HomeLook.Ink, bold: true)
            .At(new Vector2(0.5f, 0), new Vector2(0, 26), new Vector2(size.X - 10, 40));
        var badge = UI.CreateImage(holder, "Badge", HomeLook.Panel, HomeLook.Circle).At(new Vector2(1, 0), new Vector2(-6, 6), new Vector2(44, 44));
        badge.TakesInput = false;
        tile.statusImage = UI.CreateImage(badge.SceneObject, "Status", HomeLook.Ink).At(Middle, Vector2.Zero, new Vector2(26, 26));
        tile.statusImage.TakesInput = false;
        tile.statusBadge = badge.SceneObject;
        return tile;
    }

    private static UIImage Image(SceneObject parent, string name, Vector2 at, Vector2 size)
    {
        var image = UI.CreateImage(parent, name, HomeLook.PanelLight, HomeLook.Rounded).At(Middle, at, size);
        image.TakesInput = false;
        return image;
    }
}
