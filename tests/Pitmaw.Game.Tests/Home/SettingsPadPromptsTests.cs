/*
 * Checks that the hints in the settings popup follow the device used last, keyboard or pad. Each
 * test opens the popup through OpenPopup, sends a press with one of the Use overloads, and reads
 * the hint again. Going from keys to pad and back shows that the switch works in both directions.
 */
using Pitmaw.Engine;
using Pitmaw.Game.Tests.Services;
using Pitmaw.Home;
using Pitmaw.Home.Layout;
using Pitmaw.Services.Settings;
using Pitmaw.Services.Texts;

namespace Pitmaw.Game.Tests.Home;

public class SettingsPadPromptsTests : IDisposable
{
    private readonly DataFolderRun _run = new();

    public void Dispose()
    {
        // The chosen language is static state, so it is cleared here to keep it from reaching the
        // next test.
        Localization.Clear();
        _run.Dispose();
    }

    /// <summary>
    /// English is set before the popup is built because the tests compare whole sentences. The
    /// popup then gets two frames to start and a second to finish opening.
    /// </summary>
    private HomeSettings OpenPopup()
    {
        LocalizationManager.SetLanguage("English");
        new SceneObject("[AB_TEST_LOADER]").AddComponent<ABTestLoader>();
        TestServices.Ranks();
        TestServices.Keys();
        var settings = SettingsPopupBuilder.Build(Pitmaw.Engine.UI.CreateCanvas("Home").SceneObject, Pitmaw.Engine.UI.CreateCanvas("Popups", 10).SceneObject);
        _run.Host.RunFrames(2);
        settings.CALLBACK_BUTTON_OpenSettings();
        _run.Host.RunSeconds(1f);
        return settings;
    }

    /// <summary>
    /// The button is held for one step so that a frame sees it down, then released; the two frames
    /// after that let the hint catch up.
    /// </summary>
    private void Use(PadButton button)
    {
        _run.Runtime.Input.PadDown(button);
        _run.Host.Step();
        _run.Runtime.Input.PadUp(button);
        _run.Host.RunFrames(2);
    }

    private void Use(Key key)
    {
        _run.Runtime.Input.KeyDown(key);
        _run.Host.Step();
        _run.Runtime.Input.KeyUp(key);
        _run.Host.RunFrames(2);
    }

    [Fact]
    public void TheControlsPagesHintNamesThePadsButtonsAfterPadInput_AndTheKeysAfterAKey()
    {
        var settings = OpenPopup();
        settings.CALLBACK_BUTTON_OpenControls();
        _run.Host.Step();
        var hint = settings.controlsPanel!.hintText!;
        Assert.Equal("Enter / Space rebinds · Esc goes back", hint.Text);

        Use(PadButton.DpadDown);
        Assert.Equal("A rebinds · B goes back", hint.Text);

        Use(Key.Down);
        Assert.Equal("Enter / Space rebinds · Esc goes back", hint.Text);
    }

    [Fact]
    public void TheWindowKeysHintHidesAfterPadInput_APadHasNoSuchButton()
    {
        var settings = OpenPopup();
        // Before any input the keyboard hint is showing, so its absence below is the pad's doing.
        Assert.True(settings.fullScreenHint!.SceneObject.ActiveSelf);

        Use(PadButton.DpadDown);
        Assert.False(settings.fullScreenHint.SceneObject.ActiveSelf);

        Use(Key.Down);
        Assert.True(settings.fullScreenHint.SceneObject.ActiveSelf);
    }
}
