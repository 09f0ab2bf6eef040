using Korvane.UI;
using Pitmaw.Engine;
using Pitmaw.Progression;
using Pitmaw.Services.Controls;
using Pitmaw.Services.Settings;
using Pitmaw.Services.Texts;

namespace Pitmaw.Services.Sound;

/// <summary>
/// The volume keys on every screen (- and = or F9 and F10 unless rebound): the effects volume a tenth down or up;
/// the mute key (M or F8) switches the sound as the settings button does. Each change is saved in the profile and
/// shown for a moment at the top of the screen. Typing in a text field and choosing a key to bind leave them alone.
/// </summary>
public sealed class SoundKeys : IFrameTicker
{
    public const float STEP = 0.1f;

    private readonly Runtime _runtime;

    private SoundKeys(Runtime runtime) => _runtime = runtime;

    public static SoundKeys Of(Runtime runtime) => runtime.GetOrAddTicker(static r => new SoundKeys(r));

    public void Tick(TimeState time)
    {
        if (CanvasSystem.Of(_runtime).FocusedInput != null || VaskNavigator.Of(_runtime).Suspended) return;
        if (ControlBindings.WasPressed(ControlCatalogue.VOLUME_DOWN)) ChangeVolume(-STEP);
        else if (ControlBindings.WasPressed(ControlCatalogue.VOLUME_UP)) ChangeVolume(STEP);
        else if (ControlBindings.WasPressed(ControlCatalogue.MUTE)) ToggleSound();
    }

    private void ChangeVolume(float step)
    {
        var profile = PlayerData.Instance;
        profile.EffectsVolume = Math.Clamp(MathF.Round((profile.EffectsVolume + step) * 10f) / 10f, 0f, 1f);
        profile.SaveData();
        Show(string.Format(LocalizationManager.GetTranslation("TXT_CONTROLS_VOLUME"), $"{profile.EffectsVolume * 100:0}"));
    }

    // As the settings button: with the game's sounds switched off by its tuned records the preference is kept.
    private void ToggleSound()
    {
        var profile = PlayerData.Instance;
        if (ABTestLoader.Instance.generalConfig.IsSoundsEnabled)
        {
            profile.Sound = !profile.Sound;
            profile.SaveData();
            if (!profile.Sound) SoundManager.Instance?.MuteMovingSound();
        }
        var on = profile.Sound && ABTestLoader.Instance.generalConfig.IsSoundsEnabled;
        Show(LocalizationManager.GetTranslation(on ? "TXT_CONTROLS_UNMUTED" : "TXT_CONTROLS_MUTED"));
    }

    private void Show(string text)
    {
        Log.Info($"Sound keys: {text}");
        ScreenNotice.Of(_runtime).Show(text);
    }
}
