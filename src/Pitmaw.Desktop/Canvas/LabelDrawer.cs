/*
 * Turns the labels' world anchors into screen text in two stages: placements are collected and
 * sorted first, then each label is painted whole before the next begins. The point kept for a
 * label is the centre of its icon and text together, in screen space with y down. Text width is
 * measured once per label and handed to the shadow, outline and fill passes, so they start from
 * the same left edge.
 */
using System.Numerics;
using Pitmaw.Engine;
using Raylib_cs;

namespace Pitmaw.Desktop.Canvas;

/// <summary>Draws world labels as centred screen texts (after their icon) at their projected points, farthest first.</summary>
internal static class LabelDrawer
{
    public static void Draw(CanvasSystem system, FontLibrary fonts, TextureCache textures)
    {
        var placed = new List<(WorldLabel Label, Vector2 At, float Size)>();
        foreach (var label in system.Labels)
            if (label.TryGetScreenPlacement(out var at, out var size)) placed.Add((label, at, size));
        // Smaller (farther) labels first so nearer ones cover them.
        placed.Sort((a, b) => a.Size.CompareTo(b.Size));
        foreach (var (label, at, size) in placed) DrawOne(label, at, size, fonts, textures);
    }

    private static void DrawOne(WorldLabel label, Vector2 at, float size, FontLibrary fonts, TextureCache textures)
    {
        var runs = label.Runs;
        var width = runs.Sum(r => fonts.MeasureWidth(r.Text, size, r.Bold || label.Bold, label.Font));
        if (label.Icon is { } icon)
        {
            // The icon and the text are centred together.
            var side = size * label.IconScale;
            var gap = size * 0.2f;
            // With size 20, icon scale 1 and text 56 wide, the group is 56 + 4 + 20 = 80 wide: the
            // icon starts 40 left of the centre, and the text centre then moves 12 right, so the
            // text spans -16 to +40.
            DrawIcon(icon, new Vector2(at.X - (width + gap + side) / 2, at.Y - side / 2), side, label.IconColor, textures);
            at.X += (side + gap) / 2;
        }
        var shadow = size * 0.06f;
        if (label.ShadowColor.A > 0)
            DrawRuns(label, runs, at + new Vector2(shadow, shadow), width, size, fonts, label.ShadowColor);
        if (label.OutlineColor.A > 0)
            foreach (var d in TextOutline.Directions)
                DrawRuns(label, runs, at + d * (size * TextOutline.DEFAULT_WIDTH), width, size, fonts, label.OutlineColor);
        // Null lets each run use its own colour, or the label's if it has none. This pass comes
        // last because the shadow and outline would otherwise cover the text.
        DrawRuns(label, runs, at, width, size, fonts, null);
    }

    private static void DrawIcon(Sprite icon, Vector2 topLeft, float side, Pitmaw.Engine.Color color, TextureCache textures)
    {
        var tint = Colors.ToRaylib(color);
        if (textures.Get(icon) is { } t)
            Raylib.DrawTexturePro(t, new Rectangle(0, 0, t.Width, t.Height), new Rectangle(topLeft.X, topLeft.Y, side, side), Vector2.Zero, 0, tint);
        else ShapePainter.Paint(icon, new RectF(topLeft.X, topLeft.Y, side, side), tint);
    }

    private static void DrawRuns(WorldLabel label, IReadOnlyList<TextRun> runs, Vector2 center, float width, float size,
        FontLibrary fonts, Pitmaw.Engine.Color? only)
    {
        var x = center.X - width / 2;
        foreach (var run in runs)
        {
            var bold = run.Bold || label.Bold;
            // x already holds the full offset from the screen's left, so each translation is
            // popped before the next run or the offsets would add up.
            Rlgl.PushMatrix();
            Rlgl.Translatef(x, center.Y - size / 2, 0);
            fonts.DrawPiece(run.Text, size, bold, only ?? run.Color ?? label.Color, label.Font);
            Rlgl.PopMatrix();
            x += fonts.MeasureWidth(run.Text, size, bold, label.Font);
        }
    }
}
