using System.Numerics;
using Pitmaw.Engine;
using Raylib_cs;

namespace Pitmaw.Desktop.Canvas;

/// <summary>Draws one image in its element's local space (the transform is already set), with its fill.</summary>
internal sealed class ImageDrawer : IDisposable
{
    private readonly TextureCache _textures;
    private readonly AdditiveImageShader _additive = new();

    public ImageDrawer(TextureCache textures) => _textures = textures;

    public void Draw(UIImage image, RectF local, Raylib_cs.Color tint)
    {
        if (image.Material is { } material)
        {
            if (_additive.Draw(material, () => DrawPlain(image, local, tint))) return;
            // A see-through material only scales the image's opacity.
            tint.A = (byte)(tint.A * GameMath.Clamp01(material.Intensity));
        }
        DrawPlain(image, local, tint);
    }

    /// <summary>Frees the compiled interface shaders.</summary>
    public void Dispose() => _additive.Dispose();

    private void DrawPlain(UIImage image, RectF local, Raylib_cs.Color tint)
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
                if (texture is { } t) DrawTexture(t, rect, image.UVRect, tint);
                else ShapePainter.Paint(image.Sprite, rect, tint);
                break;
        }
    }

    /// <summary>Each quad of a batch with the batch's sprite, tinted by the quad's and the batch's colours.</summary>
    public void DrawQuads(UIQuadBatch batch, float alpha)
    {
        var texture = batch.Sprite is { IsProcedural: false } s ? _textures.Get(s) : null;
        foreach (var quad in batch.Quads)
        {
            var c = batch.Color * quad.Color;
            if (c.A * alpha <= 0.003f) continue;
            var tint = Colors.ToRaylib(c with { A = c.A * alpha });
            if (texture is { } t) DrawTexture(t, quad.Rect, new RectF(0, 0, 1, 1), tint);
            else ShapePainter.Paint(batch.Sprite, quad.Rect, tint);
        }
    }

    private static void DrawHorizontal(UIImage image, RectF rect, Texture2D? texture, Raylib_cs.Color tint)
    {
        var part = image.HorizontalFillRect(rect);
        if (texture is { } t)
        {
            var uv = image.UVRect;
            var u0 = (part.X - rect.X) / rect.Width;
            DrawTexture(t, part, uv with { X = uv.X + u0 * uv.Width, Width = uv.Width * part.Width / rect.Width }, tint);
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
        if (texture is { } t) TexturedFan(t, rect, image.UVRect, fan, tint);
        else if (fan.Count >= 3) Raylib.DrawTriangleFan(fan.ToArray(), fan.Count, tint);
    }

    private static void TexturedFan(Texture2D texture, RectF rect, RectF uv, IReadOnlyList<Vector2> fan, Raylib_cs.Color tint)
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
            Vertex(rect, uv, fan[0]);
            Vertex(rect, uv, fan[i]);
            Vertex(rect, uv, fan[i + 1]);
            Vertex(rect, uv, fan[i + 1]);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Vertex(RectF rect, RectF uv, Vector2 p)
    {
        var u = uv.X + (p.X - rect.X) / rect.Width * uv.Width;
        var v = uv.Y + (p.Y - rect.Y) / rect.Height * uv.Height;
        // Texture rows run top-down while texture units and local y run up.
        Rlgl.TexCoord2f(u, 1 - v);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    /// <summary>Draws the <paramref name="uv"/> part of a texture (texture units, y up) into a local rectangle.</summary>
    private static void DrawTexture(Texture2D t, RectF rect, RectF uv, Raylib_cs.Color tint)
    {
        // Source rows count from the top; the negative height flips the picture upright in the y-up local space.
        var source = new Rectangle(uv.X * t.Width, (1 - uv.Y - uv.Height) * t.Height, uv.Width * t.Width, -uv.Height * t.Height);
        Raylib.DrawTexturePro(t, source, ShapePainter.ToRaylib(rect), Vector2.Zero, 0, tint);
    }
}
