/*
 * Takes one timer match from loading to the next scene, in the order a player meets its screens:
 * countdown, play, half time, last seconds, extra-time offer, leaderboard and exit. Every stage is
 * first awaited with Until, then checked or pressed, so each step relies on the one before it and
 * the order cannot be changed freely. Presses go through the canvas at the button's rectangle,
 * which also proves that nothing keeps the press from landing. Only the clock is cut short by a
 * direct call to the match.
 */
using Pitmaw.Engine;
using Pitmaw.Game.Tests.Soak;
using Pitmaw.Game.Tests.Timer;
using Pitmaw.Hud;
using Pitmaw.Match.Lifecycle;
using Pitmaw.Harness.Autoplay;
using Pitmaw.Services.Texts;

namespace Pitmaw.Game.Tests.Hud;

/// <summary>A timer match through its interface, every button pressed through the canvas as a finger would.</summary>
public sealed class TimerInterfacePlayThroughTests
{
    /// <summary>Stands in for the home screen the match leaves to.</summary>
    private sealed class NextScreen : ISceneBuilder
    {
        public const string NAME = "Next screen";
        public string Name => NAME;
        public int BuildIndex => BaseGameManager.HOME_SCENE_INDEX;
        public void Build(Scene scene) { }
    }

    [Fact]
    public void FromTheCountdownThroughHalfTimeAndTheLeaderboardToTheExit()
    {
        using var f = new TimerFixture(s => s.startBiggerGameOver.StartBigger = false);
        SceneLoading.Register(new NextScreen());
        using var play = new PlayScript(f.Host);
        LocalizationManager.SetLanguage("English");
        var ui = f.Hud;
        var refs = ui.references;
        var tap = new CanvasTap();
        var input = f.Host.Runtime.Input;
        var seen = new List<string>();

        void Press(UIButton button, string what)
        {
            // The frame between tap.Press and tap.Step lets the runtime handle the press before
            // the tap goes on; a tap that cannot land throws and stops the script at this step.
            play.Step($"press {what}", () =>
            {
                if (!tap.Press(input, button.Rect)) throw new InvalidOperationException($"{what} is not on screen");
                f.Host.Step();
                tap.Step(input);
                f.Host.Step();
            });
        }

        play.Until("the loading screen gives way to the countdown", () => refs.countdown!.content!.ActiveInHierarchy, 10);
        play.Until("countdown 3, 2, 1, go", () =>
        {
            var text = refs.countdown!.countdownText!.Text;
            // The condition also records. A text is added only when it differs from the last one,
            // so frames showing 3, 3, 2, 2 leave "3", "2"; on the empty list LastOrDefault gives
            // null and the first text goes in.
            if (seen.LastOrDefault() != text) seen.Add(text);
            return text == "GO!";
        }, 6);
        play.Expect("every number was shown in turn", () => seen.SequenceEqual(["3", "2", "1", "GO!"]), () => string.Join(",", seen));
        play.Expect("the clock, the kills and the ranking are up",
            () => refs.timer!.SceneObject.ActiveInHierarchy && refs.killCounter!.SceneObject.ActiveInHierarchy &&
                  refs.ranking!.rankingElements[0].SceneObject.ActiveInHierarchy);
        play.Expect("the player leads an empty ranking", () => refs.ranking!.rankingElements[0].scoreText!.Text.StartsWith("1 - 0 pt"),
            () => refs.ranking!.rankingElements[0].scoreText!.Text);
        // Half time is recognised by the pause it puts on the match, as nothing else in this
        // script has paused it by then.
        play.Until("the clock reaches half time", () => f.Match.GameIsPaused, 70);
        play.Until("the half-time backdrop takes a tap", () => ui.HalfTime!.Background!.SceneObject.ActiveInHierarchy, 2);
        Press(ui.HalfTime!.Background!, "the half-time backdrop");
        play.Expect("the match resumes with the stick back", () => !f.Match.GameIsPaused && ui.Joystick!.ActiveSelf);
        play.Step("cut the clock to its last seconds", () => f.Match.FinishGame());
        play.Until("the last seconds count in the big clock", () => refs.finalRemainingTimeAlert!.SceneObject.ActiveInHierarchy, 3);
        play.Until("the extra time is offered", () => ui.extraTimeUI!.SceneObject.ActiveInHierarchy, 8);
        play.Expect("the HUD steps aside for the offer", () => !ui.hudRoot!.ActiveSelf);
        // The press aims at the button's rectangle as it stands at that moment, so the card is
        // given time to stop moving.
        play.Wait("a moment to read the offer while its card settles", 0.6f);
        Press(ui.extraTimeUI!.refuseButton!, "no thanks");
        play.Until("the match ends", () => f.Match._hasGameEnded, 2);
        play.Expect("the leaderboard lists all seven holes with their stars",
            () => refs.gameOver!.ranks.All(r => r.group!.SceneObject.ActiveSelf) && refs.gameOver.ranks[0].starText!.Text == "20");
        // The button is awaited until its group is interactable, not merely visible, because the
        // press that follows needs it to respond.
        play.Until("the continue button fades in", () => refs.gameOver!.continueGroup!.Interactable, 4);
        // The game over shows one of two continue layouts. With the normal one active its own
        // button leaves; otherwise the exit is the second button found under continueRVObject, so
        // this index depends on the order of the buttons there.
        var exit = refs.gameOver!.continueNormalObject!.ActiveSelf
            ? refs.gameOver.continueNormalObject.GetComponent<UIButton>()!
            : refs.gameOver.continueRVObject!.GetComponentsInChildren<UIButton>()[1];
        Press(exit, "continue");
        play.Expect("the screen fades to black", () => ui.blackScreen!.SceneObject.ActiveInHierarchy);
        play.Until("the next screen loads in place of the match", () => f.Host.Runtime.ActiveScene.Name == NextScreen.NAME, 5);
    }
}
