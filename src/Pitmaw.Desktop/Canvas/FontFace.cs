using Raylib_cs;

namespace Pitmaw.Desktop.Canvas;

/// <summary>
/// One TTF baked into an atlas for just the characters asked for; asking for new ones re-bakes it before the
/// next draw. A face whose file is missing stays unavailable and is never baked.
/// </summary>
internal sealed class FontFace : IDisposable
{
    public const int BAKE_SIZE = 64;

    private readonly HashSet<int> _wanted = new();
    private HashSet<int> _baked = new();
    private Font _font;
    private bool _loaded;
    private bool _failed;

    public FontFace(string? path, IEnumerable<int> initial, float sizeScale = 1f)
    {
        Path = path;
        SizeScale = sizeScale;
        _wanted.UnionWith(initial);
    }

    public string? Path { get; }
    /// <summary>How much larger than the asked size this face is drawn, to match the Latin font's look.</summary>
    public float SizeScale { get; }
    /// <summary>Has a file that loads; a file that failed once is not tried again.</summary>
    public bool Available => Path != null && !_failed;
    public bool IsBaked(int codepoint) => _loaded && _baked.Contains(codepoint);
    public bool Dirty => Available && (!_loaded || _wanted.Count != _baked.Count);
    public Font Font => _font;

    public void Want(int codepoint)
    {
        if (Available) _wanted.Add(codepoint);
    }

    /// <summary>Bakes the atlas again when characters were added; false when nothing changed.</summary>
    public bool BakeIfNeeded()
    {
        if (!Dirty) return false;
        if (_loaded) Raylib.UnloadFont(_font);
        var codepoints = _wanted.OrderBy(c => c).ToArray();
        _font = Raylib.LoadFontEx(Path!, BAKE_SIZE, codepoints, codepoints.Length);
        // raylib hands back its built-in font when a file does not load.
        _loaded = Raylib.IsFontValid(_font) && _font.Texture.Id != Raylib.GetFontDefault().Texture.Id;
        if (!_loaded)
        {
            Pitmaw.Engine.Log.Warning($"Font '{Path}' could not be loaded; falling back to the built-in font.");
            _failed = true;
            return true;
        }
        Raylib.SetTextureFilter(_font.Texture, TextureFilter.Bilinear);
        _baked = new HashSet<int>(codepoints);
        return true;
    }

    /// <summary>Advance of one character at <paramref name="size"/> pixels, or null when it is not baked.</summary>
    public float? Advance(int codepoint, float size)
    {
        if (!IsBaked(codepoint)) return null;
        var glyph = Raylib.GetGlyphInfo(_font, codepoint);
        var advance = glyph.AdvanceX != 0 ? glyph.AdvanceX : Raylib.GetGlyphAtlasRec(_font, codepoint).Width;
        return advance * size / _font.BaseSize;
    }

    public void Dispose()
    {
        if (_loaded) Raylib.UnloadFont(_font);
        _loaded = false;
    }
}
