using Pitmaw.Engine;
using Pitmaw.Services.Controls;

namespace Pitmaw.Hud;

/// <summary>
/// The steering hint at the start of a match: shown, then faded out after a few seconds. On the player's first
/// match a second line names the keys (as bound now) that steer and pause; the profile remembers it was shown.
/// After pad input both name the pad instead, and they follow the player's switches while they show.
/// </summary>
public sealed class UITutorial : Component, IFollowsLanguage
{
    public const float SHOWN_SECONDS = 4f;
    public const float KEYS_SHOWN_SECONDS = 7f;
    public const float FADE_SECONDS = 0.3f;
    public const string KEYS_HINT_SHOWN_KEY = "CONTROLS_HINT_SHOWN";

    public FadingGroup? content;
    public FadingGroup? keysContent;
    public UIText? keysText;
    /// <summary>The steering line: dragging, or the stick after pad input.</summary>
    public UIText? hintText;

    private InputDevice _drawnFor;

    protected override void OnWake()
    {
        content?.SceneObject.SetActive(false);
        keysContent?.SceneObject.SetActive(false);
    }

    public void Show()
    {
        SceneObject.SetActive(true);
        Draw();
        if (content != null) FadeLater(content, SHOWN_SECONDS);
        if (keysContent == null || Stores.Settings.GetInt(KEYS_HINT_SHOWN_KEY, 0) == 1) return;
        FadeLater(keysContent, KEYS_SHOWN_SECONDS);
        Stores.Settings.SetInt(KEYS_HINT_SHOWN_KEY, 1);
        Stores.Settings.Save();
    }

    /// <summary>The lines again, in the language now current.</summary>
    public void Relocalise() => Draw();

    protected override void OnFrame()
    {
        if (ControlPrompts.Device != _drawnFor) Draw();
    }

    private void Draw()
    {
        _drawnFor = ControlPrompts.Device;
        if (hintText != null) hintText.Text = ControlPrompts.Text("TXT_GAME_TUTORIAL");
        if (keysText != null) keysText.Text = KeysHint(ControlBindings.Instance);
    }

    /// <summary>
    /// "W A S D / Up Left Down Right to move · Esc / P to pause", from the bindings; after pad input
    /// "L Stick / D-pad to move · Start to pause".
    /// </summary>
    public static string KeysHint(ControlBindings bindings)
    {
        if (ControlPrompts.Pad)
            return $"{string.Format(HudText.Translate("TXT_CONTROLS_HINT_MOVE"), ControlPrompts.PadSteering(bindings))}  ·  " +
                   string.Format(HudText.Translate("TXT_CONTROLS_HINT_PAUSE"), ControlPrompts.Of(bindings, ControlCatalogue.PAUSE));
        string Slot(int slot) => string.Join(" ", new[] { InputActions.MOVE_UP, InputActions.MOVE_LEFT, InputActions.MOVE_DOWN, InputActions.MOVE_RIGHT }
            .Select(a => bindings.KeyOf(a, slot)).Where(k => k != Key.None).Select(ControlNames.Of));
        var move = string.Join(" / ", new[] { Slot(0), Slot(1) }.Where(s => s.Length > 0));
        return $"{string.Format(HudText.Translate("TXT_CONTROLS_HINT_MOVE"), move)}  ·  " +
               string.Format(HudText.Translate("TXT_CONTROLS_HINT_PAUSE"), ControlNames.KeysOf(bindings, ControlCatalogue.PAUSE));
    }

    private static void FadeLater(FadingGroup group, float seconds)
    {
        group.SceneObject.SetActive(true);
        group.Alpha = 1f;
        Tweens.Kill(group.SceneObject);
        group.TweenFade(0f, FADE_SECONDS).SetDelay(seconds);
    }
}
