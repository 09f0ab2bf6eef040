using System.Globalization;
using Pitmaw.Engine;

using Pitmaw.Services.Texts;

namespace Pitmaw.Hud;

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

    // The picture covers the screen whatever its shape: the part that does not fit is cut off, never squeezed.
    protected override void OnLateFrame()
    {
        if (loadingBackgroundImage is not { Sprite: { NativeSize: var size } } image || size.X <= 0 || size.Y <= 0) return;
        var rect = image.Rect.LocalRect;
        if (rect.Width <= 0 || rect.Height <= 0) return;
        var ratio = rect.Width / rect.Height / (size.X / size.Y);
        image.UVRect = ratio >= 1
            ? new RectF(0, (1 - 1 / ratio) / 2, 1, 1 / ratio)
            : new RectF((1 - ratio) / 2, 0, ratio, 1);
    }

    public void Show() => screen?.SetActive(true);

    public void Hide() => screen?.SetActive(false);

    /// <summary>Both are localisation keys.</summary>
    public void SetModeDescription(string modeTitle, string modeDescription)
    {
        if (modeTitleText != null) modeTitleText.Text = LocalizationManager.GetTranslation(modeTitle);
        if (modeDescriptionText != null) modeDescriptionText.Text = LocalizationManager.GetTranslation(modeDescription);
    }

    /// <summary>A localisation key.</summary>
    public void SetTips(string tips)
    {
        if (tipsText != null) tipsText.Text = LocalizationManager.GetTranslation(tips);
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
        if (loadingText != null) loadingText.Text = LoadingText(LocalizationManager.GetTranslation(TXT_LOADING), percent);
    }

    public static string LoadingText(string loading, float percent) =>
        string.Format(CultureInfo.InvariantCulture, "{0}... {1:0}%", loading, percent * 100f);
}
