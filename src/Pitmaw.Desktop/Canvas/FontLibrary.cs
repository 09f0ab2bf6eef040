using System.Numerics;
using System.Text;
using Pitmaw.Engine;
using Raylib_cs;
using Color = Pitmaw.Engine.Color;

namespace Pitmaw.Desktop.Canvas;

/// <summary>
/// The interface's fonts, all shipped with the game: the Latin TTF (regular and bold) and two CJK faces cut to
/// the characters of the game's texts (tools/fonts/subset.sh), each baked only for the characters drawn. Wide
/// characters use the CJK face a text names in its font, else the face of the current language (Japanese
/// forms for Japanese, Simplified Chinese otherwise). Nothing is looked up on the system; PITMAW_CJK_FONT may
/// name a full CJK font to use instead while developing texts not yet in the subsets. Characters no font has are drawn
/// by the Latin font's fallback glyph; nothing here throws. Doubles as the canvas's text measurer.
/// </summary>
internal sealed class FontLibrary : ITextMeasurer, IDisposable
{
    public const string CJK_JAPANESE = Pitmaw.Home.GameFonts.CJK_JAPANESE;
    public const string CJK_SIMPLIFIED = Pitmaw.Home.GameFonts.CJK_SIMPLIFIED;
    private const string JAPANESE_LANGUAGE = "Japanese";
    // The CJK faces spread a taller line over the same pixel size, so their characters come out smaller than
    // the Latin font's at one size: drawn this much larger, both read as the same size.
    private const float CJK_SIZE_SCALE = 1.2f;

    private readonly FontFace _regular;
    private readonly FontFace _bold;
    private readonly Dictionary<string, FontFace> _cjk = new(StringComparer.Ordinal);
    private readonly FontFace? _developerCjk;
    private readonly ApproximateTextMeasurer _approximate = new();

    public FontLibrary(string? folder = null)
    {
        folder ??= System.IO.Path.Combine(AppContext.BaseDirectory, "assets", "fonts");
        var latin = LatinSet().ToArray();
        _regular = new FontFace(Existing(System.IO.Path.Combine(folder, "DejaVuSans.ttf")), latin);
        _bold = new FontFace(Existing(System.IO.Path.Combine(folder, "DejaVuSans-Bold.ttf")) ?? _regular.Path, latin);
        if (!_regular.Available) Log.Warning($"Interface font missing in '{folder}'; using the built-in font.");
        foreach (var name in new[] { CJK_JAPANESE, CJK_SIMPLIFIED })
            if (Existing(System.IO.Path.Combine(folder, name + ".otf")) is { } path) _cjk[name] = new FontFace(path, [], CJK_SIZE_SCALE);
            else Log.Warning($"CJK font '{name}' missing in '{folder}'; Chinese and Japanese characters may show as boxes.");
        if (Environment.GetEnvironmentVariable("PITMAW_CJK_FONT") is { Length: > 0 } env && File.Exists(env))
        {
            Log.Info($"PITMAW_CJK_FONT: characters outside the shipped CJK fonts come from '{env}'");
            _developerCjk = new FontFace(env, [], CJK_SIZE_SCALE);
        }
    }

    /// <summary>The font file each face draws from (tests check that none lies outside the game's folder).</summary>
    public IEnumerable<string> FontFiles =>
        new[] { _regular, _bold }.Concat(_cjk.Values).Append(_developerCjk).OfType<FontFace>().Select(f => f.Path).OfType<string>();

    public int Version { get; private set; }

