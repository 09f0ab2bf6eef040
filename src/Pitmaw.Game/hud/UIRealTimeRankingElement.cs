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
        if (scoreText != null) scoreText.Color = textColor;
        if (backgroundImage != null) backgroundImage.Color = backgroundColor;
    }

    public void SetText(string text)
    {
        if (scoreText != null) scoreText.Text = text;
    }
}
