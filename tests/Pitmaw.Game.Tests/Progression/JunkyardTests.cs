/*
 * Plays the junkyard screen after a match without a display and checks what the match's mass buys
 * there. Each test builds its own JunkyardRun from skin thresholds, a total and a collected mass,
 * then presses the buttons in the order a player meets them: smash, video or no thanks, continue.
 * Results are read from the screen's references, from PlayerData and from SkinManager. The last
 * two are reached through static Instance properties, so the run has to exist before they are
 * read.
 */
using System.Text.Json;
using Pitmaw.Engine;
using Pitmaw.Progression;
using Pitmaw.Progression.Skins;

namespace Pitmaw.Game.Tests.Progression;

public sealed class JunkyardTests
{
    public enum Choice { NoThanks, Video }

    /// <summary>
    /// With thresholds 200 and 500 and a total of 300, the next skin unlocks at 500. Declining the
    /// video on 150 ends at 450, short of it, while doubling gives 300 + 2 × 150 = 600. In the last
    /// case 300 + 400 = 700 passes both 500 and 600, yet only one unlock is expected.
    /// </summary>
    public static TheoryData<string, string, double, double, Choice, bool, double, bool> Payments => new()
    {
        // case, thresholds, total, match's mass, choice, video watched, total after, skin unlocked
        { "declined: paid once, short of the next skin", "200,500", 300, 150, Choice.NoThanks, true, 450, false },
        { "watched: paid twice, reaching the next skin", "200,500", 300, 150, Choice.Video, true, 600, true },
        { "a failed video pays once", "200,500", 300, 150, Choice.Video, false, 450, false },
        { "one payment passing the threshold unlocks", "200,500", 300, 250, Choice.NoThanks, true, 550, true },
        { "landing exactly on the threshold unlocks", "200,500", 300, 200, Choice.NoThanks, true, 500, true },
        { "two thresholds passed unlock one skin here", "200,500,600", 300, 400, Choice.NoThanks, true, 700, true },
    };

    [Theory]
    [MemberData(nameof(Payments))]
    public void TheMatchsMassIsPaidAndTheNextSkinUnlocksAtItsThreshold(string payment, string prices, double total, double collected,
        Choice choice, bool watched, double after, bool unlocks)
    {
        using var run = new JunkyardRun(prices, total, collected, videoWatched: watched);
        var skins = SkinManager.Instance!;
        // The next skin and the index are read before the smash, because an unlock moves both and
        // the checks below need the earlier values.
        var next = skins.GetNextSkin()!;
        var indexBefore = skins.CurrentUnlockedIndex;

        Assert.True(run.Smash(), payment);
        Assert.True(run.Press(() => choice == Choice.Video ? run.R.duplicateButton : run.R.noThanksButton), payment);
        // The totals are compared only once the screen has settled, as a payment may still be
        // counting up before that.
        Assert.True(run.Settle(), payment);

        Assert.True(after == PlayerData.Instance.TotalMass, $"{payment}: total {PlayerData.Instance.TotalMass}");
        Assert.True(JunkyardRun.Mass(after) == run.CounterText, $"{payment}: counter {run.CounterText}");
        Assert.True(unlocks == run.Ui.SkinUnlocked, payment);
        Assert.True(unlocks == run.R.unlockPopup!.ActiveSelf, payment);
        Assert.True(unlocks == PlayerData.Instance.IsSkinUnlocked(next.skinIndex), payment);
        // The index rises by exactly one on an unlock, even where the payment passed two
        // thresholds.
        Assert.True(indexBefore + (unlocks ? 1 : 0) == skins.CurrentUnlockedIndex, payment);
        if (unlocks) Assert.True(run.R.unlockPopupImages.All(i => i.Sprite == next.skinIcon), payment);
    }

    [Fact]
    public void TheBarRunsFromTheLastSkinsThresholdToTheNextOne()
    {
        using var run = new JunkyardRun("200,500", total: 300, collected: 150);
        // The bar spans 200 to 500, so a total of 300 fills (300 − 200) / 300 = 1/3.
        Assert.Equal(1 / 3f, run.Bar, 3);

        Assert.True(run.Smash());
        run.Host.RunSeconds(0.6f);

        // The first payment brings the total to 450, which fills (450 − 200) / 300 = 5/6.
        Assert.Equal(5 / 6f, run.Bar, 3);
    }

