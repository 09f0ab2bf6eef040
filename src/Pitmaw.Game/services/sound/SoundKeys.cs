using System.Numerics;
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
    public const float TOAST_SECONDS = 1.4f;
    private const int SORTING_ORDER = 29000;

    private readonly Runtime _runtime;
    private UIText? _toast;
    private float _toastUntil;

    private SoundKeys(Runtime runtime) => _runtime = runtime;

    public static SoundKeys Of(Runtime runtime) => runtime.GetOrAddTicker(() => new SoundKeys(runtime));

    /// <summary>The text shown last, while it shows (empty otherwise).</summary>
    public string Showing => _toast is { IsActiveAndEnabled: true } t ? t.Text : "";

    public void Tick(TimeState time)
    {
        HideWhenDue(time);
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
        if (ABTestLoader.Current.generalConfig.IsSoundsEnabled)
        {
            profile.Sound = !profile.Sound;
            profile.SaveData();
            if (!profile.Sound) SoundManager.Instance?.MuteMovingSound();
        }
        var on = profile.Sound && ABTestLoader.Current.generalConfig.IsSoundsEnabled;
        Show(LocalizationManager.GetTranslation(on ? "TXT_CONTROLS_UNMUTED" : "TXT_CONTROLS_MUTED"));
    }

    private void Show(string text)
    {
        Log.Info($"Sound keys: {text}");
        if (_toast is not { IsDestroyed: false }) _toast = Build();
        _toast.Text = text;
        _toast.SceneObject.Parent!.SetActive(true);
        _toastUntil = _runtime.Time.UnscaledTime + TOAST_SECONDS;
    }

    private void HideWhenDue(TimeState time)
    {
        if (_toast is { IsDestroyed: false } t && time.UnscaledTime >= _toastUntil) t.SceneObject.Parent!.SetActive(false);
    }

    private static UIText Build()
    {
        var canvas = UI.CreateCanvas("[SOUND KEYS]", SORTING_ORDER);
        canvas.SceneObject.KeepAlive();
        canvas.ReferenceResolution = new Vector2(720, 1280);
        var pill = UI.CreateImage(canvas.SceneObject, "Pill", new Color(0.09f, 0.1f, 0.17f, 0.88f), Sprite.Procedural(SpriteShape.RoundedRect, 0.5f, 0))
            .At(new Vector2(0.5f, 1), new Vector2(0, -120), new Vector2(300, 64));
        pill.TakesInput = false;
        var text = UI.CreateText(pill.SceneObject, "Text", "", 30);
        text.Rect.Stretch(10);
        text.Bold = true;
        text.Color = Color.White;
        text.AutoSize = true;
        text.MaxSize = 30;
        text.TakesInput = false;
        return text;
    }
}
