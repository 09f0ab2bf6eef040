using Pitmaw.Engine;

namespace Pitmaw.Game.Tests.Layout;

/// <summary>
/// What a layout test looks at on a screen: its panel and every button or text field a player can press, as they
/// stand on the window, and the checks every screen must pass at every window size.
/// </summary>
internal static class ScreenRects
{
    /// <summary>The window sizes a player is likely to have: two landscape monitors, an old 4:3 one, an upright window.</summary>
    public static readonly (int W, int H)[] Windows = [(1280, 720), (1920, 1080), (800, 600), (540, 960)];

    /// <summary>Pixels two pieces may share at an edge (rounding), and a piece may stand past an edge.</summary>
    public const float SLACK = 1f;

    /// <summary>Every pressable piece under the root that is shown, but not the full-screen ones (backdrops) nor cards in a scrolled list.</summary>
    public static List<(string Name, RectF Rect)> Pressables(SceneObject root, float width, float height)
    {
        var found = new List<(string, RectF)>();
        foreach (var o in root.SelfAndDescendants())
        {
            if (!o.ActiveInHierarchy || o.GetComponentInParent<ScrollList>() != null) continue;
            if (o.GetComponent<UIButton>() is not { IsActiveAndEnabled: true } && o.GetComponent<UITextInput>() is not { IsActiveAndEnabled: true }) continue;
            var rect = UIRect.Ensure(o).ScreenRect;
            if (rect.Width >= width - SLACK && rect.Height >= height - SLACK) continue;
            found.Add((o.Name, rect));
        }
        return found;
    }

    public static RectF Of(SceneObject o) => UIRect.Ensure(o).ScreenRect;

    /// <summary>The piece lies whole inside the area.</summary>
    public static void Inside(string screen, string name, RectF piece, RectF area, string areaName) =>
        Assert.True(piece.X >= area.X - SLACK && piece.Y >= area.Y - SLACK && piece.Max.X <= area.Max.X + SLACK && piece.Max.Y <= area.Max.Y + SLACK,
            $"{screen}: {name} {piece} should lie inside {areaName} {area}");

    public static bool Overlap(RectF a, RectF b) =>
        a.X < b.Max.X - SLACK && b.X < a.Max.X - SLACK && a.Y < b.Max.Y - SLACK && b.Y < a.Max.Y - SLACK;

    /// <summary>No two of the pieces cover each other.</summary>
    public static void ApartFromEachOther(string screen, IReadOnlyList<(string Name, RectF Rect)> pieces)
    {
        for (var i = 0; i < pieces.Count; i++)
            for (var j = i + 1; j < pieces.Count; j++)
                Assert.False(Overlap(pieces[i].Rect, pieces[j].Rect),
                    $"{screen}: {pieces[i].Name} {pieces[i].Rect} and {pieces[j].Name} {pieces[j].Rect} overlap");
    }
}
