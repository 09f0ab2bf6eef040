using Pitmaw.Engine;

namespace Korvane.UI;

/// <summary>
/// The dark rim round every label over the play field (name tags, arrows, the live ranking, the match's texts):
/// the letters read against it whatever the town shows behind, so a label's colour need only stand apart from the rim.
/// </summary>
public static class LabelRim
{
    public static readonly Color Colour = Color.FromHex("#0B0D1A");

    /// <summary>
    /// <paramref name="text"/>, or the least lightening of it towards white that reads against the rim at
    /// <paramref name="ratio"/> (a dark skin's name on the rim): the hue stays as far as it can.
    /// </summary>
    public static Color Readable(Color text, float ratio = Contrast.TEXT)
    {
        for (var k = 0f; k < 1f; k += 0.05f)
        {
            var lighter = Color.Lerp(text, Color.White, k) with { A = text.A };
            if (Contrast.Ratio(lighter, Colour) >= ratio) return lighter;
        }
        return Color.White with { A = text.A };
    }

    /// <summary>Puts the rim round a label.</summary>
    public static UIText On(UIText text)
    {
        text.OutlineColor = Colour;
        return text;
    }
}
