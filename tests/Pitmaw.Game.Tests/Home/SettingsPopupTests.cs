/*
 * Exercises the home's settings popup, from its switches and volume track to its opening, closing
 * and saved preferences. Open builds it on two canvases with the sound setting already chosen, and
 * the tests then call its button callbacks or send raw input and run frames so that fades and
 * layout can follow. Tests of saved values call NextRun and read the profile again, so order
 * matters: change, restart, read.
 */
using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Game.Tests.Services;
using Pitmaw.Home;
using Pitmaw.Home.Layout;
using Pitmaw.Progression;
using Pitmaw.Services.Settings;
using Pitmaw.Services.Texts;

namespace Pitmaw.Game.Tests.Home;

public class SettingsPopupTests : IDisposable
{
    private readonly DataFolderRun _run = new();

    public void Dispose()
    {
        Localization.Clear();
        _run.Dispose();
    }

    /// <summary>
    /// The sound setting goes in before the popup is built, and two frames then let it start. The
    /// popup is returned still closed.
    /// </summary>
    private HomeSettings Open(bool soundsEnabled)
    {
        new SceneObject("[AB_TEST_LOADER]").AddComponent<ABTestLoader>().generalConfig.IsSoundsEnabled = soundsEnabled;
        TestServices.Ranks();
        var home = Pitmaw.Engine.UI.CreateCanvas("Home");
        var popups = Pitmaw.Engine.UI.CreateCanvas("Popups", 10);
        var settings = SettingsPopupBuilder.Build(home.SceneObject, popups.SceneObject);
        _run.Host.RunFrames(2);
        return settings;
    }

