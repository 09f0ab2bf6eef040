/*
 * Plays one mission from the start scene to its payout, as a PlayScript of steps, waits and
 * expectations run in order on a fresh data folder. Mission progress is staged one short of the
 * goal, a real match supplies the rest, and the card on the home is then claimed. The steps share
 * the captured variables match, eaten and starsBefore, each set by an earlier step than the one
 * that reads it, so their order matters.
 */
using Pitmaw.Engine;
using Pitmaw.Game.Tests.Services;
using Pitmaw.Game.Tests.Soak;
using Pitmaw.Home;
using Pitmaw.Hud;
using Pitmaw.Modes.defaultgame;
using Pitmaw.Progression;
using Pitmaw.Progression.Achievements;
using Pitmaw.Progression.Missions;
using Pitmaw.Harness.Autoplay;
using Pitmaw.Scenes;
using Pitmaw.Services.Sdk;
using static Pitmaw.Game.Tests.Soak.CanvasPresses;

namespace Pitmaw.Game.Tests.Home;

/// <summary>
/// A mission finished by play, every press a tap through the canvas: what the match swallows counts towards the
/// current mission, the card offers the claim back home, and the claim pays its stars and starts the next mission.
/// </summary>
public sealed class MissionsPlayThroughTests : IDisposable
{
    private readonly DataFolderRun _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public void WhatAMatchSwallowsFinishesTheMissionWhoseClaimPaysItsStars()
    {
        // Written before the first scene loads, so that the game starts with missions on, and
        // without the half-time and extra time that could come between the match and its end.
        File.WriteAllText(_data.PathOf("remote_config.json"), """
            { "ExtraTimeConfig": { "ExtraTimeEnabled": false }, "HalfTimeConfig": { "UseHalfTime": false },
              "GeneralConfig": { "IsMissionsEnabled": true } }
            """);
        using var s = new PlayScript(_data.Host);
        var runtime = _data.Runtime;
        var first = MissionList.Create()[0];
        // Looked up afresh at each call, because the home after the match need not be the same
        // instance as the one before it.
        MissionsPanel Card() => HomeManager.Instance!.references.missions!.GetComponent<MissionsPanel>()!;
        GameManager match = null!;
        int eaten = 0, starsBefore = 0;

        s.Step("start the game at scene 0", () =>
        {
            runtime.SetService(new MardrelOptions { StartupDelay = 0.1f, GdprApplies = false });
            SceneLoading.Discover(typeof(StartScene).Assembly);
            SceneLoading.Load(0);
        });
        s.Until("until play takes presses", () => HomeManager.Instance?.AcceptsPlay == true, maxSeconds: 5f);
        s.Expect("expect the first mission on the card, from nothing", () =>
            Card().CurrentIndex == 0 && Card().progressLabel!.Text == $"0/{first.achievementThreshold}", () => Card().progressLabel!.Text);
        // With the goal at 50, say, this stores 49, so the first thing swallowed completes the
        // mission.
        s.Step("stage the mission one thing short", () => MissionProgress.Add(first.achievementKey, first.achievementThreshold - 1));
        s.Step("tap play", () => Tap(s, HomeManager.Instance!.references.play!.playButton!));
        // The condition also stores the match for the later steps. While there is no instance yet,
        // the null fails the pattern and the wait goes on.
        s.Until("until the match starts", () => (match = GameManager.InstanceMode!) is { HasGameStarted: true }, maxSeconds: 10f);
        s.Until("swallow five things", () => match.CurrentHole!.Points > 0 && AchievementManager.Instance!.GetData(AchievementKeys.EatAnything) >= 5,
            maxSeconds: 30f, eachFrame: () =>
            {
                var player = match.CurrentHole!;
                // The stick is aimed again each frame, since the hole moves and the nearest thing
                // changes. When nothing is found, the stick stays as it was.
                if (AutoPilot.Nearest(player, match.CurrentFallingObjects) is { } food) s.StickTowards(player.CurrentPosition, food.TargetPosition);
            });
        s.Step("run the clock down", () =>
        {
            s.ReleaseStick();
            // The match is ended by a direct call, which spares the script waiting out the clock.
            match.FinishGame();
        });
        s.Until("until the game over offers to continue", () => ReadyContinue() != null, maxSeconds: 12f);
        s.Step("tap continue, the match's count of swallowed things final", () =>
        {
            // Read now and not when the wait for five ended, because the hole may have swallowed
            // more before the match finished.
            eaten = AchievementManager.Instance!.GetData(AchievementKeys.EatAnything);
            Tap(s, ReadyContinue()!.Rect);
        });
        // The condition does the tapping too: on each check it dismisses whichever popup is ready.
        // It holds once the home takes presses and no rank-up is showing, so it also passes when
        // neither popup comes.
        s.Until("until play takes presses at home, through the revenge offer and the rank-up popup if they come", () =>
        {
            if (Ready(UIManager.Instance?.references.Revenge?.FindDeep("No Thanks")?.GetComponent<UIButton>()) is { } no) Tap(s, no.Rect);
            var level = HomeManager.Instance?.references.level;
            if (level is { IsRankUpShown: true } && Ready(level.rankUpButton) is { } ok) Tap(s, ok.Rect);
            return HomeManager.Instance?.AcceptsPlay == true && level is not { IsRankUpShown: true };
        }, maxSeconds: 10f);
        // The home can take presses before the card has filled in its texts, and the checks below
        // read them.
        s.Until("until the mission card has started", () => Card().descriptionLabel!.Text.Length > 0, maxSeconds: 1f);
        s.Expect("expect the match's swallows added to the mission", () =>
            MissionProgress.Get(first.achievementKey) == first.achievementThreshold - 1 + eaten,
            () => $"{MissionProgress.Get(first.achievementKey)} after {eaten} swallowed");
        // At least five swallowed on top of one short leaves the count four or more past the goal,
        // yet the bar must stop at exactly 1. The claim takes the place of the skip button.
        s.Expect("expect the card full and offering the claim", () =>
            Card().progressBar!.FillAmount == 1 && Ready(Card().claimButton) != null && !Card().skipButton!.SceneObject.ActiveSelf,
            () => $"bar {Card().progressBar!.FillAmount}, claim {Card().claimButton!.SceneObject.ActiveSelf}, skip {Card().skipButton!.SceneObject.ActiveSelf}");
        s.Step("tap claim", () =>
        {
            // Taken just before the claim, so that stars earned by the match itself are not
            // counted as the mission's.
            starsBefore = PlayerData.Instance.Xp;
            Tap(s, Card().claimButton!.Rect);
        });
        // The panel grows by its scale, so the tap waits until the button is practically at its
        // full size and place.
        s.Until("until the award panel has grown in", () => Card().awardPanel!.panel!.Scale.X >= 0.999f, maxSeconds: 2f);
        s.Step("tap the award's claim", () => Tap(s, Card().awardPanel!.claimButton!.Rect));
        s.Expect("expect the mission's stars paid", () => PlayerData.Instance.Xp == starsBefore + first.awardedXp,
            () => $"{starsBefore} → {PlayerData.Instance.Xp}");
        s.Until("until the award panel has gone and the card is back", () =>
            !Card().awardPanel!.SceneObject.ActiveSelf && Card().SceneObject.ActiveInHierarchy, maxSeconds: 2f);
        // The surplus from the first mission must not show on the second, which starts at 0, and
        // skipping is offered again.
        s.Expect("expect the next mission on the card, from nothing", () =>
            Card().CurrentIndex == 1 && Card().progressLabel!.Text == $"0/{MissionList.Create()[1].achievementThreshold}" &&
            Ready(Card().skipButton) != null, () => $"{Card().CurrentIndex}: {Card().progressLabel!.Text}");
    }
}
