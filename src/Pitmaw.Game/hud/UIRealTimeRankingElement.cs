using System.Numerics;
using Pitmaw.Engine;

namespace Pitmaw.Hud;

/// <summary>One row of the live ranking: its content slides sideways with the hole's share of the leader's points.</summary>
public sealed class UIRealTimeRankingElement : Component
{
    public const float OFFSET_LOW = -30f;
    public const float OFFSET_HIGH = -60f;

    /// <summary>The part of the row that slides.</summary>
    public UIRect? content;
    public UIText? scoreText;
    public UIImage? backgroundImage;

    /// <summary>Sideways position for a share p of the leader's points: −30 at 0 or below, −60 at 1 or above.</summary>
    public static float OffsetFor(float p) => OFFSET_LOW + (OFFSET_HIGH - OFFSET_LOW) * GameMath.Clamp01(p);

    public void SetOffset(float p)
    {
        if (content != null) content.AnchoredPosition = new Vector2(OffsetFor(p), 0);
    }

    public void SetColor(Color textColor, Color backgroundColor)
    {
        if (scoreText != null) scoreText.Color = Legible(textColor, backgroundColor);
        if (backgroundImage != null) backgroundImage.Color = backgroundColor;
    }

    /// <summary>Least difference in brightness between a row's text and what it is read against.</summary>
    public const float MIN_CONTRAST = 0.3f;

    /// <summary>
    /// The text colour, unless it would vanish into its background (a skin whose ranking colour is its main
    /// colour, a dark rival colour on the translucent black): then pushed towards white, or towards near-black on
    /// a light background, keeping its hue. A translucent background is read as laid over a mid-grey town.
    /// </summary>
    public static Color Legible(Color text, Color background)
    {
        var b = Luminance(background) * background.A + 0.45f * (1f - background.A);
        var t = Luminance(text);
        if (MathF.Abs(t - b) >= MIN_CONTRAST) return text;
        var towards = b > 0.55f ? new Color(0.08f, 0.09f, 0.16f) : Color.White;
        for (var k = 0.2f; k < 1f; k += 0.2f)
        {
            var c = Color.Lerp(text, towards, k);
            if (MathF.Abs(Luminance(c) - b) >= MIN_CONTRAST) return c with { A = text.A };
        }
        return towards with { A = text.A };
    }

    private static float Luminance(Color c) => 0.2126f * c.R + 0.7152f * c.G + 0.0722f * c.B;

    public void SetText(string text)
    {
        if (scoreText != null) scoreText.Text = text;
    }
}