    /// <summary>Registers every character of <paramref name="text"/> for baking.</summary>
    public void Want(string text, bool bold, string? font = null)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            var cp = Shown(rune, font).Value;
            if (cp < 32) continue;
            FaceFor(cp, bold, font).Want(cp);
        }
    }

    /// <summary>Re-bakes fonts that gained characters; call once a frame before drawing.</summary>
    public void Bake()
    {
        var changed = _regular.BakeIfNeeded();
        changed |= _bold.BakeIfNeeded();
        foreach (var face in _cjk.Values) changed |= face.BakeIfNeeded();
        if (_developerCjk != null) changed |= _developerCjk.BakeIfNeeded();
        if (changed) Version++;
    }

    public float MeasureWidth(string text, float fontSize, bool bold, string? font)
    {
        Want(text, bold, font);
        var width = 0f;
        foreach (var original in text.EnumerateRunes())
        {
            var rune = Shown(original, font);
            var face = FaceFor(rune.Value, bold, font);
            width += face.Advance(rune.Value, fontSize * face.SizeScale)
                     ?? _approximate.MeasureWidth(rune.ToString(), fontSize, bold, font);
        }
        return width;
    }

    public float LineHeight(float fontSize, string? font) => fontSize * 1.2f;

    /// <summary>
    /// Draws one styled piece with its top-left corner at the origin of the current transform, y down.
    /// Runs of characters are split between the Latin and the CJK font.
    /// </summary>
    public void DrawPiece(string text, float size, bool bold, Color color, string? font = null)
    {
        var tint = Colors.ToRaylib(color);
        foreach (var (face, segment, x) in Segments(text, size, bold, font)) DrawSegment(face, segment, x, size, bold, tint);
    }

    private readonly record struct PieceKey(string Text, float Size, bool Bold, string? Font);
    private readonly Dictionary<PieceKey, (FontFace Face, string Text, float X)[]> _segments = new();
    private (int Version, string Language) _segmentsFor;
    private const int MAX_CACHED_PIECES = 4096;

    /// <summary>
    /// The piece split into runs of one face each, with where each starts. The interface draws the same pieces
    /// every frame, so the split is kept until the fonts are re-baked or the language changes.
    /// </summary>
    private (FontFace Face, string Text, float X)[] Segments(string text, float size, bool bold, string? font)
    {
        var state = (Version, Localization.CurrentLanguage);
        if (_segmentsFor != state || _segments.Count > MAX_CACHED_PIECES)
        {
            _segments.Clear();
            _segmentsFor = state;
        }
        var key = new PieceKey(text, size, bold, font);
        if (_segments.TryGetValue(key, out var known)) return known;
        var list = new List<(FontFace, string, float)>();
        var x = 0f;
        var segment = new StringBuilder();
        FontFace? segmentFace = null;
        foreach (var original in text.EnumerateRunes())
        {
            var rune = Shown(original, font);
            var face = FaceFor(rune.Value, bold, font);
            if (face != segmentFace && segment.Length > 0)
            {
                var part = segment.ToString();
                list.Add((segmentFace!, part, x));
                x += MeasureWidth(part, size, bold, font);
                segment.Clear();
            }
            segmentFace = face;
            segment.Append(rune.ToString());
        }
        if (segment.Length > 0) list.Add((segmentFace!, segment.ToString(), x));
        return _segments[key] = list.ToArray();
    }

    private void DrawSegment(FontFace face, string text, float x, float size, bool bold, Raylib_cs.Color tint)
    {
        var font = face.IsBaked(text.EnumerateRunes().First().Value) ? face.Font : Raylib.GetFontDefault();
        // A scaled face grows about the line's middle, so its characters stay centred on the Latin ones.
        var drawn = size * face.SizeScale;
        var y = (size - drawn) / 2;
        Raylib.DrawTextEx(font, text, new Vector2(x, y), drawn, 0, tint);
        // The CJK faces have no bold cut here: thicken by drawing once more a hair to the right.
        if (bold && face != _regular && face != _bold)
            Raylib.DrawTextEx(font, text, new Vector2(x + MathF.Max(1, size * 0.03f), y), drawn, 0, tint);
    }

    /// <summary>The character drawn for <paramref name="rune"/>: a box for wide characters no CJK face can draw.</summary>
    private Rune Shown(Rune rune, string? font) => IsWide(rune.Value) && WideFace(font) == null ? Placeholder : rune;

    private static readonly Rune Placeholder = new('□');

    private static bool IsWide(int codepoint) =>
        codepoint > 0xFFFF || ApproximateTextMeasurer.IsWide((char)codepoint);

    private FontFace FaceFor(int codepoint, bool bold, string? font) =>
        (IsWide(codepoint) ? WideFace(font) : null) ?? (bold ? _bold : _regular);

    /// <summary>The CJK face for wide characters: a developer's font when given, else the text's own, else the language's.</summary>
    private FontFace? WideFace(string? font)
    {
        if (_developerCjk is { Available: true }) return _developerCjk;
        var name = font != null && _cjk.ContainsKey(font) ? font
            : Localization.CurrentLanguage == JAPANESE_LANGUAGE ? CJK_JAPANESE : CJK_SIMPLIFIED;
        return _cjk.TryGetValue(name, out var face) && face.Available ? face : _cjk.Values.FirstOrDefault(f => f.Available);
    }

    private static string? Existing(string path) => File.Exists(path) ? path : null;

    // Baked before anything asks: what nearly every screen draws. Accented letters join the atlas when a text first
    // wants them (a language's own screens ask for theirs at once), so the first atlas of each face is a quarter of
    // the size (about 8 MB less at the home screen, and faster to bake).
    private static IEnumerable<int> LatinSet()
    {
        for (var c = 32; c < 127; c++) yield return c;
        foreach (var c in "–—‘’“”•…€×÷←→↑↓★☆✓✔✕□") yield return c;
    }

    public void Dispose()
    {
        _regular.Dispose();
        _bold.Dispose();
        foreach (var face in _cjk.Values) face.Dispose();
        _developerCjk?.Dispose();
    }
}
