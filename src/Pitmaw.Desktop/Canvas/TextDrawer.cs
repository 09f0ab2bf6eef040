using Pitmaw.Engine;
using Raylib_cs;
using Color = Pitmaw.Engine.Color;

namespace Pitmaw.Desktop.Canvas;

/// <summary>Draws a laid-out text in its element's local space (y up), one styled piece at a time.</summary>
internal sealed class TextDrawer
{
    private readonly FontLibrary _fonts;

    public TextDrawer(FontLibrary fonts) => _fonts = fonts;

    public void Draw(UIText text, RectF local, float alpha)
    {
        var layout = text.Layout();
        var size = layout.FontSize;
        // raylib draws a glyph box of one font size; centre it in the taller line.
        var inset = (layout.LineHeight - size) / 2;
        if (text.ShadowColor.A > 0)
        {
            var offset = size * text.ShadowOffset;
            DrawPieces(layout, text.Font, local, inset, offset, -offset, piece => text.ShadowColor with { A = text.ShadowColor.A * piece.Color.A * alpha });
        }
        if (text.OutlineColor.A > 0)
        {
            var width = size * text.OutlineWidth;
            foreach (var d in TextOutline.Directions)
                DrawPieces(layout, text.Font, local, inset, d.X * width, d.Y * width, piece => text.OutlineColor with { A = text.OutlineColor.A * piece.Color.A * alpha });
        }
        DrawPieces(layout, text.Font, local, inset, 0, 0, piece => piece.Color with { A = piece.Color.A * alpha });
    }

    private void DrawPieces(TextLayoutResult layout, string? font, RectF local, float inset, float dx, float dy, Func<TextPiece, Color> colorOf)
    {
        var size = layout.FontSize;
        foreach (var line in layout.Lines)
            foreach (var piece in line.Pieces)
            {
                if (string.IsNullOrWhiteSpace(piece.Text)) continue;
                var color = colorOf(piece);
                if (color.A <= 0.003f) continue;
                Rlgl.PushMatrix();
                Rlgl.Translatef(local.X + piece.X + dx, local.Y + local.Height - line.Top - inset + dy, 0);
                Rlgl.Scalef(1, -1, 1);
                _fonts.DrawPiece(piece.Text, size, piece.Bold, color, font);
                Rlgl.PopMatrix();
            }
    }

    /// <summary>Registers every character of the text so the fonts are baked before drawing.</summary>
    public void Prepare(UIText text)
    {
        foreach (var run in text.Runs) _fonts.Want(run.Text, run.Bold || text.Bold, text.Font);
    }
}
