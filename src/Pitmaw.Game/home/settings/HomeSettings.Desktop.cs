using Korvane.UI;
using Pitmaw.Engine;
using Pitmaw.Progression;
using Pitmaw.Services.Controls;
using Pitmaw.Services.Texts;

namespace Pitmaw.Home;

/// <summary>What a desktop player expects of the settings besides the phone's three switches.</summary>
public sealed partial class HomeSettings
{
    public UIImage? effectsVolumeFill;
    public UIText? effectsVolumeText;
    public UIText? languageText;
    public UIImage? windowedButton;
    public UIImage? fullScreenButton;
    /// <summary>Names the window key; a pad has none, so it hides after pad input.</summary>
    public UIText? fullScreenHint;
    public Color choiceOnColor = Color.White;
    public Color choiceOffColor = new(1, 1, 1, 0.15f);
    /// <summary>The controls screen, over the popup.</summary>
    public ControlsPanel? controlsPanel;

    /// <summary>Texts of the popup drawn from the tables, set again when the language changes.</summary>
    public readonly List<(UIText Text, string Key)> translatedTexts = new();

    private bool _languageChanged;

    /// <summary>Raised after the popup closed with a new language (the home screen is rebuilt in it).</summary>
    public event Action? LanguageChangedOnClose;

    private void StartDesktopSettings()
    {
        DrawEffectsVolume();
        DrawLanguage();
        DrawLookOptions();
        DrawInterfaceScale();
        DrawWindowMode(WindowMode.FullScreen);
        WindowMode.Changed += DrawWindowMode;
    }

    protected override void OnRemoved() => WindowMode.Changed -= DrawWindowMode;

    private float _drawnVolume = -1;
    private bool _drawnSound;

    // The volume and mute keys work over the open popup too: it follows them.
    protected override void OnFrame()
    {
        if (!IsOpen) return;
        var profile = PlayerData.Instance;
        if (profile.EffectsVolume != _drawnVolume)
        {
            DrawEffectsVolume();
        }
        if (profile.Sound != _drawnSound) DrawSound();
        if (SceneObject.Runtime.Input.RumblePadConnected != _shownRumble) ShowSwitches();
        if (fullScreenHint != null && fullScreenHint.SceneObject.ActiveSelf == ControlPrompts.Pad) fullScreenHint.SceneObject.SetActive(!ControlPrompts.Pad);
    }

    /// <summary>The effects volume as the popup shows it (0..1).</summary>
    public float EffectsVolumeShown => PlayerData.Instance.EffectsVolume;

    /// <summary>Sets the effects volume (0..1, the slider's drag) and keeps it in the profile.</summary>
    public void SetEffectsVolume(float volume)
    {
        var profile = PlayerData.Instance;
        profile.EffectsVolume = volume;
        profile.SaveData();
        DrawEffectsVolume();
    }

    /// <summary>Moves to the next language with a table (round the list).</summary>
    public void CALLBACK_BUTTON_NextLanguage()
    {
        var languages = LocalizationManager.GetLanguages();
        if (languages.Count == 0) return;
        var next = languages[(IndexOf(languages, LocalizationManager.GetLanguage()) + 1) % languages.Count];
        LocalizationManager.SetLanguage(next);
        _languageChanged = true;
        foreach (var (text, key) in translatedTexts) text.Text = LocalizationManager.GetTranslation(key);
        DrawVibrations();
        DrawSound();
        DrawLanguage();
        DrawLookOptions();
    }

    public void CALLBACK_BUTTON_OpenControls()
    {
        if (IsOpen) controlsPanel?.Open(null);
    }

    public void CALLBACK_BUTTON_Windowed() => WindowMode.FullScreen = false;

    public void CALLBACK_BUTTON_FullScreen() => WindowMode.FullScreen = true;

    private void AfterClose()
    {
        if (!_languageChanged) return;
        _languageChanged = false;
        LanguageChangedOnClose?.Invoke();
    }

    private void DrawEffectsVolume()
    {
        _drawnVolume = PlayerData.Instance.EffectsVolume;
        if (effectsVolumeFill != null) effectsVolumeFill.FillAmount = _drawnVolume;
        if (effectsVolumeText != null) effectsVolumeText.Text = $"{PlayerData.Instance.EffectsVolume * 100:0} %";
    }

    private void DrawLanguage()
    {
        if (languageText != null)
            languageText.Text = LocalizationManager.GetTranslation("TXT_LANGUAGE_" + LocalizationManager.GetLanguage().ToUpperInvariant());
    }

    private void DrawWindowMode(bool fullScreen)
    {
        DrawChoice(windowedButton, !fullScreen);
        DrawChoice(fullScreenButton, fullScreen);
    }

    /// <summary>A choice lit (gold) or not; a lit one's labels turn to the panel's dark, as white on gold does not read.</summary>
    private void DrawChoice(UIImage? button, bool on)
    {
        if (button == null) return;
        button.Color = on ? choiceOnColor : choiceOffColor;
        foreach (var label in button.SceneObject.GetComponentsInChildren<UIText>(includeInactive: true))
            label.Color = on ? HomeLook.Panel : HomeLook.Ink;
    }

    private static int IndexOf(IReadOnlyList<string> list, string item)
    {
        for (var i = 0; i < list.Count; i++)
            if (list[i] == item) return i;
        return -1;
    }
}
