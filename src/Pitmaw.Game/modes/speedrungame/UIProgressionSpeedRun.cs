using System.Globalization;
using Pitmaw.Engine;
using Pitmaw.Hud;

namespace Pitmaw.Modes.speedrungame;

/// <summary>The live progress bar of the speed run: the share swallowed, its fill, and the best share of the mode.</summary>
public sealed class UIProgressionSpeedRun : Component
{
    public UIText? currentScoreText;
    public UIText? bestScoreText;
    /// <summary>A horizontally filled bar.</summary>
    public UIImage? progressionImage;

    public void SetProgression(int current, int max)
    {
        var share = max > 0 ? current / (float)max : 0f;
        if (currentScoreText != null) currentScoreText.Text = Percent(share * 100f);
        if (progressionImage != null) progressionImage.FillAmount = share;
    }

    /// <summary><paramref name="best"/> is already a percentage.</summary>
    public void SetBest(float best)
    {
        if (bestScoreText != null)
            bestScoreText.Text = string.Format(CultureInfo.InvariantCulture, "{0} {1:0.00}%", HudText.Translate("TXT_GAME_BEST"), best);
    }

    public void SetColor(Color color)
    {
        if (progressionImage != null) progressionImage.Color = color;
    }

    public static string Percent(float percentage) => string.Format(CultureInfo.InvariantCulture, "{0:0.00}%", percentage);
}
