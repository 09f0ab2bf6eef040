using Korvane.UI;
using Pitmaw.Engine;
using Pitmaw.Hud;
using Pitmaw.Hud.Layout;
using Pitmaw.Modes;
using Kit = Pitmaw.Engine.UI;

namespace Pitmaw.Modes.defaultgame;

/// <summary>
/// The timer match's interface as authored content: the in-play HUD (clock, counters, ranking, feedback,
/// arrows), the panels that interrupt play, the leaderboard with its exits, and the fade to black, all wired to
/// one <see cref="UIManager"/>.
/// </summary>
public static partial class TimerHudBuilder
{
    public const int HUD_SORTING = 10;
    // The panels interrupt play and most shade the screen, and the fade takes it all: both cover the advert banner.
    public const int PANEL_SORTING = ScreenLayers.MODAL + 20;
    public const int BLACK_SORTING = ScreenLayers.MODAL + 90;

    /// <summary>Builds the whole interface; <paramref name="joystick"/> is the on-screen stick hidden at half time.</summary>
    public static UIManager Build(SceneObject? joystick)
    {
        var layers = StartInterface<UIManager>(joystick, out var manager);
        var refs = manager.references;

        BuildTop(layers.Root, refs);
        BuildFeedback(layers.Root, refs);
        refs.death = BuildDeath(layers.Root);
        manager.extraTimeUI = BuildExtraTime(layers.Panels);
        refs.HalfTime = manager.UseHalfTime(BuildHalfTime(layers.Panels, refs));
        BuildGameOver(layers.Panels, manager);
        BuildRevenge(layers.Panels, manager);
        manager.blackScreen = BuildBlackScreen(layers.Black);
        return manager;
    }

    /// <summary>The layers a match interface draws on: the root group of the HUD, the panels and the fade.</summary>
    /// <summary>Canvas units across the match HUD keeps at any interface scale.</summary>
    public const float HUD_LEAST_WIDTH = 1100f;

    internal readonly record struct HudLayers(SceneObject Root, SceneObject Panels, SceneObject Black);

    /// <summary>Makes the layers and the mode's interface manager, holding the stick and the HUD's root group.</summary>
    internal static HudLayers StartInterface<TManager>(SceneObject? joystick, out TManager manager)
        where TManager : BaseUIManager, new()
    {
        var hud = Layer("Match HUD", HUD_SORTING);
        // The top band (the rivals counter, the clock or the holes left, the chests under it, the ranking) needs this
        // width to keep its boards apart: a larger interface scale grows the HUD only as far as leaves it.
        hud.LeastSize = new System.Numerics.Vector2(HUD_LEAST_WIDTH, 0);
        var panels = Layer("Match Panels", PANEL_SORTING);
        var black = Layer("Black Screen", BLACK_SORTING);
        manager = new SceneObject("UI Manager").AddComponent<TManager>();
        manager.Joystick = joystick;
        var root = HudStyle.Group(hud.SceneObject, "HUD Root", HudStyle.Centre, default, default).Stretch();
        manager.hudRoot = root.SceneObject;
        manager.pausePanel = PausePanelBuilder.Build(panels.SceneObject, manager);
        manager.SceneObject.AddComponent<MatchTextsFollowLanguage>();
        return new HudLayers(root.SceneObject, panels.SceneObject, black.SceneObject);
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
