/*
 * Opens the statistics page from its home button, changes tabs and closes it again. Matches are
 * recorded first, and the bars and points drawn are then counted by name and compared with what
 * PlayStatistics.Recent returns for the tab's mode. The button's position on screen shows whether
 * the home controls have slid away or come back.
 */
using Pitmaw.Engine;
using Pitmaw.Game.Tests.Layout;
using Pitmaw.Home;
using Pitmaw.Home.Layout;
using Pitmaw.Match.Lifecycle;
using Pitmaw.Progression.Statistics;

namespace Pitmaw.Game.Tests.Home;

public sealed class StatisticsPageTests
{
    // Shown pieces only: a tab's old chart is hidden at once and removed at the frame's end.
    private static int Named(SceneObject root, string name) =>
        root.Children.Where(c => c.ActiveSelf).Sum(c => (c.Name == name ? 1 : 0) + Named(c, name));

    [Fact]
    public void TheHomeButtonOpensThePage_EachTabChartsItsModesLastMatches_AndCloseBringsTheButtonBack()
    {
        using var run = new HomeRun();
        run.Start();
        // Every third match is a speed run, so 12 of the 34 go there and 22 to the timer.
        // Multiples of 5 get place -1, which leaves 18 timer matches with a place.
        for (var i = 0; i < 34; i++)
            PlayStatistics.Add(new MatchRecord(i % 3 == 0 ? GameModeIds.SPEED_RUN : GameModeIds.TIMER, 10 * i, i % 5 == 0 ? -1 : i % 7, 2, 120,
                new Dictionary<int, int> { [1 + i % 4] = 3 }, 1), new DateOnly(2027, 1, 4));
        var button = run.Host.Runtime.Find("StatisticsButton")!.GetComponent<UIButton>()!;
        var page = run.Host.Runtime.Find("StatisticsEdge")!.GetComponent<HomeStatistics>()!;

        button.Click();
        run.Host.RunSeconds(1f);
        page.Show(GameModeIds.TIMER);
        run.Host.Step();
        // The chart is compared with the recent list and not with the 22 recorded, so the test
        // holds even if that list is capped.
        var timer = PlayStatistics.Recent(GameModeIds.TIMER);

        Assert.True(page.IsOpen);
        Assert.True(ScreenRects.Of(button.SceneObject).Max.X <= 0, "the button slides away with the other home controls");
        Assert.Equal(timer.Count, Named(page.modeArea!, StatisticsChartBuilder.BAR));
        // A match with place -1 has a bar but no point.
        Assert.Equal(timer.Count(m => m.Place >= 0), Named(page.modeArea!, StatisticsChartBuilder.POINT));
        // No battle royale match was recorded, so its tab must also clear the timer's bars.
        page.Show(GameModeIds.BATTLE_ROYALE);
        run.Host.Step();
        Assert.Equal(0, Named(page.modeArea!, StatisticsChartBuilder.BAR));

        page.CALLBACK_BUTTON_CloseStatistics();
        run.Host.RunSeconds(1f);
        Assert.False(page.IsOpen);
        Assert.True(ScreenRects.Of(button.SceneObject).X >= 0, "the button is back");
    }
}
