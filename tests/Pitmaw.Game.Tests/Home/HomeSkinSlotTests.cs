/*
 * Checks what a single skin card shows for its achievement, its lock and its tint, without opening
 * the whole shop. Card builds a real card on its own canvas and feeds it a Fixed achievement, so a
 * test controls both the current state and the best score. The assertions then read the card's
 * child objects directly.
 */
using Pitmaw.Engine;
using Pitmaw.Game.Tests.Services;
using Pitmaw.Home;
using Pitmaw.Home.Layout;
using Pitmaw.Progression.Achievements;
using Pitmaw.Progression.Skins;
using Pitmaw.Services.Settings;

namespace Pitmaw.Game.Tests.Home;

public sealed class HomeSkinSlotTests : IDisposable
{
    private readonly DataFolderRun _run = new();

    public HomeSkinSlotTests() => TestServices.Settings();

    public void Dispose() => _run.Dispose();

    /// <summary>An achievement whose figures are set by the test.</summary>
    private sealed class Fixed(int state, int best) : Achievement
    {
        public override int GetCurrentState() => state;
        public override int GetBest() => best;
    }

    /// <summary>
    /// Parameters go in first, then the achievement, then the ownership, so the card is complete
    /// when the last call returns. The main colour given here is the one the progress text must
    /// take.
    /// </summary>
    private HomeSkinSlot Card(Achievement a, bool unlocked)
    {
        var canvas = UI.CreateCanvas("Popups", 10);
        var card = SkinCardBuilder.Build(canvas.SceneObject, SkinShopBuilder.CardSlot);
        card.SceneObject.SetActive(true);
        card.SetParameters(new SkinParameters { skinIndex = 20, mainColor = Color.FromHex("#B87333") });
        card.SetAchievement(a);
        card.SetUnlocked(unlocked);
        return card;
    }

    /// <summary>
    /// Locked, the fill is state over objective: 3 of 10 gives 0.3. The fill stops at 1 for 40 of
    /// 25 while the text still says 40. Owned, 3 of 10 reads as 10 / 10 with a full bar.
    /// </summary>
    [Theory]
    [InlineData(3, 10, false, 0.3f, "3 / 10")]
    [InlineData(3, 10, true, 1f, "10 / 10")]
    [InlineData(0, 25, false, 0f, "0 / 25")]
    [InlineData(40, 25, false, 1f, "40 / 25")]
    public void AProgressAchievementShowsItsBarAndFigures_CompleteOnceTheSkinIsOwned(int state, int objective, bool unlocked, float fill, string text)
    {
        var card = Card(new Fixed(state, 0) { objective = objective, hasProgression = true }, unlocked);

        Assert.True(card.progressionObject!.ActiveSelf);
        Assert.False(card.bestObject!.ActiveSelf);
        Assert.Equal(fill, card.progressionBarImage!.FillAmount, 3);
        Assert.Equal(text, card.progressionText!.Text);
        Assert.Equal(Color.FromHex("#B87333"), card.progressionText.Color);
    }

    /// <summary>
    /// With a goal of 50, an owned skin shows the larger of best and goal, so 30 becomes 50 and 80
    /// stays 80. A locked skin shows the true best.
    /// </summary>
    [Theory]
    [InlineData(80, true, "BEST 80")]
    [InlineData(80, false, "BEST 80")]
    [InlineData(30, true, "BEST 50")]
    [InlineData(30, false, "BEST 30")]
    public void ABestScoreAchievementShowsTheBest_AtLeastTheGoalOnceOwned(int best, bool unlocked, string text)
    {
        var card = Card(new Fixed(0, best) { objective = 50, hasBestScore = true }, unlocked);

        Assert.True(card.bestObject!.ActiveSelf);
        Assert.False(card.progressionObject!.ActiveSelf);
        Assert.Equal(text, card.bestText!.Text);
    }

    [Fact]
    public void WithTheCurrencyOn_OnlyTheDescriptionIsKept_AndNoBubbleGrows()
    {
        // Switched on before the card receives its achievement, which has both a progression and a
        // best score, so either display would appear if the currency setting were ignored.
        ABTestLoader.Instance.currencyConfig.UseCurrency = true;
        var card = Card(new Fixed(3, 80) { objective = 10, hasProgression = true, hasBestScore = true, description = "Goal {X}" }, unlocked: false);

        card.SetZoom(true);

        // The objective, 10, replaces the {X} in the description.
        Assert.Equal("Goal 10", card.infoUnlockText!.Text);
        Assert.False(card.progressionObject!.ActiveSelf);
        Assert.False(card.bestObject!.ActiveSelf);
        Assert.False(card.achievementObject!.ActiveSelf);
    }

    [Fact]
    public void ALockedSkinIsDarkWithALock_AndAnOwnedOneInItsOwnColours()
    {
        var card = Card(new Fixed(0, 0) { objective = 1 }, unlocked: false);
        Assert.Equal(HomeSkinSlot.LockedTint, card.skinImage!.Color);
        Assert.True(card.lockIcon!.ActiveSelf);

        // The same card is changed in place, so unlocking has to undo the tint and the lock that
        // the locked state applied.
        card.SetUnlocked(true);

        Assert.Equal(Color.White, card.skinImage.Color);
        Assert.False(card.lockIcon.ActiveSelf);
    }
}
