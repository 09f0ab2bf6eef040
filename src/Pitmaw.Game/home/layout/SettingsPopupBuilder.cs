using System.Numerics;
using Korvane.UI;
using Pitmaw.Engine;
using Pitmaw.Services.Texts;

namespace Pitmaw.Home.Layout;

/// <summary>The gear in the home screen's right-hand column and the settings popup it opens.</summary>
public static class SettingsPopupBuilder
{
    private static readonly Vector2 Top = new(0.5f, 1);
    private static readonly Vector2 Middle = new(0.5f, 0.5f);
    private static readonly Color Muted = new(0.72f, 0.76f, 0.9f);
    private const float PANEL_WIDTH = 600;
    private const float ROW_WIDTH = 500;

    /// <summary>Builds both; the settings component wakes once its references are set. Returns it.</summary>
    public static HomeSettings Build(SceneObject canvas, SceneObject popups)
    {
        var holder = new SceneObject("[SETTINGS]", canvas);
        holder.SetActive(false);
        var settings = holder.AddComponent<HomeSettings>();
        settings.settingsButton = Gear(canvas, settings);
        BuildPopup(popups, settings);
        holder.SetActive(true);
        return settings;
    }

    /// <summary>
    /// The same popup on a layer of its own and without the gear, for the pause panel of a match. Returns it.
    /// </summary>
    public static HomeSettings BuildStandalone(int sortingOrder)
    {
        var canvas = HomeWidgets.Canvas("SettingsCanvas", sortingOrder);
        var holder = new SceneObject("[SETTINGS]", canvas);
        holder.SetActive(false);
        var settings = holder.AddComponent<HomeSettings>();
        BuildPopup(canvas, settings);
        holder.SetActive(true);
        return settings;
    }

    private static UIRect Gear(SceneObject canvas, HomeSettings settings)
    {
        var column = UI.CreateRect(canvas, "SettingsColumn").Place(new Vector2(1, 0.5f), Vector2.Zero, new Vector2(200, 1280));
        column.Pivot = new Vector2(1, 0.5f);
        var gear = HomeWidgets.IconButton(column.SceneObject, "SettingsButton", Sprite.Procedural(SpriteShape.Gear), HomeLook.Ink,
            LocalizationManager.GetTranslation("TXT_SETTINGS_BUTTON"));
        gear.At(new Vector2(0, 0.5f), new Vector2(HomeSettings.SETTINGS_SHOWN_X, 300), new Vector2(100, 100));
        gear.Rect.Pivot = new Vector2(0.5f, 0.5f);
        gear.SceneObject.AddComponent<VaskButton>().overridePixelPerfect = true;
        gear.Clicked += settings.CALLBACK_BUTTON_OpenSettings;
        return gear.Rect;
    }

