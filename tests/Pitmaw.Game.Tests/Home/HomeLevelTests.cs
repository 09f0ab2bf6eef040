/*
 * Checks how the home's rank bar plays a star reward: the bar fills, the league may change, and a
 * popup then shows the old and new medals. StartWith separates stars already shown from a reward
 * still waiting, and the tests run the host for set times to look at the bar during and after its
 * animation.
 */
using Pitmaw.Engine;
using Pitmaw.Home;
using Pitmaw.Match.Lifecycle;
using Pitmaw.Modes;
using Pitmaw.Progression;
using Pitmaw.Services.Texts;

namespace Pitmaw.Game.Tests.Home;

/// <summary>The rank bar after a match paid stars: the ladder starts 20, 30, 45, … stars per league.</summary>
public sealed class HomeLevelTests : IDisposable
{
    private readonly HomeRun _run = new(GameModeCatalogue.TIMER_SCENE);

    public void Dispose() => _run.Dispose();

    private HomeLevel Bar => _run.Home.references.level!;
    private static RankManager Ranks => RankManager.Instance;

    // Starts the game with `before` stars already cashed in and `reward` stars paid and not yet shown.
    private void StartWith(int before, int reward)
    {
        // The order matters: the stars are stored before loading, one frame brings the rank
        // manager up, and cashing in makes them count as already shown. Only a reward added after
        // that is left for the bar to play.
        Stores.Settings.SetInt(PlayerData.PLAYER_PREFS_XP, before);
        SceneLoading.Load(0);
        _run.Host.Step();
        Ranks.CashInXpReward();
        if (reward > 0) Ranks.AddXpReward(reward);
        _run.Start();
    }

    /// <summary>
    /// For 10 and 25 the sum is 35: the first league takes 20, which leaves 15 of 30, half a bar.
    /// For 100, three leagues take 95 and leave 5 of 60.
    /// </summary>
    [Theory]
    // before, reward → league, counter, fill, popup shown
    [InlineData(0, 0, 0, "0/20", 0f, false)]
    [InlineData(5, 10, 0, "15/20", 0.75f, false)]
    [InlineData(10, 25, 1, "15/30", 0.5f, true)]
    // 20 + 30 + 45 crossed at once: the popup shows the last league passed.
    [InlineData(0, 100, 3, "5/60", 5f / 60f, true)]
    public void ARewardFillsTheBarAndACrossedLeagueOpensThePopup(int before, int reward, int league, string counter, float fill,
        bool popup)
    {
        StartWith(before, reward);
        // The reward label is visible only while the bar plays, so it is checked early and again,
        // hidden, after 2 s.
        _run.Host.RunSeconds(0.1f);
        if (reward > 0) Assert.True(Bar.additionalPointsText!.SceneObject.ActiveSelf);
        _run.Host.RunSeconds(2f);

        Assert.Equal(league, Ranks.CachedRank);
        Assert.Equal(counter, Bar.xpText!.Text);
        Assert.Equal(fill, Bar.xpBarImage!.FillAmount, 3);
        Assert.Equal(Ranks.GetRankParameters(league).mainColor, Bar.xpBarImage.Color);
        Assert.False(Bar.additionalPointsText!.SceneObject.ActiveSelf);
        Assert.Equal(popup, Bar.IsRankUpShown);
        if (popup)
            Assert.Equal((Ranks.GetRankParameters(league - 1).icon, Ranks.GetRankParameters(league).icon),
                (Bar.rankUpMedal!.Sprite, Bar.rankUpNextMedal!.Sprite));
    }

    [Fact]
    public void TheLastLeagueKeepsAFullBarWithTheMaxText()
    {
        // The sum of all requirements reaches the end of the ladder, so 40 more stars have no
        // league left to open and no popup may appear.
        var all = RankTable.Create().Sum(r => r.xpRequired);
        StartWith(all, 40);
        _run.Host.RunSeconds(2f);
        Assert.Equal((1f, LocalizationManager.GetTranslation(HomeLevel.TXT_RANKMAX)), (Bar.xpBarImage!.FillAmount, Bar.xpText!.Text));
        Assert.False(Bar.IsRankUpShown);
    }

    [Fact]
    public void ThePopupClosesOnlyOnceTheNewBadgeHasAppeared()
    {
        StartWith(10, 25);
        var button = Bar.rankUpButton!;
        // 0.5 s of filling, 0.3 s of scaling in, then 0.3 + 0.5 s of medals.
        _run.Host.RunSeconds(1.3f);
        // At 1.3 s the popup is open but its medals need until 1.6 s; the next look, at 1.8 s, is
        // past that.
        Assert.True(Bar.IsRankUpShown);
        Assert.False(button.IsInteractable());
        _run.Host.RunSeconds(0.5f);
        Assert.True(button.IsInteractable());
        button.Click();
        _run.Host.RunSeconds(0.4f);
        Assert.False(Bar.IsRankUpShown);
    }

    [Fact]
    public void PayingFromTheHomeScreenPlaysItOnTheBar()
    {
        StartWith(0, 0);
        // Stars paid while the home is already showing must both play on the bar and reach the
        // stored total.
        _run.Home.AddXpExternal(12);
        _run.Host.RunSeconds(1.5f);
        Assert.Equal("12/20", Bar.xpText!.Text);
        Assert.Equal(12, PlayerData.Instance.Xp);
    }
}
