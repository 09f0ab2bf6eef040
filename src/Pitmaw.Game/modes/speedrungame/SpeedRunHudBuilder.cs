using Korvane.UI;
using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Hud;
using Pitmaw.Hud.Layout;
using Pitmaw.Modes.defaultgame;
using Kit = Pitmaw.Engine.UI;
using TimerRefs = Pitmaw.Modes.defaultgame.UIManager.EditorReferences;

namespace Pitmaw.Modes.speedrungame;

/// <summary>
/// The speed run's interface as authored content: the clock with the progress bar under it, the match feedback,
/// the half-time and extra-time panels, the result screen and the fade to black, all wired to one
/// <see cref="UIManager"/>. Built from the same pieces as the timer match's interface.
/// </summary>
public static class SpeedRunHudBuilder
{
    public const float BAR_WIDTH = 620f;

    public static UIManager Build(SceneObject? joystick)
    {
        var layers = TimerHudBuilder.StartInterface<UIManager>(joystick, out var manager);
        var refs = manager.references;
        var r = layers.Root;
        refs.timer = TimerHudBuilder.BuildClock(r);
        refs.progression = BuildProgression(r);
        refs.floatingText = TimerHudBuilder.BuildFloatingText(r);
        var share = refs.progression.progressionImage!.Rect;
        refs.floatingText.scoreTarget = () => share;
        refs.countdown = TimerHudBuilder.BuildCountdown(r);
        refs.remainingTimeAlert = TimerHudBuilder.BuildRemainingTime(r);
        refs.finalRemainingTimeAlert = TimerHudBuilder.BuildFinalAlert(r);
        refs.tutorial = TimerHudBuilder.BuildTutorial(r);

        manager.extraTimeUI = TimerHudBuilder.BuildExtraTime(layers.Panels);
        var half = new TimerRefs();
        refs.HalfTime = manager.UseHalfTime(TimerHudBuilder.BuildHalfTime(layers.Panels, half));
        refs.HalfTimeText = half.HalfTimeText;
        SpeedRunResultBuilder.Build(layers.Panels, manager);
        manager.blackScreen = TimerHudBuilder.BuildBlackScreen(layers.Black);
        return manager;
    }

    /// <summary>Under the clock: the share swallowed over a bar that fills in the player's colour, the best share beneath.</summary>
    private static UIProgressionSpeedRun BuildProgression(SceneObject root)
    {
        var box = HudStyle.Group(root, "Progression", HudStyle.TopCentre, new Vector2(0, -156), new Vector2(BAR_WIDTH, 130));
        FitInCanvas.On(box);
        box.SceneObject.SetActive(false);
        var progression = box.SceneObject.AddComponent<UIProgressionSpeedRun>();
        var track = HudStyle.PillBox(box.SceneObject, "Track", HudStyle.TopCentre, Vector2.Zero, new Vector2(BAR_WIDTH, 70));
        var fill = Kit.CreateImage(track.SceneObject, "Fill", HudStyle.Accent, HudStyle.Rounded);
        fill.Rect.Stretch(7);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        fill.TakesInput = false;
        progression.progressionImage = fill;
        progression.currentScoreText = HudStyle.FillLabel(track.SceneObject, "Share", 46, 6);
        progression.bestScoreText = HudStyle.Label(box.SceneObject, "Best", 32, HudStyle.TopCentre, new Vector2(0, -80),
            new Vector2(BAR_WIDTH, 44));
        progression.bestScoreText.Color = HudStyle.Gold;
        box.SceneObject.SetActive(true);
        return progression;
    }
}
