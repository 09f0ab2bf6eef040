/*
 * Checks the timer game over at two levels. Some tests build the real board through HudFixture and
 * read its rows, title and button group; the others call the static rules for score text, double
 * reward, button delay and revenge message with plain values. The revenge rules take their random
 * draw as a delegate, so a test can fix the percent or feed in a seeded source.
 */
using Pitmaw.Hud;
using Pitmaw.Modes.defaultgame;
using Pitmaw.Services.Settings;

namespace Pitmaw.Game.Tests.Hud;

public sealed class GameOverTests : IDisposable
{
    private readonly HudFixture _hud = new();

    public void Dispose() => _hud.Dispose();

    private UIGameOverTimer Board => _hud.Ui.GameOverComponent!;

    [Theory]
    [InlineData(3)]
    [InlineData(7)]
    public void OneRowPerHole_RowsBeyondAreHidden_StarsByPlace(int holes)
    {
        // Points fall from 50 by one per hole, so the list is already in ranking order, and h1 in
        // second place is the local player.
        var ranking = Enumerable.Range(0, holes).Select(i => _hud.Hole($"h{i}", 50 - i, local: i == 1, id: i)).ToList();

        Board.SetLeaderboard(ranking);

        // The board has seven rows whatever the number of holes: with three holes, rows 0 to 2 are
        // active and rows 3 to 6 are not.
        Assert.Equal(Enumerable.Range(0, 7).Select(i => i < holes), Board.ranks.Select(r => r.group!.SceneObject.ActiveSelf));
        Assert.Equal(new[] { "20", "10", "5", "2", "2", "1", "1" }.Take(holes), Board.ranks.Take(holes).Select(r => r.starText!.Text));
        Assert.Equal(Enumerable.Range(0, holes).Select(i => i == 1), Board.ranks.Take(holes).Select(r => r.localPlayerBackground!.ActiveSelf));
        Assert.Equal("h0", Board.ranks[0].pseudoText!.Text);
    }

    [Theory]
    [InlineData(0, false, "0 pts")]
    [InlineData(1, false, "1 pt")]
    [InlineData(2, false, "2 pts")]
    [InlineData(12, true, "12 Kgs")]
    public void AScoreReadsSingularOnlyForOnePoint_OrKilogramsWithTheCurrency(int points, bool currency, string text) =>
        Assert.Equal(text, UIGameOverTimer.ScoreText(points, currency));

    [Theory]
    [InlineData(true, 20, true)]
    [InlineData(true, 2, true)]
    [InlineData(true, 1, false)]
    [InlineData(false, 20, false)]
    public void TheDoubleRewardIsOfferedOnlyWithAVideoAndMoreThanOneStar(bool video, int reward, bool offered) =>
        Assert.Equal(offered, UIGameOverTimer.OffersDoubleReward(video, reward));

    /// <summary>
    /// The two cases differ by four rows and 0.4 s, so each row adds 0.1 s on top of 1.8 s: 1.8 + 7
    /// × 0.1 = 2.5.
    /// </summary>
    [Theory]
    [InlineData(7, 2.5f)]
    [InlineData(3, 2.1f)]
    public void TheButtonsComeAfterTheLastRow(int rows, float seconds) =>
        Assert.Equal(seconds, UIGameOverTimer.ContinueDelay(rows), 3);

    [Fact]
    public void ShowingTheBoard_FadesTheButtonsInAndOnlyThenLetsThemBePressed()
    {
        _hud.Ui.OnGameEnd(false, 2);
        var group = Board.continueGroup!;
        // Read before any frame has run: the board is already up, but a press must not get through
        // until the fade is over.
        Assert.False(group.Interactable);
        Assert.Equal("Time's up!", Board.title!.Text);

        // The extra 0.3 s leaves time for the fade itself, which starts once the delay has passed.
        _hud.Run(UIGameOverTimer.ContinueDelay(Board.ranks.Length) + 0.3f);

        Assert.True(group.Interactable);
        Assert.Equal(1f, group.Alpha, 3);
        Assert.Equal(UIGameOverTimer.TITLE_END_Y, Board.title.Rect.AnchoredPosition.Y, 1);
        Assert.False(_hud.Ui.hudRoot!.ActiveSelf);
    }

    /// <summary>
    /// Columns are eaten, video available, zero-based place, and which message is expected, null
    /// meaning no offer.
    /// </summary>
    public static TheoryData<bool, bool, int, string?> Revenge => new()
    {
        // Eaten with the death trigger on: offered even in first place.
        { true, true, 0, "death" },
        // Place 3 and below (0-based) with the poor-place line at 4.
        { false, true, 3, "bad" },
        { false, true, 6, "bad" },
        { false, true, 2, null },
        { false, true, 0, null },
        // No video: home.
        { true, false, 5, null },
    };

    [Theory]
    [MemberData(nameof(Revenge))]
    public void TheRevengeOfferFollowsTheDeathAndPoorPlaceTriggers(bool eaten, bool video, int place, string? message)
    {
        var config = new StartBiggerGameOver
        {
            BadGamePositionTrigger = 4,
            DeathMessage = "death {0}",
            BadGameMessage = "bad {0}",
            DeathMinPercent = 60,
            DeathMaxPercent = 61,
            BadGameMinPercent = 70,
            BadGameMaxPercent = 71,
        };

        // The delegate returns the lower bound, so the percent in the text shows which pair of
        // bounds was used: 60 for a death, 70 for a poor place. Stored experience is above zero
        // here, which keeps the first-game rule out of play.
        var text = UIManager.RevengeMessage(config, video, storedXp: 20, eaten, place, (min, max) => min);

        Assert.Equal(message switch { "death" => "death 60", "bad" => "bad 70", _ => null }, text);
    }

    [Theory]
    [InlineData(false, false, true)]
    [InlineData(false, true, false)]
    [InlineData(true, true, true)]
    public void WithoutRankExperienceTheOfferNeedsTheFirstGameTrigger_AndStartBiggerOffMeansHome(bool startBiggerOff,
        bool firstGame, bool home)
    {
        // Being eaten with a video at hand would earn the offer if there were experience, so the
        // result hangs on these two flags alone. In the last case the first-game trigger is on,
        // yet StartBigger off still wins.
        var config = new StartBiggerGameOver { StartBigger = !startBiggerOff, FirstGameTrigger = firstGame };

        var text = UIManager.RevengeMessage(config, videoAvailable: true, storedXp: 0, eaten: true, position: 5, (min, _) => min);

        Assert.Equal(home, text == null);
    }

    [Fact]
    public void TheDefaultRevengePercentIsDrawnBetweenItsTwoBounds()
    {
        // A fixed seed makes the 200 draws the same on each run. More than ten distinct messages
        // show that the percent really varies, and the pattern accepts only 50 to 89.
        var random = new Pitmaw.Engine.RandomSource(3);
        var percents = Enumerable.Range(0, 200).Select(_ => UIManager.RevengeMessage(new StartBiggerGameOver(), videoAvailable: true,
            storedXp: 20, eaten: true, position: 1, random.Range)!).Distinct().ToList();

        Assert.True(percents.Count > 10, string.Join(" | ", percents));
        Assert.All(percents, m => Assert.Matches("than ([5-8][0-9])%", m));
    }
}
