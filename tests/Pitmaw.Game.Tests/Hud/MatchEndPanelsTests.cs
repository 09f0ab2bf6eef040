/*
 * Plays a timer match to the point where two endings overlap: the clock runs out while the player
 * is dead, so extra time is on offer as the death countdown goes on. The countdown must then end
 * the match and take the offer down with it. A scripted play drives the real fixture frame by
 * frame, and an advert double keeps the video open until the test reports its result.
 */
using Pitmaw.Game.Tests.Soak;
using Pitmaw.Game.Tests.Timer;
using Pitmaw.Match;
using Pitmaw.Services;
using Pitmaw.Services.Ads;

namespace Pitmaw.Game.Tests.Hud;

/// <summary>The match's end closes every panel of the match: nothing of play stays up or answers over the game over.</summary>
public sealed class MatchEndPanelsTests
{
    /// <summary>A rewarded video that plays until the test ends it.</summary>
    private sealed class PlayingAdverts : IAdverts
    {
        /// <summary>
        /// Holds the callback of the video in progress. It stays null until the offer is taken, so
        /// it may be called in that case alone.
        /// </summary>
        public Action<bool>? Playing;
        public void ShowInterstitial(string placement, Action closed) => closed();
        public void ShowRewarded(string placement, Action<bool> completed) => Playing = completed;
    }

    [Theory]
    [InlineData("left alone")]
    [InlineData("video still playing")]
    public void ThePlayerEatenWithTwoSecondsLeft_EndsTheMatchWithNoOfferClockOrHudOverTheGameOver(string offer)
    {
        using var f = new TimerFixture(s =>
        {
            s.startBiggerGameOver.StartBigger = false;
            s.generalConfig.ReviveWithRV = true;
            s.extraTimeConfig.ExtraTimeEnabled = true;
        });
        var ads = new PlayingAdverts();
        GameServices.Register<IAdverts>(ads);
        using var play = new PlayScript(f.Host);
        var ui = f.Hud;
        play.Step("start", f.Start);
        // Two seconds is shorter than the death countdown, which makes the clock run out first and
        // the offer appear while the player is still dead.
        play.Step("two seconds left", () => f.Match.Clock!.SecondsLeft = 2);
        play.Step("the player is eaten", () => f.Player.Die(respawn: true));
        play.Until("the clock runs out and extra time is offered", () => ui.extraTimeUI!.SceneObject.ActiveInHierarchy, 4);
        if (offer == "video still playing") play.Step("take the offer", () => ui.extraTimeUI!.CALLBACK_TakeExtraTime());
        play.Until("the death countdown ends the match", () => f.Match._hasGameEnded, Hole.DEATH_DURATION + 1);
        play.Expect("the offer is gone", () => !ui.extraTimeUI!.SceneObject.ActiveInHierarchy);
        // The reward arrives after the match has ended, and must neither restart the clock nor
        // bring the HUD back.
        if (offer == "video still playing") play.Step("the video ends watched", () => ads.Playing!(true));
        play.Wait("a moment", 1f);
        play.Expect("no time was added and no HUD shows over the game over", () =>
            f.Match.Clock!.SecondsLeft <= 0 && !ui.hudRoot!.ActiveSelf && ui.GameOverComponent!.SceneObject.ActiveInHierarchy,
            () => $"clock {f.Match.Clock!.SecondsLeft}, HUD {ui.hudRoot!.ActiveSelf}");
    }
}