    /// <summary>
    /// The 600 and 500 rows fix the boundary: exactly 500 still gives the small pile.
    /// </summary>
    [Theory]
    [InlineData("City", 600, "CityPile", true)]
    [InlineData("City", 500, "CityPile", false)]
    [InlineData("Pirates", 900, "PiratesPile", true)]
    [InlineData("Mars", 50, "SciFiPile", false)]
    public void ThePileIsTheTownsAndBigAboveFiveHundred(string map, double collected, string pile, bool big)
    {
        using var run = new JunkyardRun("200,500", total: 0, collected: collected, map: map);
        var shown = new[] { run.R.city!, run.R.sciFi!, run.R.pirates! }.Where(g => g.SceneObject.ActiveSelf).ToList();

        Assert.Equal(pile, Assert.Single(shown).SceneObject.Name);
        Assert.Equal(big, shown[0].bigAnimation!.ActiveSelf);
        Assert.Equal(!big, shown[0].smallAnimation!.ActiveSelf);
    }

    [Fact]
    public void WithEverySkinOwnedTheBarMovesToAChanceFractionAndNothingUnlocks()
    {
        using var run = new JunkyardRun("200,500", total: 300, collected: 600, allSkinsOwned: true);
        Assert.False(run.R.nextSkinIcon!.SceneObject.ActiveSelf);

        Assert.True(run.Smash());
        run.Host.RunSeconds(0.6f);
        // With no next threshold to measure against, the bar is held only to a range, not to an
        // exact fraction.
        Assert.InRange(run.Bar, 0.4f, 0.6f);
        Assert.True(run.Press(() => run.R.duplicateButton));
        Assert.True(run.Settle());

        // The mass is still paid twice with every skin owned: 300 + 2 × 600 = 1500.
        Assert.Equal(1500, PlayerData.Instance.TotalMass);
        Assert.False(run.R.unlockPopup!.ActiveSelf);
    }

    [Fact]
    public void TheVideoIsOfferedOnlyOnceTheFirstPaymentIsCountedIn()
    {
        using var run = new JunkyardRun("200,500", total: 300, collected: 150);
        Assert.True(run.Smash());

        Assert.True(run.Host.RunUntil(() => JunkyardRun.Shown(run.R.duplicateButton), 600));

        // 300 + 150: one payment is already in the profile when the video button appears, so
        // declining loses nothing.
        Assert.Equal(450, PlayerData.Instance.TotalMass);
        Assert.True(JunkyardRun.Shown(run.R.noThanksButton));
    }

    [Fact]
    public void ContinueReportsThePileAndGoesHome()
    {
        using var run = new JunkyardRun("200,500", total: 300, collected: 150);
        Assert.True(run.Smash());
        Assert.True(run.Press(() => run.R.duplicateButton));
        Assert.True(run.Press(() => run.R.continueButton, 12));
        // Gives the scene change asked for by the click one more frame before the active scene is
        // read.
        run.Host.Step();

        Assert.Equal(1, SceneLoading.ActiveSceneIndex);
        // The log holds one JSON object per line. Single also fails the test if the pile was
        // reported twice.
        var report = File.ReadAllLines(Path.Combine(run.DataFolder, "analytics.jsonl"))
            .Select(l => JsonDocument.Parse(l).RootElement)
            .Single(e => e.GetProperty("event").GetString() == "pile_up_shown").GetProperty("properties");
        Assert.Equal(150, report.GetProperty("mass_collected").GetDouble());
        Assert.Equal(300, report.GetProperty("total_mass_before").GetDouble());
        Assert.Equal(600, report.GetProperty("total_mass_after").GetDouble());
        Assert.True(report.GetProperty("RV_used").GetBoolean());
        Assert.True(report.GetProperty("skin_unlocked").GetBoolean());
    }
}
