using System.Numerics;
using Korvane.UI;
using Pitmaw.Engine;
using Pitmaw.Home.Layout;
using Pitmaw.Hud;
using Pitmaw.Hud.Layout;
using Pitmaw.Modes.defaultgame;

namespace Pitmaw.Modes;

/// <summary>
/// The pause panel of every match: a dim shade and a card with Resume over Settings and Leave, and the home's
/// settings popup on a layer just above it.
/// </summary>
internal static class PausePanelBuilder
{
    public static PausePanel Build(SceneObject layer, BaseUIManager manager)
    {
        var box = HudStyle.Group(layer, "Pause", HudStyle.Centre, default, default).Stretch();
        var pause = box.SceneObject.AddComponent<PausePanel>();
        var content = HudStyle.Group(box.SceneObject, "Content", HudStyle.Centre, default, default).Stretch();
        pause.content = content.SceneObject;
        // The shade keeps presses off the frozen field and the stick.
        HudStyle.Backdrop(content.SceneObject, "Shade", HudStyle.Dim, takesInput: true);
        var card = HudStyle.CardBox(content.SceneObject, "Card", HudStyle.Centre, Vector2.Zero, new Vector2(720, 780));
        // Grows with the interface scale until it fills the window.
        PopupArea.Fit(card.Rect);
        HudStyle.Label(card.SceneObject, "Title", 80, HudStyle.TopCentre, new Vector2(0, -40), new Vector2(640, 130),
            HudText.Translate("TXT_PAUSE_TITLE"));
        (pause.resumeButton, _) = HudStyle.Button(card.SceneObject, "Resume", HudStyle.Confirm, HudStyle.Centre, new Vector2(0, 70),
            new Vector2(520, 140), HudText.Translate("TXT_PAUSE_RESUME"), 60);
        // Escape and B resume, as the pause key does; the keys' focus starts here.
        VaskNavigable.Default(VaskNavigable.Back(pause.resumeButton));
        (pause.settingsButton, _) = HudStyle.Button(card.SceneObject, "Settings", HudStyle.Quiet, HudStyle.Centre, new Vector2(0, -100),
            new Vector2(420, 110), HudText.Translate("TXT_PAUSE_SETTINGS"), 46);
        (pause.leaveButton, _) = HudStyle.Button(card.SceneObject, "Leave", HudStyle.Quiet, HudStyle.BottomCentre, new Vector2(0, 76),
            new Vector2(420, 110), HudText.Translate("TXT_PAUSE_LEAVE"), 46);
        pause.hintText = HudStyle.Label(card.SceneObject, "Hint", 30, HudStyle.BottomCentre, new Vector2(0, 14), new Vector2(640, 44),
            HudText.Translate("TXT_PAUSE_HINT"));
        pause.hintText.Color = HudStyle.Ink * new Color(1, 1, 1, 0.6f);
        pause.leave = manager.CALLBACK_BUTTON_ReloadGame;
        pause.settings = SettingsPopupBuilder.BuildStandalone(TimerHudBuilder.PANEL_SORTING + 1);
        content.SceneObject.SetActive(false);
        return pause;
    }
}
