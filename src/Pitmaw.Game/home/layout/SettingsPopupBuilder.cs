/*
 * Builds the settings popup and, on the home screen, the gear that opens it. Build and
 * BuildStandalone both create an inactive holder with HomeSettings, let BuildPopup fill in its
 * references, and only then switch it on. BuildPopup makes the title, the close button and a
 * scrolling body, then stacks the rows downwards: each row method gets the current top and returns
 * the height it uses. HomeSettings keeps what the rows hand over and receives their clicks.
 */
using System.Numerics;
using Korvane.UI;
using Pitmaw.Engine;
using Pitmaw.Services.Texts;

namespace Pitmaw.Home.Layout;

/// <summary>
/// The gear in the home screen's right-hand column and the settings popup it opens: a title over a list of rows
/// that scrolls (by dragging, the wheel or the keys' focus) where the window has not the room for all of them.
/// </summary>
public static class SettingsPopupBuilder
{
    private static readonly Vector2 Middle = SettingsRowKit.Middle;
    public const float PANEL_WIDTH = 600;
    /// <summary>The narrowest and lowest the panel gets (a small window, a large interface scale) before it shrinks whole.</summary>
    public static readonly Vector2 LeastPanel = new(330, 440);
    /// <summary>The title's band at the panel's top and the margin under the rows.</summary>
    public const float HEADER = 104;
    /// <summary>
    /// With HEADER this makes 120 units of panel height that the rows cannot use.
    /// </summary>
    public const float FOOT = 16;
    /// <summary>Canvas units between the rows and the panel's sides.</summary>
    public const float SIDE = 40;

    /// <summary>Builds both; the settings component wakes once its references are set. Returns it.</summary>
    public static HomeSettings Build(SceneObject canvas, SceneObject popups)
    {
        var holder = new SceneObject("[SETTINGS]", canvas);
        // Off before HomeSettings is added, so it does not wake until the gear and popup
        // references below are set.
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
        // Holder and popup share this canvas, and sortingOrder decides which other layers it lies
        // over. settingsButton is not assigned on this path, so HomeSettings has to manage without
        // it.
        var canvas = HomeWidgets.Canvas("SettingsCanvas", sortingOrder);
        var holder = new SceneObject("[SETTINGS]", canvas);
        holder.SetActive(false);
        var settings = holder.AddComponent<HomeSettings>();
        BuildPopup(canvas, settings);
        holder.SetActive(true);
        return settings;
    }

    /// <summary>
    /// Makes the gear in a column fixed to the right edge and returns the rect that HomeSettings
    /// slides. The settings component must exist already, as the click is bound to it.
    /// </summary>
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

