namespace Pitmaw.Engine;

/// <summary>
/// Headless text measure: Latin characters about half an em wide, CJK and other wide characters a full em,
/// bold a little wider. Close enough for layout tests and auto-size without a font.
/// </summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public float MeasureWidth(string text, float fontSize, bool bold, string? font)
    {
        var em = 0f;
        foreach (var ch in text) em += Advance(ch);
        return em * fontSize * (bold ? 1.06f : 1f);
    }

    public float LineHeight(float fontSize, string? font) => fontSize * 1.2f;

    private static float Advance(char ch) =>
        ch == ' ' ? 0.3f :
        IsWide(ch) ? 1f :
        char.IsUpper(ch) || char.IsDigit(ch) ? 0.62f : 0.52f;

    /// <summary>CJK ideographs, kana, hangul and full-width forms.</summary>
    public static bool IsWide(char ch) =>
        ch is >= '\u1100' and <= '\u11FF' or >= '\u2E80' and <= '\uA4CF' or >= '\uAC00' and <= '\uD7AF'
            or >= '\uF900' and <= '\uFAFF' or >= '\uFE30' and <= '\uFE4F' or >= '\uFF00' and <= '\uFF60'
            or >= '\uFFE0' and <= '\uFFE6';
}
