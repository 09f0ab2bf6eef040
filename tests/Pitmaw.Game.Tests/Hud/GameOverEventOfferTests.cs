/*
 * Plays a timer match to its game over and presses the treasure-hunt offer through the canvas
 * input, once with the video watched and once with it abandoned. A single recording object stands
 * in for both the adverts and the match launcher, so the test can compare what was asked of each.
 * PlayScript runs the steps in order, and each step relies on the state the one before it left.
 */
using Pitmaw.Engine;
using Pitmaw.Game.Tests.Soak;
using Pitmaw.Game.Tests.Timer;
using Pitmaw.Match.Lifecycle;
using Pitmaw.Modes.defaultgame;
using Pitmaw.Harness.Autoplay;
using Pitmaw.Services;
using Pitmaw.Services.Ads;

namespace Pitmaw.Game.Tests.Hud;

/// <summary>The timer game over's treasure-hunt offer, pressed as a player presses it.</summary>
public sealed class GameOverEventOfferTests
{
    /// <summary>
    /// Answers each advert at once, inside the call, so no advert time has to be waited for; the
    /// watched flag decides whether a rewarded video counts as completed.
    /// </summary>
    private sealed class Recorded(bool watched) : IAdverts, IMatchLauncher
    {
        public readonly List<string> Rewarded = new();
        public int Launches;
        public void ShowInterstitial(string placement, Action closed) => closed();

        public void ShowRewarded(string placement, Action<bool> completed)
        {
            Rewarded.Add(placement);
            completed(watched);
        }

        public void Play(bool startedFromEvent) => Launches++;
    }

    [Theory]
    [InlineData(true, GameModeIds.EVENT, 1)]
    [InlineData(false, GameModeIds.TIMER, 0)]
    public void TheOfferFadesInWithTheWaysHome_AndAWatchedVideoPlaysAnEventMatch(bool watched, string modeAfter, int launches)
    {
        // With StartBigger off no revenge offer is made, so nothing competes with the event offer.
        using var f = new TimerFixture(s => s.startBiggerGameOver.StartBigger = false);
        var services = new Recorded(watched);
        GameServices.Register<IAdverts>(services);
        GameServices.Register<IMatchLauncher>(services);
        using var play = new PlayScript(f.Host);
        var offer = f.Hud.GameOverComponent!.eventGameMode!;
        var tap = new CanvasTap();

        play.Step("start", f.Start);
        play.Step("the clock is cut", () => f.Match.Clock!.SecondsLeft = 1);
        play.Until("the match ends", () => f.Match._hasGameEnded || f.Hud.extraTimeUI!.SceneObject.ActiveInHierarchy, 3);
        // The end of the clock may bring up the extra-time offer instead of ending the match;
        // refusing it lets the match end.
        if (!f.Match._hasGameEnded) play.Step("no extra time", () => f.Hud.extraTimeUI!.CALLBACK_RefuseExtraTime());
        play.Until("the game over shows", () => f.Hud.GameOverComponent!.SceneObject.ActiveInHierarchy, 2);
        play.Expect("the offer is up but takes no press yet", () => offer.SceneObject.ActiveInHierarchy && !offer.button!.IsInteractable());
        // The buttons take presses only after the last row's delay and their fade: for seven rows
        // that is 2.5 s, plus half a second of margin.
        play.Wait("the leaderboard fills in", UIGameOverTimer.ContinueDelay(TimerHudBuilder.LEADERBOARD_ROWS) + 0.5f);
        play.Step("press the treasure hunt", () =>
        {
            Assert.True(offer.button!.IsInteractable());
            Assert.True(tap.Press(f.Host.Runtime.Input, offer.button.Rect));
            f.Host.Step();
            tap.Step(f.Host.Runtime.Input);
            f.Host.RunSeconds(1f);
        });
        // The placement is recorded even when the video is not watched; only the launch count and
        // the current mode tell the two cases apart. The second lambda builds the failure text.
        play.Expect("its video played, then the event match was launched (or not)", () =>
            services.Rewarded.SequenceEqual([BaseGameManager.PLACEMENT_GET_GAME_MODE]) && services.Launches == launches &&
            GameModeManager.Instance!.CurrentMode!.id == modeAfter,
            () => $"{string.Join(",", services.Rewarded)}, launches {services.Launches}, mode {GameModeManager.Instance!.CurrentMode!.id}");
    }
}
