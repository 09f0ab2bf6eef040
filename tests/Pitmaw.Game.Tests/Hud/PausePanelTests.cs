/*
 * Plays a timer match on a host stepped frame by frame and checks when the pause may open, what it
 * holds and how it closes. Each test builds a TimerFixture, registers an empty scene to leave to,
 * and drives the match through a PlayScript whose steps depend on the state the earlier ones left.
 * Input goes in as key events, canvas taps or a focus change, and the checks read the panel, the
 * match flags and the clock. One test walks a single match from countdown to game over; the other
 * leaves from an open pause.
 */
using Pitmaw.Engine;
using Pitmaw.Game.Tests.Soak;
using Pitmaw.Game.Tests.Timer;
using Pitmaw.Match.Lifecycle;
using Pitmaw.Harness.Autoplay;
using Pitmaw.Services.Texts;

namespace Pitmaw.Game.Tests.Hud;

/// <summary>Escape's pause in a timer match, its buttons pressed through the canvas.</summary>
public sealed class PausePanelTests
{
    /// <summary>
    /// Carries the home scene's build index under a name of its own, so the active scene's name
    /// tells that the match left for home. Build adds nothing, since only the arrival counts.
    /// </summary>
    private sealed class NextScreen : ISceneBuilder
    {
        public const string NAME = "Home after pause";
        public string Name => NAME;
        public int BuildIndex => BaseGameManager.HOME_SCENE_INDEX;
        public void Build(Scene scene) { }
    }

    [Fact]
    public void EscapeHoldsLivePlayOnlyAndTheButtonsResumeOrLeave()
    {
        using var f = new TimerFixture(s => s.startBiggerGameOver.StartBigger = false);
        SceneLoading.Register(new NextScreen());
        using var play = new PlayScript(f.Host);
        LocalizationManager.SetLanguage("English");
        var pause = f.Hud.pausePanel!;
        var input = f.Host.Runtime.Input;
        var tap = new CanvasTap();

        // Key down and key up each get a frame, so the runtime sees a whole stroke and the next
        // Escape counts as a new press.
        void Escape(string why) => play.Step($"Escape: {why}", () =>
        {
            input.KeyDown(Key.Escape);
            f.Host.Step();
            input.KeyUp(Key.Escape);
            f.Host.Step();
        });
        void Press(UIButton button, string what) => play.Step($"press {what}", () =>
        {
            if (!tap.Press(input, button.Rect)) throw new InvalidOperationException($"{what} is not on screen");
            f.Host.Step();
            tap.Step(input);
            f.Host.Step();
        });

        play.Until("the countdown shows", () => f.Hud.references.countdown!.content!.ActiveInHierarchy, 10);
        Escape("during the countdown");
        play.Expect("no pause before the match starts", () => !pause.IsOpen && !f.Match.GameIsPaused);
        play.Until("the match runs", () => f.Match.HasGameStarted, 6);

        Escape("in play");
        play.Expect("the panel shows and the match is held", () => pause.IsOpen && f.Match.GameIsPaused);
        // Read while the match is held and compared exactly after three seconds; the same value
        // serves again after the resume, when a smaller reading proves the clock moves.
        var clock = f.Match.Clock!.SecondsLeft;
        play.Wait("three seconds under the panel", 3f);
        play.Expect("the clock stood still", () => f.Match.Clock!.SecondsLeft == clock, () => $"{clock} -> {f.Match.Clock!.SecondsLeft}");
        Escape("again");
        play.Expect("Escape again resumes", () => !pause.IsOpen && !f.Match.GameIsPaused);
        play.Wait("a few seconds of play", 2.5f);
        play.Expect("the clock runs again", () => f.Match.Clock!.SecondsLeft < clock);

        play.Step("the window loses focus", () => f.Host.Runtime.SendFocus(false));
        play.Expect("losing the window pauses", () => pause.IsOpen && f.Match.GameIsPaused);
        Press(pause.resumeButton!, "Resume");
        play.Expect("Resume resumes", () => !pause.IsOpen && !f.Match.GameIsPaused);

        // Despite its name the call does not end the match at once: the extra-time offer comes
        // first, and _hasGameEnded is awaited only after the refusal.
        play.Step("cut the clock to its last seconds", () => f.Match.FinishGame());
        play.Until("the extra time is offered", () => f.Hud.extraTimeUI!.SceneObject.ActiveInHierarchy, 8);
        Escape("over the extra-time offer");
        // Only IsOpen is checked, because the offer holds the match itself and GameIsPaused could
        // not tell the two apart.
        play.Expect("no pause over a panel that already holds the match", () => !pause.IsOpen);
        Press(f.Hud.extraTimeUI!.refuseButton!, "no thanks");
        play.Until("the match ends", () => f.Match._hasGameEnded, 2);
        Escape("over the game over");
        play.Expect("no pause over the game over", () => !pause.IsOpen);
    }

    [Fact]
    public void LeaveGoesHomeThroughTheMatchExit()
    {
        using var f = new TimerFixture(s => s.startBiggerGameOver.StartBigger = false);
        SceneLoading.Register(new NextScreen());
        using var play = new PlayScript(f.Host);
        var pause = f.Hud.pausePanel!;
        var input = f.Host.Runtime.Input;
        var tap = new CanvasTap();

        play.Until("the match runs", () => f.Match.HasGameStarted, 16);
        // Opened directly, as this test is about Leave; Open must return true, hence the wait for
        // a running match before it.
        play.Step("open the pause", () => Assert.True(pause.Open()));
        play.Step("press Leave", () =>
        {
            if (!tap.Press(input, pause.leaveButton!.Rect)) throw new InvalidOperationException("Leave is not on screen");
            f.Host.Step();
            tap.Step(input);
            f.Host.Step();
        });
        play.Expect("the screen fades to black", () => f.Hud.blackScreen!.SceneObject.ActiveInHierarchy);
        play.Until("home loads in place of the match", () => f.Host.Runtime.ActiveScene.Name == NextScreen.NAME, 5);
    }
}
