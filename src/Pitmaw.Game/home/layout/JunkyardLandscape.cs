using System.Collections.Frozen;
using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Hud.Layout;

namespace Pitmaw.Home.Layout;

/// <summary>
/// The junkyard in a landscape window. Its canvas keeps only the home's wide height there, so everything reads at
/// its upright size, but that height cannot hold the upright stack: the header, the buttons and the unlock card go
/// to a column left of the yard, and the yard with its fence, pile and hole moves right. Upright, nothing moves.
/// </summary>
internal static class JunkyardLandscape
{
    /// <summary>
    /// Wide enough for the two columns (the unlock card's 560 and the yard's 760) even in a 4:3 window; a 16:9
    /// window is limited by its height, so it reads as the home does.
    /// </summary>
    public static readonly Vector2 Reference = new(1480, 960);
    public const float LEFT_COLUMN_X = -390f;
    public const float YARD_COLUMN_X = 350f;
    // The header comes down a little, so it and the buttons share the left column's height.
    public const float HEADER_DROP = 90f;
    public const string SKY = "Sky";
    public const string UNLOCK_POPUP = "UnlockPopup";
    public const string UNLOCK_PANEL = "Panel";

    private static readonly FrozenSet<string> LeftColumn = new HashSet<string> { "Title", "Counter", "UnlockBar", "Smash", "Double", "NoThanks", "Continue" }.ToFrozenSet();

    /// <summary>Gives every piece of the screen its landscape place, from where the upright layout put it.</summary>
    public static void Split(SceneObject root)
    {
        foreach (var piece in root.Children)
        {
            if (piece.Name == SKY) continue;
            if (piece.Name == UNLOCK_POPUP)
            {
                if (piece.Find(UNLOCK_PANEL) is { } panel) Move(panel, new Vector2(LEFT_COLUMN_X, 0));
                continue;
            }
            var left = LeftColumn.Contains(piece.Name);
            var header = left && UIRect.Ensure(piece).AnchorMin.Y >= 1f;
            Move(piece, new Vector2(left ? LEFT_COLUMN_X : YARD_COLUMN_X, header ? -HEADER_DROP : 0));
        }
    }

    private static void Move(SceneObject piece, Vector2 by)
    {
        var rect = UIRect.Ensure(piece);
        OrientationPlacement.On(rect, new(rect.AnchorMin, rect.AnchoredPosition), new(rect.AnchorMin, rect.AnchoredPosition + by));
    }
}
