using System.Numerics;
using Korvane.UI;
using Pitmaw.Engine;
using Pitmaw.Progression;
using Pitmaw.Services;
using Pitmaw.Services.Settings;
using Pitmaw.Services.Sound;
using Pitmaw.Services.Texts;

namespace Pitmaw.Home;

/// <summary>
/// The settings popup behind the home screen's gear: vibrations (only while a pad that can rumble is connected),
/// sound, privacy, and on the desktop the effects volume, the language and the window mode. Every choice is saved in the profile at once. The gear and the
/// remove-adverts button slide with the home controls.
/// </summary>
public sealed partial class HomeSettings : VaskPopup
{
    public const string SOUND_LABEL = "Sound";
    public const float BACKDROP_ALPHA = 0.4f;
    public const float BACKDROP_SECONDS = 0.3f;
    public const float PANEL_SECONDS = 0.2f;
    public const float PANEL_DELAY = 0.2f;
    public const float PANEL_SHOWN_Y = 30f;
    /// <summary>Below the screen's bottom edge on the home canvas (our popup is taller than the screen's lower half).</summary>
    public const float PANEL_HIDDEN_Y = -1000f;
    public const float SLIDE_SECONDS = 0.2f;
    /// <summary>The two buttons' places from the left edge of the home screen's right-hand column, shown and away.</summary>
    public const float NO_ADS_SHOWN_X = 95f;
    public const float SETTINGS_SHOWN_X = 110f;
    /// <summary>Away: past the window's edge by more than a button and its caption.</summary>
    public const float BUTTONS_HIDDEN_X = 330f;
    /// <summary>Japanese answers are longer: those two labels get a smaller size.</summary>
    public const float JAPANESE_LABEL_SIZE = 25f;

    public UIRect? noAdsButton;
    public UIRect? settingsButton;
    public SceneObject? settingsPopupObject;
    public UIImage? fadeImage;
    public UIRect? popupPanel;
    public UIImage? vibrationIcon;
    public Sprite? vibrationOnSprite;
    public Sprite? vibrationOffSprite;
    public UIText? vibrationText;
    public UIImage? soundIcon;
    public Sprite? soundOnSprite;
    public Sprite? soundOffSprite;
    public UIText? soundLabel;
    public SceneObject? soundButton;
    /// <summary>The two switches share a row; one shown alone is centred, so the row does not look half empty.</summary>
    public UIRect? vibrationButton;
    /// <summary>The switches' row at the top of the scrolled rows; without either switch the rows under it move up by it.</summary>
    public const float SWITCH_ROW_HEIGHT = 200f;
    public const float SWITCH_HEIGHT = 190f;
    public UIRect? rowsUnderSwitches;
    /// <summary>The scrolled list's rows, the height of all of them with the switches, and the panel's area.</summary>
    public UIRect? rowsContent;
    public float rowsHeight;
    public PopupArea? popupArea;
    public SceneObject? GDPRObject;

    private Tween? _displayTween;
    private bool _canClosePopup;

    public bool IsOpen => settingsPopupObject is { ActiveSelf: true };
    public bool CanClosePopup => _canClosePopup;

    protected override void OnWake() => settingsPopupObject?.SetActive(false);

    protected override void OnStart()
    {
        if (LocalizationManager.GetLanguage() == "Japanese")
            foreach (var label in new[] { vibrationText, soundLabel })
                if (label != null) label.MaxSize = label.FontSize = JAPANESE_LABEL_SIZE;
        DrawVibrations();
        DrawSound();
        KorvaneServiceLocator.Ads?.RequestGdprApplicability(OnGDPRApplicabiliy);
        soundButton?.SetActive(ABTestLoader.Instance.generalConfig.IsSoundsEnabled);
        ShowSwitches();
        StartDesktopSettings();
    }

    public void OnGDPRApplicabiliy(bool applies) => GDPRObject?.SetActive(applies);

    /// <summary>Slides the gear and the remove-adverts button in (true) or out with the home controls.</summary>
    public void DisplayWithAnimation(bool show)
    {
        _displayTween?.Kill();
        var slide = Tweens.Sequence().SetTarget(this);
        if (noAdsButton != null) slide.Join(noAdsButton.TweenAnchoredX(show ? NO_ADS_SHOWN_X : BUTTONS_HIDDEN_X, SLIDE_SECONDS).SetEase(show ? Ease.OutBack : Ease.OutQuad));
        if (settingsButton != null) slide.Join(settingsButton.TweenAnchoredX(show ? SETTINGS_SHOWN_X : BUTTONS_HIDDEN_X, SLIDE_SECONDS).SetEase(show ? Ease.OutBack : Ease.OutQuad));
        _displayTween = slide;
    }

    public override void Open(object? data) => CALLBACK_BUTTON_OpenSettings();

    public override void Close() => CALLBACK_BUTTON_CloseSettings();

    /// <summary>Gone at once, without the slide (a scene change under the popup).</summary>
    public override void CloseInstant()
    {
        if (!IsOpen) return;
        RaisePopupClosing();
        if (fadeImage != null) Tweens.Kill(fadeImage.SceneObject);
        if (popupPanel != null)
        {
            Tweens.Kill(popupPanel.SceneObject);
            popupPanel.AnchoredPosition = new Vector2(0, PANEL_HIDDEN_Y);
        }
        _canClosePopup = false;
        Closed();
    }

