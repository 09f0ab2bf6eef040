/*
 * Hands out the GPU texture for a sprite, creating it on first request. Get prefers in-memory
 * pixels, which Upload keeps per sprite object, then a file, kept per path; a sprite with neither
 * gives null. The cache owns the textures, so Dispose must run while the window's graphics context
 * still exists.
 */
using Pitmaw.Engine;
using Raylib_cs;

namespace Pitmaw.Desktop.Canvas;

/// <summary>
/// PNG sprites loaded once per file and painted sprites uploaded once each; a file that fails to load is logged
/// once and drawn as plain colour.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    private readonly Dictionary<string, Texture2D?> _textures = new();
    /// <summary>
    /// Keyed by object identity: two sprites with equal contents get a texture each.
    /// </summary>
    private readonly Dictionary<Sprite, Texture2D> _painted = new(ReferenceEqualityComparer.Instance);

    public Texture2D? Get(Sprite sprite)
    {
        if (sprite.Pixels is { } pixels) return Upload(sprite, pixels);
        if (sprite.FilePath is not { } path) return null;
        // A stored null marks a failed load, so a bad path is neither read nor logged again.
        if (_textures.TryGetValue(path, out var known)) return known;
        var texture = Raylib.LoadTexture(path);
        Texture2D? result = Raylib.IsTextureValid(texture) ? texture : null;
        if (result is { } t)
        {
            Raylib.SetTextureFilter(t, TextureFilter.Bilinear);
            // Texture regions beyond the picture repeat it (scrolling bars).
            Raylib.SetTextureWrap(t, TextureWrap.Repeat);
        }
        else Log.Warning($"Sprite '{sprite.Name}' could not be loaded from '{path}'.");
        _textures[path] = result;
        return result;
    }

    private unsafe Texture2D Upload(Sprite sprite, byte[] pixels)
    {
        // A known sprite returns here, so changing its pixels later does not alter the texture.
        if (_painted.TryGetValue(sprite, out var known)) return known;
        Texture2D texture;
        fixed (byte* data = pixels)
        {
            // The image borrows the pinned array, which needs four bytes per pixel; the upload
            // must finish inside the fixed block.
            var image = new Image
            {
                Data = data,
                Width = (int)sprite.NativeSize.X,
                Height = (int)sprite.NativeSize.Y,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return _painted[sprite] = texture;
    }

    public void Dispose()
    {
        foreach (var t in _textures.Values)
            if (t is { } texture) Raylib.UnloadTexture(texture);
        _textures.Clear();
        foreach (var texture in _painted.Values) Raylib.UnloadTexture(texture);
        _painted.Clear();
    }
}