    /// <summary>
    /// Writes its results into the fields of s. The order matters near the end: the rows must be
    /// stacked before their total height is known, and the height and area must be set before
    /// ShowRows.
    /// </summary>
    private static void BuildPopup(SceneObject popups, HomeSettings s)
    {
        var popup = UI.CreateRect(popups, "SettingsPopup").Stretch().SceneObject;
        s.settingsPopupObject = popup;
        s.fadeImage = HomeWidgets.Backdrop(popup, 0);
        // The starting height covers only header and foot, 104 + 16 = 120, since the rows have not
        // been measured yet.
        var panel = UI.CreateImage(popup, "Panel", HomeLook.Panel, Sprite.Procedural(SpriteShape.RoundedRect, 0.06f, 0))
            .At(Middle, new Vector2(0, HomeSettings.PANEL_SHOWN_Y), new Vector2(PANEL_WIDTH, HEADER + FOOT));
        s.popupPanel = panel.Rect;
        var p = panel.SceneObject;

        var title = SettingsRowKit.Translated(s, p, "Title", "TXT_SETTINGS", 52, HomeLook.Ink, bold: true);
        title.Rect.AnchorMin = new Vector2(0, 1);
        title.Rect.AnchorMax = new Vector2(1, 1);
        title.Rect.Pivot = new Vector2(0.5f, 1);
        // Anchored to both top corners, the title is 200 narrower than the panel: 400 at a width
        // of 600, and 130 at the least width of 330. The 100 left free on each side clears the
        // close button, which takes 14 + 76 = 90.
        title.Rect.Size = new Vector2(-2 * 100, 70);
        title.Rect.AnchoredPosition = new Vector2(0, -16);
        SettingsRowKit.FitOneLine(title, 52);
        var close = HomeWidgets.Button(p, "Close", HomeLook.PanelLight, HomeLook.Circle).At(new Vector2(1, 1), new Vector2(-14, -14), new Vector2(76, 76));
        close.Rect.Pivot = new Vector2(1, 1);
        SettingsRowKit.Icon(close.SceneObject, SpriteShape.Cross, HomeLook.Ink, 34, Vector2.Zero);
        SettingsRowKit.Press(close, s.CALLBACK_BUTTON_CloseSettings);
        VaskNavigable.Back(close);

        var content = Body(p, s);
        var switches = UI.CreateRect(content.SceneObject, "Switches").Stretch();
        // Takes SIDE off each side and follows the content's width: 600 leaves 520 for the
        // switches, 330 leaves 250.
        switches.Size = new Vector2(-2 * SIDE, 0);
        var vibration = Toggle(switches.SceneObject, "Vibration", s.CALLBACK_BUTTON_ToggleVibrations);
        (s.vibrationIcon, s.vibrationText) = vibration;
        s.vibrationOnSprite = Sprite.Procedural(SpriteShape.Vibrate);
        s.vibrationOffSprite = Sprite.Procedural(SpriteShape.VibrateOff);
        // Toggle returns only icon and label, so the button is found as the icon's parent. The
        // sound switch below does the same.
        s.vibrationButton = vibration.Icon.SceneObject.Parent!.GetComponent<UIRect>();
        var sound = Toggle(switches.SceneObject, "Sound", s.CALLBACK_BUTTON_ToggleSound);
        (s.soundIcon, s.soundLabel) = sound;
        s.soundButton = sound.Icon.SceneObject.Parent;
        s.soundOnSprite = Sprite.Procedural(SpriteShape.Speaker);
        s.soundOffSprite = Sprite.Procedural(SpriteShape.SpeakerOff);

        // The rows under the switches move up together when neither switch shows.
        var rows = UI.CreateRect(content.SceneObject, "Rows").Stretch();
        rows.Size = new Vector2(-2 * SIDE, 0);
        s.rowsUnderSwitches = rows;
        var r = rows.SceneObject;
        // The rows' holder covers the same area as the switches, so the first row starts below the
        // space the switches take.
        var top = HomeSettings.SWITCH_ROW_HEIGHT;
        // Each call reads top before its result is added. With the switches' height as S, the
        // volume row starts at S, the language at S + 122, the window choice at S + 266 and the
        // look row at S + 450. A row that is added or removed moves those after it.
        top += EffectsVolume(r, s, top);
        top += Language(r, s, top);
        top += WindowChoice(r, s, top);
        top += LookRowBuilder.Build(r, s, top);
        top += InterfaceScaleRowBuilder.Build(r, s, top);
        top += Controls(r, s, top);
        var (privacy, _) = SettingsRowKit.LabelledButton(s, r, "Privacy", "TXT_SETTINGS_PRIVACY", 28, s.CALLBACK_BUTTON_ShowPrivacyPolicy);
        SettingsRowKit.Across(privacy, 0.2f, 0.8f, top, 60);
        // Kept so that the button can be hidden on its own. It is the last row, so hiding it
        // leaves no gap between others.
        s.GDPRObject = privacy.SceneObject;
        // The privacy button's 60 units and a margin of 10. Its space is counted whether or not
        // the button shows.
        s.rowsHeight = top + 70;
        s.popupArea = PopupArea.Fit(panel.Rect, LeastPanel);
        // Comes after rowsContent, rowsUnderSwitches, rowsHeight and popupArea are set, so the
        // first layout has them available.
        s.ShowRows(switchesShown: true);
        s.controlsPanel = ControlsPanelBuilder.Build(popup);
        // Read from the panel after PopupArea.Fit has run, rather than assumed to be the popup.
        s.controlsPanel.covered = panel.SceneObject.Parent;
    }