    // The popup's moves run on real time: it also opens over a held match (the pause's Settings).
    public void CALLBACK_BUTTON_OpenSettings()
    {
        if (IsOpen) return;
        RaisePopupOpening();
        _canClosePopup = false;
        settingsPopupObject?.SetActive(true);
        HomeManager.Instance?.DisplayHomeUI(false);
        if (fadeImage != null)
        {
            Tweens.Kill(fadeImage.SceneObject);
            fadeImage.Color = new Color(0, 0, 0, 0);
            fadeImage.TweenFade(BACKDROP_ALPHA, BACKDROP_SECONDS).SetUnscaled().OnComplete(() => _canClosePopup = true);
        }
        else _canClosePopup = true;
        if (popupPanel == null)
        {
            RaisePopupOpened();
            return;
        }
        Tweens.Kill(popupPanel.SceneObject);
        popupPanel.AnchoredPosition = new Vector2(0, PANEL_HIDDEN_Y);
        popupPanel.TweenAnchoredY(PANEL_SHOWN_Y, PANEL_SECONDS).SetDelay(PANEL_DELAY).SetEase(Ease.OutBack).SetUnscaled().OnComplete(RaisePopupOpened);
    }

    public void CALLBACK_BUTTON_CloseSettings()
    {
        if (!_canClosePopup) return;
        _canClosePopup = false;
        RaisePopupClosing();
        if (fadeImage != null)
        {
            Tweens.Kill(fadeImage.SceneObject);
            fadeImage.TweenFade(0, BACKDROP_SECONDS).SetUnscaled().OnComplete(Closed);
        }
        else Closed();
        if (popupPanel == null) return;
        Tweens.Kill(popupPanel.SceneObject);
        popupPanel.AnchoredPosition = new Vector2(0, PANEL_SHOWN_Y);
        popupPanel.TweenAnchoredY(PANEL_HIDDEN_Y, PANEL_SECONDS).SetUnscaled();
    }

    /// <summary>The store build's close button: the same close.</summary>
    public void CALLBACK_BUTTON_CloseSettingsAmazon() => CALLBACK_BUTTON_CloseSettings();

    public void CALLBACK_BUTTON_ShowPrivacyPolicy() => KorvaneServiceLocator.Ads?.ShowGDPRSettings();

    public void CALLBACK_BUTTON_ToggleVibrations()
    {
        var profile = PlayerData.Instance;
        profile.Vibrations = !profile.Vibrations;
        profile.SaveData();
        DrawVibrations();
        if (profile.Vibrations) VibrationUtils.StrongVibrate();
    }

    public void CALLBACK_BUTTON_ToggleSound()
    {
        var profile = PlayerData.Instance;
        profile.Sound = !profile.Sound;
        profile.SaveData();
        DrawSound();
        if (!profile.Sound) SoundManager.Instance?.MuteMovingSound();
    }

    private void Closed()
    {
        controlsPanel?.CloseInstant();
        settingsPopupObject?.SetActive(false);
        HomeManager.Instance?.DisplayHomeUI(true);
        RaisePopupClosed();
        AfterClose();
    }

    /// <summary>Vibrations only while a pad that can rumble is connected (looked at again as pads come and go).</summary>
    private void ShowSwitches()
    {
        var rumble = _shownRumble = SceneObject.Runtime.Input.RumblePadConnected;
        vibrationButton?.SceneObject.SetActive(rumble);
        var both = rumble && soundButton is { ActiveSelf: true };
        if (vibrationButton != null) Layout.SettingsRowKit.Across(vibrationButton, both ? 0 : 0.25f, both ? 0.5f : 0.75f, 0, SWITCH_HEIGHT);
        if (soundButton != null) Layout.SettingsRowKit.Across(UIRect.Ensure(soundButton), both ? 0.5f : 0.25f, both ? 1 : 0.75f, 0, SWITCH_HEIGHT);
        ShowRows(switchesShown: rumble || soundButton is { ActiveSelf: true });
    }

    /// <summary>Sizes the scrolled rows and the panel's tallest size with or without the switches' row.</summary>
    public void ShowRows(bool switchesShown)
    {
        var lift = switchesShown ? 0 : SWITCH_ROW_HEIGHT;
        if (rowsUnderSwitches != null) rowsUnderSwitches.AnchoredPosition = new Vector2(0, lift);
        if (rowsContent != null) rowsContent.Size = new Vector2(0, rowsHeight - lift);
        if (popupArea != null) popupArea.tall = popupArea.tall with { Y = Layout.SettingsPopupBuilder.HEADER + rowsHeight - lift + Layout.SettingsPopupBuilder.FOOT };
    }

    private bool _shownRumble;

    private void DrawVibrations()
    {
        var on = PlayerData.Instance.Vibrations;
        if (vibrationIcon != null) vibrationIcon.Sprite = on ? vibrationOnSprite : vibrationOffSprite;
        if (vibrationText != null)
            vibrationText.Text = $"{LocalizationManager.GetTranslation("TXT_VIBRATIONS")}\n{Answer(on)}";
    }

    private void DrawSound()
    {
        var on = _drawnSound = PlayerData.Instance.Sound;
        if (soundIcon != null) soundIcon.Sprite = on ? soundOnSprite : soundOffSprite;
        if (soundLabel != null) soundLabel.Text = $"{SOUND_LABEL}\n{Answer(on)}";
    }

    private static string Answer(bool on) => LocalizationManager.GetTranslation(on ? "TXT_YES" : "TXT_NO");
}
