using Pitmaw.Engine;
using Raylib_cs;

namespace Pitmaw.Desktop.Canvas;

/// <summary>PNG sprites loaded once per file; a file that fails to load is logged once and drawn as plain colour.</summary>
internal sealed class TextureCache : IDisposable
{
    private readonly Dictionary<string, Texture2D?> _textures = new();

    public Texture2D? Get(Sprite sprite)
    {
        if (sprite.FilePath is not { } path) return null;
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

    public void Dispose()
    {
        foreach (var t in _textures.Values)
            if (t is { } texture) Raylib.UnloadTexture(texture);
        _textures.Clear();
    }
}
