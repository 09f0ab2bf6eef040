using System.Numerics;
using Pitmaw.Engine;
using Raylib_cs;

namespace Pitmaw.Desktop.Canvas;

/// <summary>Draws one image in its element's local space (the transform is already set), with its fill.</summary>
internal sealed class ImageDrawer
{
    private readonly TextureCache _textures;

    public ImageDrawer(TextureCache textures) => _textures = textures;

    public void Draw(UIImage image, RectF local, Raylib_cs.Color tint)
    {
        if (tint.A == 0 || image.FillMethod != FillMethod.None && image.FillAmount <= 0) return;
        var rect = image.DrawRect(local);
        var texture = image.Sprite is { IsProcedural: false } s ? _textures.Get(s) : null;
        switch (image.FillMethod)
        {
            case FillMethod.Horizontal:
                DrawHorizontal(image, rect, texture, tint);
                break;
            case FillMethod.Radial when image.FillAmount < 1:
                DrawRadial(image, rect, texture, tint);
                break;
            default:
                if (texture is { } t) DrawTexture(t, rect, new RectF(0, 0, 1, 1), tint);
                else ShapePainter.Paint(image.Sprite, rect, tint);
                break;
        }
    }

    private static void DrawHorizontal(UIImage image, RectF rect, Texture2D? texture, Raylib_cs.Color tint)
    {
        var part = image.HorizontalFillRect(rect);
        if (texture is { } t)
        {
            var u0 = (part.X - rect.X) / rect.Width;
            DrawTexture(t, part, new RectF(u0, 0, part.Width / rect.Width, 1), tint);
            return;
        }
        // Procedural shapes are drawn into the shown part, so bars keep their rounded ends.
        ShapePainter.Paint(image.Sprite, part, tint);
    }

    private static void DrawRadial(UIImage image, RectF rect, Texture2D? texture, Raylib_cs.Color tint)
    {
        var sweep = 360f * image.FillAmount;
        var from = image.FillClockwise ? image.RadialStart - sweep : image.RadialStart;
        var to = from + sweep;
        var radius = MathF.Min(rect.Width, rect.Height) / 2;
        if (texture == null && image.Sprite?.Shape == SpriteShape.Circle)
        {
            ShapePainter.Sector(rect.Center, 0, radius, from, to, tint);
            return;
        }
        if (texture == null && image.Sprite?.Shape == SpriteShape.Ring)
        {
            ShapePainter.Sector(rect.Center, radius * (1 - image.Sprite.Thickness), radius, from, to, tint);
            return;
        }
        var fan = image.RadialFillFan(rect);
        if (texture is { } t) TexturedFan(t, rect, fan, tint);
        else if (fan.Count >= 3) Raylib.DrawTriangleFan(fan.ToArray(), fan.Count, tint);
    }

    private static void TexturedFan(Texture2D texture, RectF rect, IReadOnlyList<Vector2> fan, Raylib_cs.Color tint)
    {
        if (fan.Count < 3) return;
        // Quads (the last corner repeated) keep the batch in the mode every other interface draw uses: a change of
        // mode would reset the batch's texture under the next textured draw.
        Rlgl.CheckRenderBatchLimit((fan.Count - 2) * 4);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        for (var i = 1; i + 1 < fan.Count; i++)
        {
            Vertex(rect, fan[0]);
            Vertex(rect, fan[i]);
            Vertex(rect, fan[i + 1]);
            Vertex(rect, fan[i + 1]);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Vertex(RectF rect, Vector2 p)
    {
        // Texture rows run top-down while local y runs up.
        Rlgl.TexCoord2f((p.X - rect.X) / rect.Width, 1 - (p.Y - rect.Y) / rect.Height);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    /// <summary>Draws the <paramref name="uv"/> part of a texture (0..1, v from the top) into a local rectangle.</summary>
    private static void DrawTexture(Texture2D t, RectF rect, RectF uv, Raylib_cs.Color tint)
    {
        // Negative source height flips the picture upright in the y-up local space.
        var source = new Rectangle(uv.X * t.Width, uv.Y * t.Height, uv.Width * t.Width, -uv.Height * t.Height);
        Raylib.DrawTexturePro(t, source, ShapePainter.ToRaylib(rect), Vector2.Zero, 0, tint);
    }
}