    [Theory]
    [InlineData(false, true, 1)]
    [InlineData(true, false, 0)]
    public void TogglingVibrationsVibratesOnlyWhenTheyComeOn(bool before, bool after, int vibrations)
    {
        TestServices.Profile().Vibrations = before;
        var settings = Open(soundsEnabled: true);
        // Capturing begins after the popup is built, so only what the toggle logs is counted.
        using var log = Log.Capture();

        settings.CALLBACK_BUTTON_ToggleVibrations();

        Assert.Equal(after, PlayerData.Instance.Vibrations);
        Assert.Equal(vibrations, log.Lines.Count(l => l.Message.Contains("Vibration: strong")));
        Assert.Equal($"Vibrations\n{(after ? "Yes" : "No")}", settings.vibrationText!.Text);
        // After the restart the value has to come from the saved profile and not from memory.
        _run.NextRun();
        Assert.Equal(after, TestServices.Profile().Vibrations);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void TheSoundButtonShowsOnlyWhenTheTunedRecordsAllowSoundsAndThePreferenceIsKept(bool enabled, bool shown)
    {
        TestServices.Profile().Sound = false;
        var settings = Open(enabled);

        Assert.Equal(shown, settings.soundButton!.ActiveSelf);
        // Whether or not the button is shown, the player's own choice stays off and the label
        // still says so.
        Assert.False(PlayerData.Instance.Sound);
        Assert.Equal("Sound\nNo", settings.soundLabel!.Text);
    }

    [Theory]
    // a rumbling pad, sounds allowed → vibrations shown, their middle and the sound's as shares of the row off its middle
    [InlineData(false, true, false, 0, 0)]
    [InlineData(true, true, true, -0.25f, 0.25f)]
    [InlineData(true, false, true, 0, 0.25f)]
    public void VibrationsShowOnlyWhileAPadThatCanRumbleIsConnected_AndALoneSwitchIsCentred(bool rumble, bool sounds,
        bool vibrationsShown, float vibrationX, float soundX)
    {
        var settings = Open(sounds);
        settings.CALLBACK_BUTTON_OpenSettings();
        _run.Host.RunFrames(2);
        Assert.False(settings.vibrationButton!.SceneObject.ActiveSelf, "no pad at first");

        // The pad arrives while the popup is already open, so the row has to rearrange itself
        // without being opened again.
        _run.Runtime.Input.RumblePadConnected = rumble;
        _run.Host.RunFrames(2);

        Assert.Equal(vibrationsShown, settings.vibrationButton.SceneObject.ActiveSelf);
        // The middle of the anchors as a share of the row, measured from its centre: anchors 0 and
        // 0.5 give 0.25 - 0.5 = -0.25, the left half.
        static float Middle(UIRect r) => (r.AnchorMin.X + r.AnchorMax.X) / 2 - 0.5f;
        // A hidden switch has no position worth checking, so the vibration figure of the first
        // case and the sound figure of the last are not compared.
        if (vibrationsShown) Assert.Equal(vibrationX, Middle(settings.vibrationButton));
        if (sounds) Assert.Equal(soundX, Middle(UIRect.Ensure(settings.soundButton!)));
    }

    [Fact]
    public void ThePopupOpensOverTheBackdropAndClosesOnEscapeOnlyOnceTheFadeIsDone()
    {
        var settings = Open(soundsEnabled: true);
        var events = new List<string>();
        settings.PopupOpening += _ => events.Add("opening");
        settings.PopupOpened += _ => events.Add("opened");
        settings.PopupClosing += _ => events.Add("closing");
        settings.PopupClosed += _ => events.Add("closed");

        settings.CALLBACK_BUTTON_OpenSettings();
        // Called in the same frame as the opening, before the fade has run. Had it been accepted,
        // a closing event would come before the opened one in the list below.
        settings.CALLBACK_BUTTON_CloseSettings(); // too early: ignored
        Assert.True(settings.IsOpen);
        _run.Host.RunSeconds(0.5f);
        // Half a second is enough for the fade to end, with the backdrop at 0.4 opacity and the
        // panel at its resting height.
        Assert.Equal(0.4f, settings.fadeImage!.Color.A, 3);
        Assert.Equal(new Vector2(0, HomeSettings.PANEL_SHOWN_Y), settings.popupPanel!.AnchoredPosition);

        _run.Runtime.Input.KeyDown(Key.Escape);
        _run.Host.RunSeconds(0.4f);
        Assert.False(settings.IsOpen);
        Assert.Equal(HomeSettings.PANEL_HIDDEN_Y, settings.popupPanel.AnchoredPosition.Y, 2);
        Assert.Equal(["opening", "opened", "closing", "closed"], events);
    }

    [Fact]
    public void VolumeLanguageAndWindowModeAreRememberedInTheProfile()
    {
        var settings = Open(soundsEnabled: true);
        var closedWithNewLanguage = 0;
        settings.LanguageChangedOnClose += () => closedWithNewLanguage++;
        // A known starting language lets the check below prove that the button really moved on to
        // another one.
        LocalizationManager.SetLanguage("English");

        settings.SetEffectsVolume(0.35f);
        settings.CALLBACK_BUTTON_NextLanguage();
        var language = LocalizationManager.GetLanguage();
        settings.CALLBACK_BUTTON_FullScreen();
        // The language was changed before the popup opened, and the change must still be reported,
        // exactly once, when it closes.
        settings.CALLBACK_BUTTON_OpenSettings();
        _run.Host.RunSeconds(0.5f);
        settings.CALLBACK_BUTTON_CloseSettings();
        _run.Host.RunSeconds(0.5f);

        Assert.NotEqual("English", language);
        Assert.Equal(1, closedWithNewLanguage);
        Assert.Equal(LocalizationManager.GetTranslation("TXT_SETTINGS"), settings.translatedTexts[0].Text.Text);
        _run.NextRun();
        // Clearing the texts as well as restarting means the language found below cannot be a
        // leftover of the first run.
        Localization.Clear();
        Assert.Equal(0.35f, TestServices.Profile().EffectsVolume, 3);
        Assert.Equal(0.35f, AudioMix.EffectsVolume, 3);
        Assert.Equal(language, LocalizationManager.GetLanguage());
        Assert.True(WindowMode.FullScreen);
    }

    [Fact]
    public void PressingAlongTheVolumeTrackSetsTheVolumeUnderThePointer()
    {
        // Fixes the screen size before the layout is made, so that the track's rectangle and the
        // pointer use the same pixels.
        CanvasSystem.Of(_run.Runtime).ScreenSize = new Vector2(720, 1280);
        var settings = Open(soundsEnabled: true);
        settings.CALLBACK_BUTTON_OpenSettings();
        _run.Host.RunSeconds(0.5f);
        // The fill's parent is the whole track. The fill itself shows the current volume, so its
        // own width would be no measure of the full range.
        var track = settings.effectsVolumeFill!.SceneObject.Parent!.GetComponent<UIRect>()!.ScreenRect;
        // A quarter of the way along: a track starting at 200 and 400 wide is pressed at 300,
        // which should give a volume of 0.25.
        var at = new Vector2(track.X + track.Width * 0.25f, track.Center.Y);

        _run.Runtime.Input.PointerDown(at);
        _run.Host.Step();
        _run.Runtime.Input.PointerUp(at);
        _run.Host.Step();

        Assert.Equal(0.25f, PlayerData.Instance.EffectsVolume, 2);
        Assert.Equal("25 %", settings.effectsVolumeText!.Text);
    }
}
