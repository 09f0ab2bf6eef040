/*
 * Checks the offers a player can take for a video: revive after death, extra time, and growth at
 * half time. Each test opens a panel on the HUD fixture, answers by click, key or waiting, and
 * reads the effect on the shared player and match. The fixture's VideosWatched flag decides how a
 * video ends and must be set before the offer is taken. The player starts at level 3, the base for
 * the expected levels.
 */
using Pitmaw.Engine;
using Pitmaw.Game.Tests.Match;
using Pitmaw.Hud;
using Pitmaw.Match;
using Pitmaw.Match.Lifecycle;
using Pitmaw.Harness.Sandbox;

namespace Pitmaw.Game.Tests.Hud;

/// <summary>The offers of the match panels: each pays once, and a video not watched counts as refused.</summary>
public sealed class OfferTests : IDisposable
{
    private readonly HudFixture _hud = new();
    private readonly SandboxGameManager _match;
    private readonly Hole _player;

    /// <summary>
    /// The fixture is a field initializer and so exists before this body creates objects. The
    /// closing step lets the new match and hole run a frame before a test uses them.
    /// </summary>
    public OfferTests()
    {
        _match = new SceneObject("Match").AddComponent<SandboxGameManager>();
        _player = MatchFixture.NewHole(0, local: true, level: 3);
        _match.AddParticipant(_player);
        _hud.Host.Step();
    }

    public void Dispose() => _hud.Dispose();

    private UIDeath Death => _hud.Ui.DeathComponent!;

    [Theory]
    [InlineData(true, 5, false, false)]
    [InlineData(false, 3, true, true)]
    public void ReviveIsOfferedOnce_AWatchedVideoRevivesTwoLevelsBigger_OtherwiseTheMatchEndsEaten(bool watched,
        int level, bool dead, bool ended)
    {
        _hud.Settings.generalConfig.ReviveWithRV = true;
        _hud.VideosWatched = watched;
        _player.Die(respawn: true);
        Assert.True(Death.SceneObject.ActiveSelf);
        Assert.True(Death.rvRevivebutton!.SceneObject.ActiveInHierarchy);

        // Three attempts for one offer, the last past the button and straight to the callback.
        // Paid once, level 3 becomes 5; paid each time, it would be 9.
        Death.rvRevivebutton.Click();
        Death.rvRevivebutton.Click();
        Death.CALLBACK_WatchRVToRevive();

        Assert.Equal(level, _player.Level);
        Assert.Equal(dead, _player.IsDead);
        Assert.Equal(ended, _match._hasGameEnded);
        Assert.False(Death.rvRevivebutton.SceneObject.ActiveSelf);
    }

    [Fact]
    public void WhileTheVideoRuns_TheDeathCountdownDoesNotDecide()
    {
        _hud.Settings.generalConfig.ReviveWithRV = true;
        _player.Die(respawn: true);
        // Marks the video as running without ever reporting a result, so the full countdown and a
        // second more must pass with neither a revive nor an end.
        _player.WatchingRV();

        _hud.Run(Hole.DEATH_DURATION + 1f);

        Assert.True(_player.IsDead);
        Assert.False(_match._hasGameEnded);
    }

    [Theory]
    [InlineData(true, false, "Game over!")]
    [InlineData(true, true, "ゲームオーバー！")]
    [InlineData(false, true, "復活\nin.")]
    [InlineData(false, false, "Ressurection\nin.")]
    public void TheDeathTitleFollowsTheReviveSettingAndJapanese(bool revive, bool japanese, string title) =>
        Assert.Equal(title, UIDeath.Title(revive, japanese));

