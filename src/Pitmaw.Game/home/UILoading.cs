using System.Globalization;
using Pitmaw.Engine;

namespace Pitmaw.Home;

/// <summary>
/// The match-loading screen: the map's picture, the mode's title and description, a tip and a bar that the mode
/// manager fills from the scene loads it holds.
/// </summary>
public sealed class UILoading : Component
{
    public const string TXT_LOADING = "TXT_LOADING";

    public SceneObject? screen;
    public UIImage? loadingBackgroundImage;
    /// <summary>A horizontally filled image.</summary>
    public UIImage? loadingBarImage;
    public UIText? loadingText;
    public UIText? tipsText;
    public UIText? modeTitleText;
    public UIText? modeDescriptionText;

    public bool IsShown => screen?.ActiveSelf ?? false;

    public void Show() => screen?.SetActive(true);

    public void Hide() => screen?.SetActive(false);

    /// <summary>Both are localisation keys.</summary>
    public void SetModeDescription(string modeTitle, string modeDescription)
    {
        if (modeTitleText != null) modeTitleText.Text = HomeLanguage.T(modeTitle);
        if (modeDescriptionText != null) modeDescriptionText.Text = HomeLanguage.T(modeDescription);
    }

    /// <summary>A localisation key.</summary>
    public void SetTips(string tips)
    {
        if (tipsText != null) tipsText.Text = HomeLanguage.T(tips);
    }

    /// <summary>The map's loading picture; none keeps the plain backdrop.</summary>
    public void SetLoadingImage(Sprite? picture)
    {
        if (loadingBackgroundImage == null || picture == null) return;
        loadingBackgroundImage.Sprite = picture;
        loadingBackgroundImage.Color = Color.White;
    }

    /// <summary><paramref name="percent"/> is 0..1.</summary>
    public void UpdateLoading(float percent)
    {
        if (loadingBarImage != null) loadingBarImage.FillAmount = percent;
        if (loadingText != null) loadingText.Text = LoadingText(HomeLanguage.T(TXT_LOADING), percent);
    }

    public static string LoadingText(string loading, float percent) =>
        string.Format(CultureInfo.InvariantCulture, "{0}... {1:0}%", loading, percent * 100f);
}
