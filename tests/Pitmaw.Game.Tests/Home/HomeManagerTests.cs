/*
 * Runs the whole home screen and checks what leaves it and what it stores: starting a match by
 * button, advert, revenge flag or event, hiding and restoring the controls, and editing the
 * player's name. Most tests start the home through HomeRun, let time pass on the host, act, then
 * run a few frames so that a requested scene change has happened before the active scene is read.
 * Waits of just over two seconds get past the time in which play is ignored.
 */
using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Home;
using Pitmaw.Match.Lifecycle;
using Pitmaw.Progression;
using Pitmaw.Services;

namespace Pitmaw.Game.Tests.Home;

public sealed class HomeManagerTests : IDisposable
{
    private readonly HomeRun _run = new(GameModeCatalogue.TIMER_SCENE);

    public void Dispose() => _run.Dispose();

    [Fact]
    public void PlayIsIgnoredForTwoSecondsThenOpensTheModesSceneAndRemembersTheMap()
    {
        _run.Start();
        var play = _run.Home.references.play!.playButton!.GetComponent<UIButton>()!;
        // The first click comes at 1.5 s and must do nothing; the later 0.6 s bring the total past
        // 2 s.
        _run.Host.RunSeconds(1.5f);
        play.Click();
        _run.Host.RunFrames(3);
        Assert.Equal(HomeScene.NAME, _run.ActiveScene);

        _run.Host.RunSeconds(0.6f);
        using var log = Log.Capture();
        play.Click();
        // A second click in the same frame must not launch another match, so the log may hold a
        // single start line.
        play.Click();
        _run.Host.RunFrames(3);
        Assert.Equal(GameModeCatalogue.TIMER_SCENE, _run.ActiveScene);
        Assert.Single(log.Lines, l => l.Message.Contains("MatchStart: a 'Timer' match"));
        Assert.False(App.Instance!.enableBigStart);
        Assert.Equal("City", Stores.Settings.GetString(PlayerData.PLAYER_PREFS_LAST_MAP));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void StartBiggerAppearsOnceAVideoIsReadyAndAWatchedOneStartsTheMatchBigger(bool videoWatched, bool bigger)
    {
        // No video is ready at first, so the button must stay hidden; switching availability on
        // later shows that the home keeps looking for one.
        _run.Sdk.RewardedVideoAvailable = false;
        // This decides how the advert ends. One that is not watched to the end leaves the player
        // on the home screen without the bigger start.
        _run.Sdk.InstantAdvertsComplete = videoWatched;
        _run.Start();
        var button = _run.Home.references.play!.startBiggerButton!;
        _run.Host.RunSeconds(1f);
        Assert.False(button.ActiveSelf);

        _run.Sdk.RewardedVideoAvailable = true;
        _run.Host.RunSeconds(1.2f);
        Assert.True(button.ActiveSelf);
        Assert.Single(_run.Events("rewarded_video_button_shown"));
        button.GetComponent<UIButton>()!.Click();
        _run.Host.RunFrames(3);
        Assert.Equal(videoWatched ? GameModeCatalogue.TIMER_SCENE : HomeScene.NAME, _run.ActiveScene);
        Assert.Equal(bigger, App.Instance!.enableBigStart);
    }

    [Fact]
    public void AModeWhoseMatchIsNotBuiltYetPlaysTheDefaultModesMatchWhichLeadsBackHome()
    {
        _run.Start();
        var modes = GameModeManager.Instance!;
        var unbuilt = modes.references.gameModes.Single(m => m.id == GameModeIds.SPEED_RUN);
        // The scene name is swapped for one the build doesn't have, so launching has to fall back
        // to the default mode, and the current mode must change with it.
        unbuilt.gameScene = "NotBuiltYet";
        modes.CurrentMode = unbuilt;
        // Play is called directly here but still has to wait out the opening two seconds.
        _run.Host.RunSeconds(2.1f);
        using var log = Log.Capture();
        _run.Home.Play(false);
        _run.Host.RunFrames(3);
        Assert.True(log.Contains("'NotBuiltYet' is not in this build; playing a 'Timer' match instead"));
        Assert.Equal(GameModeCatalogue.TIMER_SCENE, _run.ActiveScene);
        Assert.Equal(GameModeIds.TIMER, GameModeManager.Instance!.CurrentMode!.id);
    }

    [Fact]
    public void ARevengeFlagStartsTheNextMatchAtOnceAndBigger()
    {
        SceneLoading.Load(0);
        _run.Host.Step();
        // The frame before this creates App, and the flag has to be set before the home acts on
        // it. It is used up by the launch, so the match after it starts normally.
        App.Instance!.revenge = true;
        _run.Host.RunSeconds(0.5f);
        Assert.Equal(GameModeCatalogue.TIMER_SCENE, _run.ActiveScene);
        Assert.True(App.Instance.enableBigStart);
        Assert.False(App.Instance.revenge);
    }

    [Fact]
    public void AnEventExitFromAMatchStartsTheEventMatchWithoutTheHomeScreen()
    {
        _run.Start();
        _run.Host.RunSeconds(2.1f);
        _run.Home.Play(false);
        _run.Host.RunFrames(3);
        // The home is gone once the match runs, so the launch below has to work through the
        // launcher service alone.
        Assert.Null(HomeManager.Instance);

        // The mode must be entered before Play, which starts a match of the current mode.
        GameModeManager.Instance!.EnterEventMode();
        Pitmaw.Services.GameServices.Get<IMatchLauncher>()!.Play(true);
        _run.Host.RunFrames(3);
        Assert.Equal(GameModeCatalogue.TIMER_SCENE, _run.ActiveScene);
        Assert.Equal(GameModeIds.EVENT, GameModeManager.Instance.CurrentMode!.id);
        Assert.Null(SceneLoading.GetSceneByName(HomeScene.NAME));
    }

    [Fact]
    public void TheHomeViewIsReportedOnceEachTimeHomeShows()
    {
        _run.Start();
        Assert.Single(_run.Events("mainview"));
    }

    [Fact]
    public void APopupSlidesTheControlsAwayAndClosingBringsThemBack()
    {
        _run.Start();
        var r = _run.Home.references;
        _run.Home.DisplayHomeUI(false);
        _run.Host.RunSeconds(0.3f);
        // Both button groups must have reached their outer positions within 0.3 s.
        Assert.Equal((HomeNews.OUT_X, HomeModes.OUT_X), (r.news!.buttonTransfrom!.AnchoredPosition.X, r.modes!.buttonTransfrom!.AnchoredPosition.X));
        Assert.False(r.play!.SceneObject.ActiveSelf);
        Assert.False(r.pseudo!.SceneObject.ActiveSelf);
        // The hole shrinks in width and depth only; its height scale stays 1.
        Assert.Equal(new Vector3(0, 1, 0), r.hole!.SceneObject.LocalScale);

        _run.Home.DisplayHomeUI(true);
        _run.Host.RunSeconds(0.3f);
        Assert.Equal((HomeNews.IN_X, HomeModes.IN_X), (r.news.buttonTransfrom.AnchoredPosition.X, r.modes.buttonTransfrom.AnchoredPosition.X));
        Assert.True(r.play.SceneObject.ActiveSelf && r.pseudo.SceneObject.ActiveSelf);
        Assert.Equal(Vector3.One, r.hole.SceneObject.LocalScale);
    }

    [Fact]
    public void ANameEditIsCleanedAndStoredAndAnEmptyOneRestoresTheName()
    {
        _run.Start();
        var pseudo = _run.Home.references.pseudo!;
        var field = pseudo.pseudoField!;
        // Cleaning trims the surrounding spaces and tab and drops the angle brackets, but keeps
        // the letters and the slash between them, hence bZed/b.
        field.Text = "  <b>Zed</b>\t ";
        pseudo.CALLBACK_EVENT_OnChangePseudo(field.Text);
        Assert.Equal(("bZed/b", "bZed/b"), (PlayerData.Instance.Pseudo, field.Text));
        Assert.Equal("bZed/b", Stores.Settings.GetString(PlayerData.PLAYER_PREFS_NAME));

        // Blanks and a line break clean down to nothing, so the stored name stays and is written
        // back into the field.
        pseudo.CALLBACK_EVENT_OnChangePseudo(" \n ");
        Assert.Equal(("bZed/b", "bZed/b"), (PlayerData.Instance.Pseudo, field.Text));
    }

    [Fact]
    public void ANameWithQuotesAndBracesComesBackFromTheProfileFileAsTyped()
    {
        // Quotes, backslashes and braces have a meaning in structured text, so they show whether
        // the name is escaped on saving and restored on loading.
        const string name = "José \"a\" \\b\\ {}";
        _run.Start();
        _run.Home.references.pseudo!.CALLBACK_EVENT_OnChangePseudo(name);
        // The profile is read back as a new run would, so the name must come from the file and not
        // from memory.
        _run.Data.NextRun();
        Assert.Equal(name, TestServices.Profile().Pseudo);
    }

    /// <summary>
    /// Either default counts as no choice and is replaced by the one for the current language, even
    /// if it was stored under the other. Any other name is kept.
    /// </summary>
    [Theory]
    [InlineData("Player", true, "高手留个名吧")]
    [InlineData("高手留个名吧", false, "Player")]
    [InlineData("Player", false, "Player")]
    [InlineData("Zed", true, "Zed")]
    public void TheDefaultNameFollowsTheLanguageAndAChosenNameStays(string stored, bool chinese, string shown)
    {
        _run.Start();
        var profile = TestServices.Profile();
        profile.Pseudo = stored;
        Assert.Equal(shown, HomePseudo.InitPseudo(profile, chinese));
        // The name is also written to the profile, not just returned.
        Assert.Equal(shown, profile.Pseudo);
    }
}
