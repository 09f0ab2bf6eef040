/*
 * Kills the player in a timer match, presses Revive on the death panel and checks that one
 * rewarded video brings the player back with the match still running. The advert service is
 * replaced by a recorder that answers at once, so the whole chain from press to revival runs
 * without a real video. The mouse goes through CanvasTap and the keys through KeyPad, while the
 * checks before and after are shared by the three ways of pressing.
 */
using Korvane.UI;
using Pitmaw.Engine;
using Pitmaw.Game.Tests.Soak;
using Pitmaw.Game.Tests.Timer;
using Pitmaw.Game.Tests.UIKit;
using Pitmaw.Services.Texts;
using Pitmaw.Harness.Autoplay;
using Pitmaw.Services;
using Pitmaw.Services.Ads;

namespace Pitmaw.Game.Tests.Hud;

/// <summary>The death panel's Revive, pressed as a player presses it: by the mouse, Enter or Space.</summary>
public sealed class ReviveButtonTests
{
    /// <summary>
    /// Both calls finish before they return. ShowRewarded reports true, so the reward is granted in
    /// the same frame as the request, and the placement is noted first for the later check.
    /// </summary>
    private sealed class RecordedAdverts : IAdverts
    {
        public readonly List<string> Rewarded = new();
        public void ShowInterstitial(string placement, Action closed) => closed();

        public void ShowRewarded(string placement, Action<bool> completed)
        {
            Rewarded.Add(placement);
            completed(true);
        }
    }

    [Theory]
    [InlineData("click")]
    [InlineData("Enter")]
    [InlineData("Space")]
    public void PressingReviveOnTheDeathPanelPlaysTheVideoAndBringsThePlayerBackTwoLevelsBigger(string press)
    {
        using var f = new TimerFixture(s =>
        {
            s.startBiggerGameOver.StartBigger = false;
            s.generalConfig.ReviveWithRV = true;
        });
        var ads = new RecordedAdverts();
        GameServices.Register<IAdverts>(ads);
        LocalizationManager.SetLanguage("English");
        using var play = new PlayScript(f.Host);
        var keys = new KeyPad(f.Host);
        var tap = new CanvasTap();
        var revive = f.Hud.DeathComponent!.rvRevivebutton!;
        var level = 0;

        play.Step("start", f.Start);
        play.Step("the player is eaten", () =>
        {
            // Taken before the death, since the revival is measured against it: a player eaten at
            // level 1 must come back at level 3.
            level = f.Player.Level;
            f.Player.Die(respawn: true);
        });
        play.Wait("the death panel fades in", 0.5f);
        play.Expect("Revive is on screen", () => revive.SceneObject.ActiveInHierarchy && revive.IsInteractable());
        play.Step($"press Revive by {press}", () =>
        {
            switch (press)
            {
                case "click":
                    if (!tap.Press(f.Host.Runtime.Input, revive.Rect)) throw new InvalidOperationException("Revive takes no press there");
                    f.Host.Step();
                    tap.Step(f.Host.Runtime.Input);
                    f.Host.Step();
                    break;
                default:
                    // The first key shows the focus, on Revive; the second presses it.
                    var key = press == "Enter" ? Key.Enter : Key.Space;
                    keys.Tap(key);
                    // Checked between the two key taps: if the focus were elsewhere, the second
                    // tap would press another control and the failure would show only in the later
                    // checks.
                    if (VaskNavigator.Of(f.Host.Runtime).Focused != revive.SceneObject) throw new InvalidOperationException("the focus is not on Revive");
                    keys.Tap(key);
                    break;
            }
        });
        // The whole list is compared, so a second request or another placement fails as well as
        // none.
        play.Expect("the revive video played", () => ads.Rewarded.SequenceEqual(["revive_bigger"]), () => string.Join(",", ads.Rewarded));
        play.Expect("the player is back, two levels bigger, and the match goes on", () =>
            !f.Player.IsDead && f.Player.Level == level + 2 && !f.Match._hasGameEnded);
        // A revival that left the death countdown running could look right at first; waiting past
        // its end shows that it no longer finishes the match.
        play.Wait("past the end of the death countdown", 6f);
        play.Expect("the match still goes on", () => !f.Match._hasGameEnded);
    }
}