    [Fact]
    public void WithoutRevive_TheKillerIsNamedInItsColourAndNoButtonShows()
    {
        _hud.Settings.generalConfig.ReviveWithRV = false;
        // The colour becomes six hex digits: 0.5 * 255 = 127.5 is cut to 127, hence 7F, and the
        // alpha of 0.3 is dropped.
        Death.SetKillerName("Bramble", new Color(1f, 0.5f, 0f, 0.3f));
        _player.Die(respawn: true);

        Assert.Equal("Swallowed by <color=#FF7F00>Bramble</color>", Death.killerText!.Text);
        Assert.True(Death.killerText.SceneObject.ActiveSelf);
        Assert.False(Death.rvRevivebutton!.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Answer, whether the video is watched, and the expected calls. The one-element lists check
    /// both the seconds and that there is a single call; 0 means no time was won. "expire" matches
    /// no case in the switch, so nothing is clicked.
    /// </summary>
    public static TheoryData<string, bool, int[]> ExtraTimeAnswers => new()
    {
        { "refuse", true, [0] },
        { "take", true, [30] },
        { "take", false, [0] },
        { "expire", true, [0] },
    };

    [Theory]
    [MemberData(nameof(ExtraTimeAnswers))]
    public void TheExtraTimeOfferCallsBackExactlyOnce(string answer, bool watched, int[] granted)
    {
        var calls = new List<int>();
        var offer = _hud.Ui.extraTimeUI!;
        _hud.VideosWatched = watched;
        _hud.Ui.ShowExtraTime(calls.Add);
        Assert.False(_hud.Ui.hudRoot!.ActiveSelf);

        switch (answer)
        {
            case "refuse": offer.refuseButton!.Click(); break;
            case "take": offer.acceptButton!.Click(); break;
        }
        // Runs past the offer's whole life even after a click, so that an expiry timer left
        // running would show up as a second call. The refusal that follows tries the same on the
        // closed offer.
        _hud.Run(HudAnimations.EXTRA_TIME_SECONDS + ExtraTimeUI.GONE_SECONDS + 0.5f);
        offer.CALLBACK_RefuseExtraTime();

        Assert.Equal(granted, calls);
        Assert.False(offer.SceneObject.ActiveSelf);
        // The HUD returns when seconds were granted; otherwise it stays hidden, since play does
        // not go on.
        Assert.Equal(granted[0] > 0, _hud.Ui.hudRoot.ActiveSelf);
    }

    [Fact]
    public void LettingTheOfferExpire_CallsBackOneSecondAfterTheButtonsGo()
    {
        var calls = new List<int>();
        var offer = _hud.Ui.extraTimeUI!;
        _hud.Ui.ShowExtraTime(calls.Add);

        // A tenth of a second past the offer's time the buttons are gone but the answer is still
        // due. The next run covers the remaining wait, with that tenth as margin.
        _hud.Run(HudAnimations.EXTRA_TIME_SECONDS + 0.1f);
        Assert.False(offer.buttonGroup!.ActiveSelf);
        Assert.Empty(calls);
        _hud.Run(ExtraTimeUI.GONE_SECONDS);

        Assert.Equal([0], calls);
    }

    [Theory]
    [InlineData(true, 4)]
    [InlineData(false, 3)]
    public void TheHalfTimeVideoGrowsThePlayerByExactlyOneLevel_AndTheMatchResumesEitherWay(bool watched, int level)
    {
        // Opening the panel directly does not go through the match's own half time, so the test
        // sets the pause that closing the panel must lift.
        _match.GameIsPaused = true;
        _hud.VideosWatched = watched;
        _hud.Ui.ShowHalfTime(0);
        Assert.False(_hud.Joystick.SceneObject.ActiveSelf);

        _hud.Ui.HalfTime!.HalfTimeGetBigger!.Click();

        Assert.Equal(level, _player.Level);
        Assert.False(_match.GameIsPaused);
        Assert.True(_hud.Joystick.SceneObject.ActiveSelf);
        Assert.False(_hud.Ui.HalfTime.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TheHalfTimeChronometerRunsOut_ThenInvitesToGoOn()
    {
        var half = _hud.Ui.HalfTime!;
        _hud.Ui.ShowHalfTime(5);
        _hud.Run(1f);
        Assert.Equal(HudAnimations.CHRONO, half.animator!.CurrentState);

        // One second has already passed, so a full chronometer length from here is sure to reach
        // its end.
        _hud.Run(HudAnimations.CHRONO_SECONDS);

        Assert.True(half.animator.GetBool(HalfTimeUI.CHRONO_TRIGGER));
        Assert.Equal(HudAnimations.CONTINUE, half.animator.CurrentState);
    }

    [Theory]
    // Keys the gold frame or the steering use stay theirs; any other key, or a pad's face button no action has, goes on.
    [InlineData(Key.W, PadButton.None, true)]
    [InlineData(Key.Enter, PadButton.None, true)]
    [InlineData(Key.Q, PadButton.None, false)]
    [InlineData(Key.Digit5, PadButton.None, false)]
    [InlineData(Key.None, PadButton.West, false)]
    public void OnceTheHalfTimeChronometerRunsOut_AnyKeyTheMenuDoesNotUseGoesOn(Key key, PadButton pad, bool stillShown)
    {
        var half = _hud.Ui.HalfTime!;
        _match.GameIsPaused = true;
        _hud.Ui.ShowHalfTime(5);
        var keys = new UIKit.KeyPad(_hud.Host);
        keys.Tap(Key.Q);
        Assert.True(half.SceneObject.ActiveSelf, "a key before the chronometer ran out is ignored");
        // Showing the panel with 0 skips the chronometer, so the background that invites a key
        // press is up at once.
        _hud.Ui.ShowHalfTime(0);
        Assert.True(half.Background!.SceneObject.ActiveInHierarchy);

        // Key.None marks the rows that test a pad button instead.
        if (key != Key.None) keys.Tap(key);
        else keys.Tap(pad);

        Assert.Equal(stillShown, half.SceneObject.ActiveSelf);
        Assert.Equal(stillShown, _match.GameIsPaused);
    }

    [Theory]
    [InlineData(30, false, "+ 30 s!")]
    [InlineData(15, true, "15秒\n追加する!")]
    public void TheAcceptButtonNamesTheSecondsOnOffer(int seconds, bool japanese, string label) =>
        Assert.Equal(label, ExtraTimeUI.AcceptLabel(seconds, japanese));
}
