/*
 * Presses the treasure-hunt button through the canvas input instead of calling its handler, and
 * checks that an event match loads with the former mode remembered. A PlayScript runs the waits,
 * checks and presses in order, and its checks carry a text that describes the state when they
 * fail. A second test checks that the button is hidden along with the other home controls.
 */
using Pitmaw.Engine;
using Pitmaw.Game.Tests.Soak;
using Pitmaw.Home;
using Pitmaw.Match.Lifecycle;
using Pitmaw.Harness.Autoplay;

namespace Pitmaw.Game.Tests.Home;

/// <summary>The home screen's treasure-hunt button: the event match's way in, pressed as a player presses it.</summary>
public sealed class HomeBonusPlayTests : IDisposable
{
    private readonly HomeRun _run = new(GameModeCatalogue.TIMER_SCENE);

    public void Dispose() => _run.Dispose();

    [Theory]
    [InlineData(GameModeIds.BATTLE_ROYALE)]
    [InlineData(GameModeIds.EVENT)]
    public void PressingTheTreasureHuntButtonPlaysAnEventMatchAndRemembersTheModeToComeBackTo(string before)
    {
        _run.Start();
        var modes = GameModeManager.Instance!;
        modes.SetLastMode(GameModeIds.BATTLE_ROYALE);
        // In this case the event mode is already current when the button is pressed. The
        // remembered mode must stay battle royale; storing the current one again would leave the
        // player returning to the event.
        if (before == GameModeIds.EVENT) modes.EnterEventMode();
        var play = _run.Home.references.play!;
        var button = play.bonusButton!.SceneObject.FindDeep("BonusPlayButton")!.GetComponent<UIButton>()!;
        using var script = new PlayScript(_run.Host);
        var tap = new CanvasTap();

        // Presses on play are ignored for the guard time after the home appears, so the script
        // waits 0.2 s beyond it.
        script.Wait("the home takes presses", HomeManager.PLAY_GUARD_SECONDS + 0.2f);
        script.Expect("the button is on screen, right of play and clear of it", () => button.SceneObject.ActiveInHierarchy &&
            button.Rect.ScreenRect.X >= play.playButton!.ScreenRect.Max.X && button.Rect.ScreenRect.Width > 40,
            () => $"{button.Rect.ScreenRect} beside {play.playButton!.ScreenRect}");
        script.Step("press it", () =>
        {
            Assert.True(tap.Press(_run.Host.Runtime.Input, button.Rect));
            // A frame runs between the press and the tap's next step so that the canvas sees them
            // as separate input states; three more let the scene change.
            _run.Host.Step();
            tap.Step(_run.Host.Runtime.Input);
            _run.Host.RunFrames(3);
        });
        script.Expect("an event match loads, the battle royale remembered", () =>
            _run.ActiveScene == GameModeCatalogue.TIMER_SCENE && modes.IsModeEvent && modes.EventPreviousMode?.id == GameModeIds.BATTLE_ROYALE,
            () => $"{_run.ActiveScene}, {modes.CurrentMode?.id}, {modes.EventPreviousMode?.id}");
    }

    [Fact]
    public void ThePopupsSendTheButtonAwayWithThePlayGroup()
    {
        _run.Start();
        _run.Host.RunSeconds(1f);
        _run.Home.DisplayHomeUI(false);
        // Half a second gives the controls time to leave before the button is checked.
        _run.Host.RunSeconds(0.5f);
        Assert.False(_run.Home.references.play!.bonusButton!.SceneObject.ActiveInHierarchy);
    }
}