    private static void BuildPopup(SceneObject popups, HomeSettings s)
    {
        var popup = UI.CreateRect(popups, "SettingsPopup").Stretch().SceneObject;
        s.settingsPopupObject = popup;
        s.fadeImage = HomeWidgets.Backdrop(popup, 0);
        var panel = UI.CreateImage(popup, "Panel", HomeLook.Panel, Sprite.Procedural(SpriteShape.RoundedRect, 0.06f, 0))
            .At(Middle, new Vector2(0, HomeSettings.PANEL_SHOWN_Y), new Vector2(PANEL_WIDTH, HomeSettings.PANEL_HEIGHT));
        s.popupPanel = panel.Rect;
        PopupArea.Fit(panel.Rect);
        var p = panel.SceneObject;

        Translated(s, p, "Title", "TXT_SETTINGS", 52, HomeLook.Ink, new Vector2(0, -28), new Vector2(440, 70), bold: true);
        var close = HomeWidgets.Button(p, "Close", HomeLook.PanelLight, HomeLook.Circle).At(new Vector2(1, 1), new Vector2(-14, -14), new Vector2(76, 76));
        close.Rect.Pivot = new Vector2(1, 1);
        Icon(close.SceneObject, SpriteShape.Cross, HomeLook.Ink, 34, Vector2.Zero);
        Press(close, s.CALLBACK_BUTTON_CloseSettings);
        VaskNavigable.Back(close);

        var vibration = Toggle(p, "Vibration", new Vector2(-HomeSettings.SWITCH_X, -120), s.CALLBACK_BUTTON_ToggleVibrations);
        (s.vibrationIcon, s.vibrationText) = vibration;
        s.vibrationOnSprite = Sprite.Procedural(SpriteShape.Vibrate);
        s.vibrationOffSprite = Sprite.Procedural(SpriteShape.VibrateOff);
        s.vibrationButton = vibration.Icon.SceneObject.Parent!.GetComponent<UIRect>();
        var sound = Toggle(p, "Sound", new Vector2(HomeSettings.SWITCH_X, -120), s.CALLBACK_BUTTON_ToggleSound);
        (s.soundIcon, s.soundLabel) = sound;
        s.soundButton = sound.Icon.SceneObject.Parent;
        s.soundOnSprite = Sprite.Procedural(SpriteShape.Speaker);
        s.soundOffSprite = Sprite.Procedural(SpriteShape.SpeakerOff);

        // The rows under the switches move up together when neither switch shows.
        var rows = UI.CreateRect(p, "Rows").Stretch().SceneObject;
        s.rowsUnderSwitches = UIRect.Ensure(rows);
        EffectsVolume(rows, s, -340);
        Language(rows, s, -462);
        WindowChoice(rows, s, -606);
        LookRowBuilder.Build(rows, s, -790, (key, y) => RowLabel(s, rows, key, y));

        Controls(rows, s, -790 - LookRowBuilder.HEIGHT);

        var privacy = HomeWidgets.Button(rows, "Privacy", HomeLook.PanelLight).At(Top, new Vector2(0, -880 - LookRowBuilder.HEIGHT), new Vector2(280, 60));
        Translated(s, privacy.SceneObject, "Label", "TXT_SETTINGS_PRIVACY", 28, HomeLook.Ink, Vector2.Zero, new Vector2(260, 50)).Rect.Place(Middle, Vector2.Zero, new Vector2(260, 50));
        Press(privacy, s.CALLBACK_BUTTON_ShowPrivacyPolicy);
        s.GDPRObject = privacy.SceneObject;
        s.controlsPanel = ControlsPanelBuilder.Build(popup);
        s.controlsPanel.covered = panel.SceneObject.Parent;
    }

    private static void Controls(SceneObject panel, HomeSettings s, float y)
    {
        var button = HomeWidgets.Button(panel, "Controls", HomeLook.PanelLight).At(Top, new Vector2(0, y), new Vector2(ROW_WIDTH, 70));
        var label = Translated(s, button.SceneObject, "Label", "TXT_CONTROLS", 32, HomeLook.Ink, Vector2.Zero, new Vector2(ROW_WIDTH - 100, 60), bold: true);
        label.Rect.Place(Middle, Vector2.Zero, new Vector2(ROW_WIDTH - 100, 60));
        Icon(button.SceneObject, SpriteShape.Triangle, HomeLook.Gold, 30, new Vector2(ROW_WIDTH / 2 - 40, 0)).Rect.Rotation = -90;
        Press(button, s.CALLBACK_BUTTON_OpenControls);
    }

    private static (UIImage Icon, UIText Text) Toggle(SceneObject panel, string name, Vector2 at, Action toggle)
    {
        var button = HomeWidgets.Button(panel, name, HomeLook.PanelLight).At(Top, at, new Vector2(250, 190));
        var icon = Icon(button.SceneObject, SpriteShape.Square, HomeLook.Ink, 76, new Vector2(0, 40));
        var label = HomeWidgets.Text(button.SceneObject, "Label", "", 28, HomeLook.Ink, bold: true).At(Middle, new Vector2(0, -46), new Vector2(230, 80));
        label.AutoSize = true;
        label.MaxSize = 28;
        Press(button, toggle);
        return (icon, label);
    }

    private static void EffectsVolume(SceneObject panel, HomeSettings s, float y)
    {
        RowLabel(s, panel, "TXT_SETTINGS_EFFECTS_VOLUME", y);
        s.effectsVolumeText = HomeWidgets.Text(panel, "VolumeValue", "", 28, Muted).At(Top, new Vector2(ROW_WIDTH / 2 - 70, y), new Vector2(140, 44));
        s.effectsVolumeText.Alignment = TextAlignment.Right;
        var track = UI.CreateImage(panel, "VolumeTrack", new Color(0, 0, 0, 0.45f), HomeLook.Rounded).At(Top, new Vector2(0, y - 52), new Vector2(ROW_WIDTH, 40));
        var fill = UI.CreateImage(track.SceneObject, "Fill", HomeLook.Gold, HomeLook.Rounded).At(Middle, Vector2.Zero, new Vector2(ROW_WIDTH, 40));
        fill.TakesInput = false;
        s.effectsVolumeSlider = fill.SceneObject.AddComponent<VaskSlider>();
        s.effectsVolumeSlider.slideDuration = 0.15f;
        track.SceneObject.AddComponent<SettingsVolumeDrag>().settings = s;
        // Left and right on the focused track step the volume by a tenth.
        VaskNavigable.Of(track.SceneObject).adjust = step => s.SetEffectsVolume(MathF.Round(s.EffectsVolumeShown * 10 + step) / 10f);
    }

