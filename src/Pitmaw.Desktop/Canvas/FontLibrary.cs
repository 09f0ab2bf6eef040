using System.Numerics;
using System.Text;
using Pitmaw.Engine;
using Raylib_cs;
using Color = Pitmaw.Engine.Color;

namespace Pitmaw.Desktop.Canvas;

/// <summary>
/// The interface's fonts: the shipped Latin TTF (regular and bold) and a CJK font found on the system, each baked
/// only for the characters the texts use. Characters no font has are drawn by the Latin font's fallback glyph;
/// nothing here throws. Doubles as the canvas's text measurer.
/// </summary>
internal sealed class FontLibrary : ITextMeasurer, IDisposable
{
    private static readonly string[] CjkCandidates =
    [
        "/usr/share/fonts/truetype/droid/DroidSansFallbackFull.ttf",
        "/usr/share/fonts/truetype/droid/DroidSansFallback.ttf",
        "/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc",
        "/usr/share/fonts/noto-cjk/NotoSansCJK-Regular.ttc",
        "/usr/share/fonts/truetype/wqy/wqy-microhei.ttc",
        "C:\\Windows\\Fonts\\msyh.ttc",
        "C:\\Windows\\Fonts\\simhei.ttf",
        "C:\\Windows\\Fonts\\meiryo.ttc",
        "/System/Library/Fonts/PingFang.ttc",
        "/System/Library/Fonts/Hiragino Sans GB.ttc",
        "/Library/Fonts/Arial Unicode.ttf",
    ];

    private readonly FontFace _regular;
    private readonly FontFace _bold;
    private readonly FontFace _cjk;
    private readonly ApproximateTextMeasurer _approximate = new();

    public FontLibrary()
    {
        var folder = System.IO.Path.Combine(AppContext.BaseDirectory, "assets", "fonts");
        var latin = LatinSet().ToArray();
        _regular = new FontFace(Existing(System.IO.Path.Combine(folder, "DejaVuSans.ttf")), latin);
        _bold = new FontFace(Existing(System.IO.Path.Combine(folder, "DejaVuSans-Bold.ttf")) ?? _regular.Path, latin);
        if (!_regular.Available) Log.Warning($"Interface font missing in '{folder}'; using the built-in font.");
        var cjkPath = Environment.GetEnvironmentVariable("PITMAW_CJK_FONT") is { Length: > 0 } env && File.Exists(env)
            ? env
            : CjkCandidates.FirstOrDefault(File.Exists);
        if (cjkPath == null) Log.Warning("No CJK font found on this system; Chinese and Japanese characters show as boxes.");
        _cjk = new FontFace(cjkPath, []);
    }

    public int Version { get; private set; }

    /// <summary>Registers every character of <paramref name="text"/> for baking.</summary>
    public void Want(string text, bool bold)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            var cp = Shown(rune).Value;
            if (cp < 32) continue;
            FaceFor(cp, bold).Want(cp);
        }
    }

    /// <summary>Re-bakes fonts that gained characters; call once a frame before drawing.</summary>
    public void Bake()
    {
        var changed = _regular.BakeIfNeeded();
        changed |= _bold.BakeIfNeeded();
        changed |= _cjk.BakeIfNeeded();
        if (changed) Version++;
    }

    public float MeasureWidth(string text, float fontSize, bool bold, string? font)
    {
        Want(text, bold);
        var width = 0f;
        foreach (var original in text.EnumerateRunes())
        {
            var rune = Shown(original);
            var face = FaceFor(rune.Value, bold);
            width += face.Advance(rune.Value, fontSize)
                     ?? _approximate.MeasureWidth(rune.ToString(), fontSize, bold, font);
        }
        return width;
    }

    public float LineHeight(float fontSize, string? font) => fontSize * 1.2f;

    /// <summary>
    /// Draws one styled piece with its top-left corner at the origin of the current transform, y down.
    /// Runs of characters are split between the Latin and the CJK font.
    /// </summary>
    public void DrawPiece(string text, float size, bool bold, Color color)
    {
        var tint = Colors.ToRaylib(color);
        var x = 0f;
        var segment = new StringBuilder();
        FontFace? segmentFace = null;
        foreach (var original in text.EnumerateRunes())
        {
            var rune = Shown(original);
            var face = FaceFor(rune.Value, bold);
            if (face != segmentFace && segment.Length > 0)
            {
                x += DrawSegment(segmentFace!, segment.ToString(), x, size, bold, tint);
                segment.Clear();
            }
            segmentFace = face;
            segment.Append(rune.ToString());
        }
        if (segment.Length > 0) DrawSegment(segmentFace!, segment.ToString(), x, size, bold, tint);
    }

    private float DrawSegment(FontFace face, string text, float x, float size, bool bold, Raylib_cs.Color tint)
    {
        var font = face.IsBaked(text.EnumerateRunes().First().Value) ? face.Font : Raylib.GetFontDefault();
        var width = MeasureWidth(text, size, bold, null);
        Raylib.DrawTextEx(font, text, new Vector2(x, 0), size, 0, tint);
        // The CJK font has no bold cut: thicken by drawing once more a hair to the right.
        if (bold && face == _cjk) Raylib.DrawTextEx(font, text, new Vector2(x + MathF.Max(1, size * 0.03f), 0), size, 0, tint);
        return width;
    }

    /// <summary>The character drawn for <paramref name="rune"/>: a box for wide characters when no CJK font exists.</summary>
    private Rune Shown(Rune rune) => !_cjk.Available && IsWide(rune.Value) ? Placeholder : rune;

    private static readonly Rune Placeholder = new('□');

    private static bool IsWide(int codepoint) =>
        codepoint > 0xFFFF || ApproximateTextMeasurer.IsWide((char)codepoint);

    private FontFace FaceFor(int codepoint, bool bold)
    {
        if (_cjk.Available && IsWide(codepoint)) return _cjk;
        return bold ? _bold : _regular;
    }

    private static string? Existing(string path) => File.Exists(path) ? path : null;

    private static IEnumerable<int> LatinSet()
    {
        for (var c = 32; c < 127; c++) yield return c;
        for (var c = 160; c < 384; c++) yield return c;
        foreach (var c in "–—‘’“”•…€×÷←→↑↓★☆✓✔✕□") yield return c;
    }

    public void Dispose()
    {
        _regular.Dispose();
        _bold.Dispose();
        _cjk.Dispose();
    }
}