    // The list under the title: it clips its rows and scrolls them. Returns the rows' holder.
    private static UIRect Body(SceneObject panel, HomeSettings s)
    {
        var view = UI.CreateImage(panel, "Body", new Color(0, 0, 0, 0.001f)).Rect.Stretch();
        view.Size = new Vector2(0, -(HEADER + FOOT));
        // The view is 120 shorter than the panel and moves by (16 - 104) / 2 = -44, which puts its
        // top 104 below the panel's top and its bottom 16 above the panel's bottom, at any panel
        // height.
        view.AnchoredPosition = new Vector2(0, (FOOT - HEADER) / 2);
        var content = UI.CreateRect(view.SceneObject, "Content");
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        // Hung from the top, so a taller content grows downwards and the first row stays at the
        // top. The height is not set here; HomeSettings reaches it through rowsContent.
        content.Pivot = new Vector2(0.5f, 1);
        var list = view.SceneObject.AddComponent<ScrollList>();
        list.Content = content;
        (list.Horizontal, list.Vertical, list.ClampToBounds, list.Inertia) = (false, true, true, true);
        // Needs the list so it can scroll to a row that gets the focus by keys and lies outside
        // the view.
        view.SceneObject.AddComponent<ScrollFollowsFocus>().list = list;
        s.rowsContent = content;
        return content;
    }

    private static float Controls(SceneObject rows, HomeSettings s, float top)
    {
        var (button, label) = SettingsRowKit.LabelledButton(s, rows, "Controls", "TXT_CONTROLS", 32, s.CALLBACK_BUTTON_OpenControls);
        SettingsRowKit.Across(button, 0, 1, top, 70);
        label.Rect.Size = new Vector2(-140, -8);
        SettingsRowKit.Arrow(button);
        // The button's 70 units and a gap of 22 to the next row.
        return 92;
    }

    /// <summary>
    /// Makes a switch with an icon over a label and returns these two, which HomeSettings changes
    /// with the state. The button's place and size are not set here, and the square icon and empty
    /// label are only a start.
    /// </summary>
    private static (UIImage Icon, UIText Text) Toggle(SceneObject row, string name, Action toggle)
    {
        var button = HomeWidgets.Button(row, name, HomeLook.PanelLight);
        var icon = SettingsRowKit.Icon(button.SceneObject, SpriteShape.Square, HomeLook.Ink, 76, new Vector2(0, 40));
        var label = HomeWidgets.Text(button.SceneObject, "Label", "", 28, HomeLook.Ink, bold: true).At(Middle, new Vector2(0, -46), new Vector2(230, 80));
        label.Rect.AnchorMin = new Vector2(0, 0.5f);
        label.Rect.AnchorMax = new Vector2(1, 0.5f);
        // With the anchors now on both sides, this replaces the fixed width of 230 by the button's
        // width less 20.
        label.Rect.Size = new Vector2(-20, 80);
        label.AutoSize = true;
        label.MaxSize = 28;
        SettingsRowKit.Press(button, toggle);
        return (icon, label);
    }

