using Pitmaw.Engine;
using Pitmaw.Modes.defaultgame;
using Kit = Pitmaw.Engine.UI;

namespace Pitmaw.Hud.Layout;

/// <summary>
/// The timer match's interface as authored content: the in-play HUD (clock, counters, ranking, feedback,
/// arrows), the panels that interrupt play, the leaderboard with its exits, and the fade to black, all wired to
/// one <see cref="UIManager"/>.
/// </summary>
public static partial class TimerHudBuilder
{
    public const int HUD_SORTING = 10;
    public const int PANEL_SORTING = 20;
    public const int BLACK_SORTING = 90;

    /// <summary>Builds the whole interface; <paramref name="joystick"/> is the on-screen stick hidden at half time.</summary>
    public static UIManager Build(SceneObject? joystick)
    {
        var hud = Layer("Match HUD", HUD_SORTING);
        var panels = Layer("Match Panels", PANEL_SORTING);
        var black = Layer("Black Screen", BLACK_SORTING);

        var manager = new SceneObject("UI Manager").AddComponent<UIManager>();
        var refs = manager.references;
        manager.Joystick = joystick;
        var root = HudStyle.Group(hud.SceneObject, "HUD Root", HudStyle.Centre, default, default);
        root.Stretch();
        manager.hudRoot = root.SceneObject;

        BuildTop(root.SceneObject, refs);
        BuildFeedback(root.SceneObject, refs);
        refs.death = BuildDeath(root.SceneObject);
        manager.extraTimeUI = BuildExtraTime(panels.SceneObject);
        manager.HalfTime = refs.HalfTime = BuildHalfTime(panels.SceneObject, refs);
        BuildGameOver(panels.SceneObject, manager);
        BuildRevenge(panels.SceneObject, manager);
        manager.blackScreen = BuildBlackScreen(black.SceneObject);
        return manager;
    }

    internal static Canvas Layer(string name, int sorting)
    {
        var canvas = Kit.CreateCanvas(name, sorting);
        var fit = canvas.SceneObject.AddComponent<HudCanvasFit>();
        fit.canvas = canvas;
        return canvas;
    }

    internal static UIBlackScreen BuildBlackScreen(SceneObject layer)
    {
        var screen = HudStyle.Group(layer, "Fade", HudStyle.Centre, default, default).Stretch();
        var black = screen.SceneObject.AddComponent<UIBlackScreen>();
        black.blackImage = HudStyle.Backdrop(screen.SceneObject, "Black", Color.Clear, takesInput: true);
        screen.SceneObject.SetActive(false);
        return black;
    }
}
