/*
 * Checks the settings popup's two look switches, colour-blind colours and reduced motion: their
 * labels, storage, keyboard and pad access, language and placement. OpenPopup builds just the
 * popup and what it needs, not the whole home screen. TestServices.Look supplies the options, and
 * after NextRun it is called again to see what the settings kept. Reduced motion also shows in the
 * shared tween runner's Calm flag.
 */
using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Game.Tests.Services;
using Pitmaw.Game.Tests.UIKit;
using Pitmaw.Home;
using Pitmaw.Home.Layout;
using Pitmaw.Services.Accessibility;
using Pitmaw.Services.Settings;
using Pitmaw.Services.Texts;
using Korvane.UI;

namespace Pitmaw.Game.Tests.Home;

public class LookOptionsTests : IDisposable
{
    private readonly DataFolderRun _run = new();

    public void Dispose()
    {
        // Clears the language state, which tests here change, so that it does not carry over into
        // the next test.
        Localization.Clear();
        _run.Dispose();
    }

    /// <summary>
    /// The loader, ranks and look options are set up before the popup is built. Two frames pass
    /// before it is opened, and one second afterwards lets it settle so that positions and focus
    /// can be read.
    /// </summary>
    private HomeSettings OpenPopup()
    {
        new SceneObject("[AB_TEST_LOADER]").AddComponent<ABTestLoader>().generalConfig.IsSoundsEnabled = true;
        TestServices.Ranks();
        TestServices.Look();
        var home = Pitmaw.Engine.UI.CreateCanvas("Home");
        var popups = Pitmaw.Engine.UI.CreateCanvas("Popups", 10);
        var settings = SettingsPopupBuilder.Build(home.SceneObject, popups.SceneObject);
        _run.Host.RunFrames(2);
        settings.CALLBACK_BUTTON_OpenSettings();
        _run.Host.RunSeconds(1f);
        return settings;
    }

    [Fact]
    public void BothSwitchesStartOff_TurnOnWhenPressed_AndAreKeptForTheNextRun()
    {
        var settings = OpenPopup();
        Assert.Equal("Colour-blind colours\nNo", settings.colourBlindText!.Text);
        Assert.Equal("Reduced motion\nNo", settings.reducedMotionText!.Text);
        Assert.False(Tweens.Runner.Calm);

        settings.CALLBACK_BUTTON_ToggleColourBlind();
        settings.CALLBACK_BUTTON_ToggleReducedMotion();

        Assert.Equal("Colour-blind colours\nYes", settings.colourBlindText.Text);
        Assert.Equal("Reduced motion\nYes", settings.reducedMotionText.Text);
        // The button's colour must change along with its label.
        Assert.Equal(settings.choiceOnColor, settings.colourBlindButton!.Color);
        Assert.True(Tweens.Runner.Calm, "the tween runner follows at once");

        _run.NextRun();
        Assert.True(TestServices.Look().ColourBlindPalette);
        Assert.True(TestServices.Look().ReducedMotion);
        Assert.True(Tweens.Runner.Calm, "calm from the run's start");

        // Only one switch is turned back, which shows that the two are stored independently.
        TestServices.Look().SetColourBlindPalette(false);
        _run.NextRun();
        Assert.False(TestServices.Look().ColourBlindPalette);
        Assert.True(TestServices.Look().ReducedMotion);
    }

    /// <summary>
    /// Both values are neither 0 nor 1. The other switch holds a valid 1 and must still read as on,
    /// so one bad value does not spoil its neighbour.
    /// </summary>
    [Theory]
    [InlineData(7)]
    [InlineData(-1)]
    public void AStoredValueThatIsNoSwitchReadsAsOffWithOneLogLine(int stored)
    {
        Stores.Settings.SetInt(LookOptions.COLOUR_BLIND_KEY, stored);
        Stores.Settings.SetInt(LookOptions.REDUCED_MOTION_KEY, 1);
        Stores.Settings.Save();
        _run.NextRun();
        // Capturing starts before Look is called, because the log line is expected while the
        // stored values are read.
        using var log = Log.Capture();

        var options = TestServices.Look();

        Assert.False(options.ColourBlindPalette);
        Assert.True(options.ReducedMotion);
        Assert.Single(log.Lines, l => l.Message.Contains(LookOptions.COLOUR_BLIND_KEY) && l.Message.Contains("read as off"));
        // Left as it was until the player chooses.
        Assert.Equal(stored, Stores.Settings.GetInt(LookOptions.COLOUR_BLIND_KEY));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void KeysAndThePadReachTheSwitchesAndPressThem(bool pad)
    {
        var settings = OpenPopup();
        var navigator = VaskNavigator.Of(_run.Runtime);
        var keys = new KeyPad(_run.Host);
        // Moves on at most twenty times, so a switch that cannot be reached fails the assertion
        // below instead of looping for ever. The right shoulder button does on the pad what Tab
        // does on the keyboard.
        for (var i = 0; i < 20 && navigator.Focused?.Name != "ReducedMotion"; i++)
            if (pad) keys.Tap(PadButton.RightShoulder);
            else keys.Tap(Key.Tab);
        Assert.Equal("ReducedMotion", navigator.Focused?.Name);

        if (pad) keys.Tap(PadButton.South);
        else keys.Tap(Key.Enter);

        Assert.True(TestServices.Look().ReducedMotion);
        // The press must act on the focused switch alone.
        Assert.False(TestServices.Look().ColourBlindPalette);
    }

    [Fact]
    public void TheSwitchesFollowALanguageChange()
    {
        LocalizationManager.SetLanguage("English");
        var settings = OpenPopup();
        // The language changes while the popup is open, so the labels already drawn have to be
        // rewritten.
        settings.CALLBACK_BUTTON_NextLanguage();

        var language = LocalizationManager.GetLanguage();
        Assert.NotEqual("English", language);
        Assert.StartsWith(LocalizationManager.GetTranslation("TXT_SETTINGS_COLOUR_BLIND"), settings.colourBlindText!.Text);
        Assert.DoesNotContain("Colour-blind", settings.colourBlindText.Text);
    }

    [Fact]
    public void TheSwitchesSitInsideThePanelAboveTheControlsButton()
    {
        // The portrait size is set before the popup is built and opened, so the rectangles below
        // belong to this screen.
        CanvasSystem.Of(_run.Runtime).ScreenSize = new Vector2(720, 1280);
        var settings = OpenPopup();
        var panel = settings.popupPanel!.ScreenRect;
        var controls = settings.popupPanel.SceneObject.GetComponentsInChildren<UIButton>().First(b => b.SceneObject.Name == "Controls");

        foreach (var button in new[] { settings.colourBlindButton!.Rect.ScreenRect, settings.reducedMotionButton!.Rect.ScreenRect })
        {
            // Testing two opposite corners is enough to place a whole rectangle inside the panel.
            Assert.True(panel.Contains(button.Min) && panel.Contains(button.Max), $"{button} inside {panel}");
            Assert.True(button.Max.Y <= controls.Rect.ScreenRect.Min.Y, "above the controls button (y down)");
        }
    }
}
