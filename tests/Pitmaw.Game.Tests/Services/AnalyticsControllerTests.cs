/*
 * Calls the analytics controller's reporting methods and checks what reaches the publisher layer's
 * files. The constructor starts the settings, the publisher and the run-wide services in that
 * order, then takes the controller they registered. AnalyticsFile reads the event lines back from
 * the run's data folder, and gets the crash keys by writing a crash report and deleting it again.
 * Property names are compared in order, so moving a property fails a test just as renaming it
 * does.
 */
using System.Text.Json;
using Pitmaw.Engine;
using Pitmaw.Services;
using Pitmaw.Services.Analytics;
using Pitmaw.Services.Sdk;

namespace Pitmaw.Game.Tests.Services;

public sealed class AnalyticsControllerTests : IDisposable
{
    private readonly DataFolderRun _run = new();
    private readonly AnalyticsController _analytics;

    public AnalyticsControllerTests()
    {
        // As in the first scene: the publisher layer is up before anything reports to it.
        TestServices.Settings();
        TestServices.Publisher();
        RunWideServices.Add();
        _analytics = KorvaneServiceLocator.Analytics!;
    }

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// Each row gives the moment that Raise switches on, the event name, the crash key and the
    /// property names in the order sent. Event name and crash key are separate spellings, as in
    /// Extra_Time_Trigger and ExtraTimeShown, so both are written out.
    /// </summary>
    public static TheoryData<string, string, string, string[]> Events => new()
    {
        { "main view", "mainview", "MainView", ["game_count", "rank_level", "game_mode", "total_mass", "control_type"] },
        { "skin bought", "SkinBought", "Skin_Bought", ["skin", "currency_type", "amount", "game_count"] },
        { "extra time", "Extra_Time_Trigger", "ExtraTimeShown", ["game_count", "score", "kills", "rank_level", "game_type"] },
        { "half time", "Half_Time_Trigger", "HalfTimeShown", ["game_count", "score", "kills", "rank_level", "game_mode"] },
        { "revenge", "Revenge_Used", "RevengeUsed", ["game_count", "score", "kills", "level_number", "game_mode"] },
        { "pile up", "pile_up_shown", "Pile Up Used", ["game_count", "mass_collected", "total_mass_before", "total_mass_after", "RV_used", "skin_unlocked"] },
        { "mode clicked", "game_mode_clicked", "game_mode_clicked", ["game_count", "mode_chosen", "mode_previous"] },
    };

    /// <summary>
    /// Turns a row's moment into the controller call with fixed arguments. A moment without a case
    /// sends nothing, and the test then fails when it looks for the event. A new row in Events
    /// therefore needs a case here.
    /// </summary>
    private void Raise(string moment)
    {
        switch (moment)
        {
            case "main view": _analytics.MainView(); break;
            case "skin bought": _analytics.LogBuySkin("Skin_Lava", "IAP", 0.99); break;
            case "extra time": _analytics.ExtraTimeTriggered(40, 2, 3, "Timer"); break;
            case "half time": _analytics.HalfTimeTriggered(12.5f, 1, 4, "Timer"); break;
            case "revenge": _analytics.RevengeUsed(10, 0, 2, "Timer"); break;
            case "pile up": _analytics.PileUpShown(12, 100, 112, true, false); break;
            case "mode clicked": _analytics.GameModeClicked("SpeedRun", "Timer"); break;
        }
    }

    [Theory]
    [MemberData(nameof(Events))]
    public void EachMoment_SendsItsCustomEvent_WithItsPropertiesInOrder_AndSetsItsCrashKey(
        string moment, string eventName, string crashKey, string[] properties)
    {
        _run.Host.RunFrames(3);
        Raise(moment);

        // Takes the latest line with this event name and throws when there is none, so a missing
        // event fails here before its properties are compared.
        var line = AnalyticsFile.Last(_run, eventName);
        Assert.Equal(properties, AnalyticsFile.PropertyNames(line));
        Assert.Equal("custom", line.GetProperty("type").GetString());
        Assert.Equal([1, 2, 0], line.GetProperty("backends").EnumerateArray().Select(b => b.GetInt32()));
        var key = AnalyticsFile.CrashKeys()[crashKey];
        if (moment == "skin bought") Assert.Equal("Skin_Lava", key);
        else Assert.Matches(@"^@\d+(\.\d+)?$", key);
    }

    [Fact]
    public void HalfTime_SendsTheScoreAsAFraction_AndExtraTimeNamesTheModeGameType()
    {
        _analytics.HalfTimeTriggered(12.5f, 1, 4, "Timer");
        _analytics.ExtraTimeTriggered(30, 0, 2, "Event");

        var half = AnalyticsFile.Last(_run, "Half_Time_Trigger").GetProperty("properties");
        // The 12.5 must arrive whole; a score cut to an integer on the way would read 12.
        Assert.Equal(12.5, half.GetProperty("score").GetDouble());
        Assert.Equal("Timer", half.GetProperty("game_mode").GetString());
        Assert.Equal(4, half.GetProperty("rank_level").GetInt32());
        Assert.Equal("Event", AnalyticsFile.Last(_run, "Extra_Time_Trigger").GetProperty("properties").GetProperty("game_type").GetString());
    }

    [Fact]
    public void BuyingASkinWithNoIndex_SetsAnEmptyKey_AndStillSendsTheEvent()
    {
        // Null stands for a skin without an index. It has to arrive as an empty string in both
        // places, since a missing property or key would make the lookups below throw.
        _analytics.LogBuySkin(null!, "IAP", 0.99);

        Assert.Equal("", AnalyticsFile.CrashKeys()["Skin_Bought"]);
        Assert.Equal("", AnalyticsFile.Last(_run, "SkinBought").GetProperty("properties").GetProperty("skin").GetString());
    }

    [Theory]
    [InlineData(new int[0], false)]
    [InlineData(new[] { 12, 30 }, true)]
    public void GameEnd_SendsLevelUpTimesOnlyWhenThereAreSome(int[] levelUps, bool sent)
    {
        _analytics.GameStart();
        _analytics.GameEnd(false, 120, 2, 1, levelUps);

        var line = AnalyticsFile.Last(_run, "game_finished");
        string[] names = ["kills", "rank_level", "game_mode", "leaderboard_position", "skin", "death_count", "mass_collected"];
        // With no level-ups the property is left out altogether rather than sent as an empty
        // array. With 12 and 30 it is added as the eighth and last name.
        Assert.Equal(sent ? [.. names, "level_up_times"] : names, AnalyticsFile.PropertyNames(line));
        if (sent) Assert.Equal(levelUps, line.GetProperty("properties").GetProperty("level_up_times").EnumerateArray().Select(e => e.GetInt32()));
        // The game count and the score are read from the line itself; for this event they are not
        // among the properties.
        Assert.Equal(1, line.GetProperty("game_count").GetInt32());
        Assert.Equal(120, line.GetProperty("score").GetDouble());
    }

    [Fact]
    public void ASecondControllerRemovesItself_AndTheFirstStaysRegistered()
    {
        // The step gives the newcomer the chance to find the first controller and destroy itself.
        // Both ways of looking up the service must still return the first one.
        var second = new SceneObject(AnalyticsController.OBJECT_NAME).AddComponent<AnalyticsController>();
        _run.Host.Step();

        Assert.True(second.IsDestroyed);
        Assert.Same(_analytics, KorvaneServiceLocator.Analytics);
        Assert.Same(_analytics, GameServices.Get<Pitmaw.Services.Analytics.IMatchAnalytics>());
    }
}