    private static void Language(SceneObject panel, HomeSettings s, float y)
    {
        RowLabel(s, panel, "TXT_SETTINGS_LANGUAGE", y);
        var button = HomeWidgets.Button(panel, "Language", HomeLook.PanelLight).At(Top, new Vector2(0, y - 52), new Vector2(ROW_WIDTH, 70));
        s.languageText = HomeWidgets.Text(button.SceneObject, "Name", "", 34, HomeLook.Ink, bold: true).At(Middle, Vector2.Zero, new Vector2(ROW_WIDTH - 100, 60));
        Icon(button.SceneObject, SpriteShape.Triangle, HomeLook.Gold, 30, new Vector2(ROW_WIDTH / 2 - 40, 0)).Rect.Rotation = -90;
        Press(button, s.CALLBACK_BUTTON_NextLanguage);
    }

    private static void WindowChoice(SceneObject panel, HomeSettings s, float y)
    {
        RowLabel(s, panel, "TXT_SETTINGS_DISPLAY", y);
        s.choiceOnColor = HomeLook.Gold;
        s.choiceOffColor = HomeLook.PanelLight;
        var windowed = HomeWidgets.Button(panel, "Windowed", s.choiceOffColor).At(Top, new Vector2(-127, y - 52), new Vector2(246, 70));
        var full = HomeWidgets.Button(panel, "FullScreen", s.choiceOffColor).At(Top, new Vector2(127, y - 52), new Vector2(246, 70));
        foreach (var (button, key) in new[] { (windowed, "TXT_SETTINGS_WINDOWED"), (full, "TXT_SETTINGS_FULLSCREEN") })
        {
            var label = Translated(s, button.SceneObject, "Label", key, 30, HomeLook.Ink, Vector2.Zero, new Vector2(226, 56), bold: true);
            label.Rect.Place(Middle, Vector2.Zero, new Vector2(226, 56));
            label.AutoSize = true;
            label.MaxSize = 30;
        }
        Press(windowed, s.CALLBACK_BUTTON_Windowed);
        Press(full, s.CALLBACK_BUTTON_FullScreen);
        s.windowedButton = windowed.GetComponent<UIImage>();
        s.fullScreenButton = full.GetComponent<UIImage>();
        s.fullScreenHint = Translated(s, panel, "Hint", "TXT_SETTINGS_FULLSCREEN_HINT", 24, Muted, new Vector2(0, y - 130), new Vector2(ROW_WIDTH, 36));
    }

    private static void RowLabel(HomeSettings s, SceneObject panel, string key, float y)
    {
        var label = Translated(s, panel, "Label_" + key, key, 30, HomeLook.Ink, new Vector2(-70, y), new Vector2(ROW_WIDTH - 140, 44), bold: true);
        label.Alignment = TextAlignment.Left;
    }

    private static UIText Translated(HomeSettings s, SceneObject parent, string name, string key, float size, Color color,
        Vector2 at, Vector2 box, bool bold = false)
    {
        var text = HomeWidgets.Text(parent, name, LocalizationManager.GetTranslation(key), size, color, bold).At(Top, at, box);
        s.translatedTexts.Add((text, key));
        return text;
    }

    private static UIImage Icon(SceneObject parent, SpriteShape shape, Color color, float size, Vector2 at)
    {
        var icon = UI.CreateImage(parent, "Icon", color, Sprite.Procedural(shape)).At(Middle, at, new Vector2(size, size));
        icon.TakesInput = false;
        return icon;
    }

    private static void Press(UIButton button, Action action)
    {
        button.SceneObject.AddComponent<VaskButton>().overridePixelPerfect = true;
        button.Clicked += action;
    }
}