    /// <summary>
    /// Lays out heading, percentage text and track. A key step works in tenths and rounds: from 0.7
    /// one step up gives 0.8, while a dragged 0.64 gives 7.4, rounded to 7, so 0.7.
    /// </summary>
    private static float EffectsVolume(SceneObject rows, HomeSettings s, float top)
    {
        SettingsRowKit.Heading(s, rows, "TXT_SETTINGS_EFFECTS_VOLUME", top, 0.72f);
        s.effectsVolumeText = SettingsRowKit.Across(HomeWidgets.Text(rows, "VolumeValue", "", 28, SettingsRowKit.Muted), 0.72f, 1, top, 44);
        s.effectsVolumeText.Alignment = TextAlignment.Right;
        var track = SettingsRowKit.Across(UI.CreateImage(rows, "VolumeTrack", new Color(0, 0, 0, 0.45f), HomeLook.Rounded), 0, 1,
            top + SettingsRowKit.UNDER_HEADING, 40);
        var fill = UI.CreateImage(track.SceneObject, "Fill", HomeLook.Gold, HomeLook.Rounded);
        fill.Rect.Stretch();
        fill.TakesInput = false;
        // Filled from the left by its share, so it follows the track's width in a narrow popup.
        fill.FillMethod = FillMethod.Horizontal;
        s.effectsVolumeFill = fill;
        // Sits on the track and not on the fill, which takes no input, so a drag can begin
        // anywhere along the bar.
        track.SceneObject.AddComponent<SettingsVolumeDrag>().settings = s;
        // Left and right on the focused track step the volume by a tenth.
        VaskNavigable.Of(track.SceneObject).adjust = step => s.SetEffectsVolume(MathF.Round(s.EffectsVolumeShown * 10 + step) / 10f);
        return 122;
    }

    private static float Language(SceneObject rows, HomeSettings s, float top)
    {
        SettingsRowKit.Heading(s, rows, "TXT_SETTINGS_LANGUAGE", top);
        // The key is null because the label is the current language's name, which HomeSettings
        // writes through languageText.
        var (button, name) = SettingsRowKit.LabelledButton(s, rows, "Language", null, 34, s.CALLBACK_BUTTON_NextLanguage);
        SettingsRowKit.Across(button, 0, 1, top + SettingsRowKit.UNDER_HEADING, 70);
        name.Rect.Size = new Vector2(-140, -8);
        s.languageText = name;
        SettingsRowKit.Arrow(button);
        return 144;
    }

    /// <summary>
    /// Puts the two window modes side by side, each on half the width, with a hint under them. It
    /// only hands over the colours and button images; marking the active choice is up to
    /// HomeSettings.
    /// </summary>
    private static float WindowChoice(SceneObject rows, HomeSettings s, float top)
    {
        SettingsRowKit.Heading(s, rows, "TXT_SETTINGS_DISPLAY", top);
        s.choiceOnColor = HomeLook.Gold;
        s.choiceOffColor = HomeLook.PanelLight;
        var (windowed, _) = SettingsRowKit.LabelledButton(s, rows, "Windowed", "TXT_SETTINGS_WINDOWED", 30, s.CALLBACK_BUTTON_Windowed);
        var (full, _) = SettingsRowKit.LabelledButton(s, rows, "FullScreen", "TXT_SETTINGS_FULLSCREEN", 30, s.CALLBACK_BUTTON_FullScreen);
        SettingsRowKit.Across(windowed, 0, 0.5f, top + SettingsRowKit.UNDER_HEADING, 70);
        SettingsRowKit.Across(full, 0.5f, 1, top + SettingsRowKit.UNDER_HEADING, 70);
        s.windowedButton = windowed.GetComponent<UIImage>();
        s.fullScreenButton = full.GetComponent<UIImage>();
        var hint = s.fullScreenHint = SettingsRowKit.Translated(s, rows, "Hint", "TXT_SETTINGS_FULLSCREEN_HINT", 24, SettingsRowKit.Muted);
        SettingsRowKit.FitOneLine(SettingsRowKit.Across(hint, 0, 1, top + 130, 36), 24);
        // The hint ends at 130 + 36 = 166, so the 184 returned leaves 18 units before the next
        // row.
        return 184;
    }
}
