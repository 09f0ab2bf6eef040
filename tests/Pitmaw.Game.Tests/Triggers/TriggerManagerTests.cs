/*
 * Checks when the trigger manager lets an extra-time trigger fire: day and session rates, game,
 * day and session caps, score bounds, and how its records are stored. The constructor wires a
 * manager to a headless host, a temporary data folder, settable counters and a clock read from a
 * field, and xUnit builds a new instance per test case. Tests then alternate between TriggerEvent,
 * which records a firing, and ShouldTrigger, which weighs the record against the config. Moving
 * time, launches or games between those calls is what opens or shuts a limit.
 */
using Pitmaw.Engine;
using Pitmaw.Match.Lifecycle.Triggers;
using Pitmaw.Services;
using Pitmaw.Services.Sdk;

namespace Pitmaw.Game.Tests.Triggers;

public class TriggerManagerTests : IDisposable
{
    /// <summary>
    /// Counters the tests can raise by hand. They start at 1, which is why the stored record in the
    /// persistence test is expected to hold ones.
    /// </summary>
    private sealed class Counts : IPlayCounts
    {
        public int LaunchCount { get; set; } = 1;
        public int GameCount { get; set; } = 1;
    }

    /// <summary>
    /// The Guid keeps records written by one test case out of the next one's folder, as a leftover
    /// firing would count against its caps.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "pitmaw-triggers-" + Guid.NewGuid().ToString("N"));
    private readonly HeadlessHost _host = new(seed: 3);
    private readonly Counts _counts = new();
    private readonly TriggerManager _manager;
    private DateTime _now = new(2026, 3, 10, 12, 0, 0);

    public TriggerManagerTests()
    {
        TestServices.Settings();
        _host.Runtime.Registry.UseDataFolder(_folder);
        GameServices.Register<IPlayCounts>(_counts);
        _manager = TriggerManager.AddOnce("[TRIGGERS]");
        // The lambda captures the field and not its present value, so assigning _now later in a
        // test moves the manager's time too.
        _manager.Clock = () => _now;
    }

    public void Dispose()
    {
        _host.Dispose();
        // The stores are closed before their folder is deleted. The Exists check below covers
        // cases that wrote nothing, because Directory.Delete throws on a missing folder.
        Stores.Close();
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void WithTheDefaultsATriggerAlwaysFires()
    {
        Assert.True(_manager.ShouldTrigger(new ExtraTimeTriggerConfig(), 0));
        Assert.Same(_manager, GameServices.Get<IExtraTimeTrigger>());
        Assert.True(_manager.ShouldTriggerExtraTime());
    }

    [Fact]
    public void AFreshRecordWithADayRateFires()
    {
        Assert.True(_manager.ShouldTrigger(new ExtraTimeTriggerConfig { FrequencyRestrictions = true, DayRate = 1 }, 0));
    }

    /// <summary>
    /// With a rate of 3, launches 3, 6 and 9 are refused and 1, 2 and 4 pass: a launch is held back
    /// when its number divides evenly by the rate.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    [InlineData(4, true)]
    [InlineData(6, false)]
    [InlineData(9, false)]
    public void ASessionRateHoldsTheTriggerBackInEveryThirdLaunch(int launch, bool fires)
    {
        _counts.LaunchCount = launch;
        using var log = Log.Capture();
        Assert.Equal(fires, _manager.ShouldTrigger(new ExtraTimeTriggerConfig { FrequencyRestrictions = true, SessionRate = 3 }, 0));
        Assert.Equal(!fires, log.Contains(LogLevel.Error, "Cool down not reached"));
    }

    [Fact]
    public void TheDayRateCountsFromTheLastFiring()
    {
        // GameCap -1 lifts the per-game cap. All calls here share one game, so a cap of one would
        // refuse the last check whatever the day rate said.
        var trigger = new ExtraTimeTriggerConfig { FrequencyRestrictions = true, DayRate = 1, GameCap = -1 };
        _manager.TriggerEvent(trigger);
        _now = _now.AddHours(23);
        Assert.False(_manager.ShouldTrigger(trigger, 0));
        // The hours add up: 23 + 26 puts this check 49 hours after the firing.
        _now = _now.AddHours(26);
        Assert.True(_manager.ShouldTrigger(trigger, 0));
    }

    /// <summary>
    /// Both bounds are strict and -1 switches one off. With 100 and 10 a score must lie between
    /// them, so 11 and 99 fire but 10 and 100 don't. When the bounds are crossed, as with 10 and
    /// 100, either one is enough: 101 fires for being above 100, while 50 meets neither.
    /// </summary>
    [Theory]
    [InlineData(100, 10, 11, true)]
    [InlineData(100, 10, 99, true)]
    [InlineData(100, 10, 10, false)]
    [InlineData(100, 10, 100, false)]
    [InlineData(-1, 10, 11, true)]
    [InlineData(-1, 10, 10, false)]
    [InlineData(100, -1, 99, true)]
    [InlineData(100, -1, 100, false)]
    [InlineData(10, 100, 101, true)]
    [InlineData(10, 100, 50, false)]
    [InlineData(-1, -1, -5, true)]
    public void ScoreBoundsDecideWhenConditionsAreOn(int lessThan, int moreThan, int score, bool fires)
    {
        var trigger = new ExtraTimeTriggerConfig { UseConditions = true, LessThanScore = lessThan, MoreThanScore = moreThan };
        Assert.Equal(fires, _manager.ShouldTrigger(trigger, score));
    }

    [Fact]
    public void TwoFiringsInOneGameReachAGameCapOfTwo()
    {
        var trigger = new ExtraTimeTriggerConfig { GameCap = 2 };
        _manager.TriggerEvent(trigger);
        Assert.True(_manager.ShouldTrigger(trigger, 0));
        _manager.TriggerEvent(trigger);
        using var log = Log.Capture();
        Assert.False(_manager.ShouldTrigger(trigger, 0));
        Assert.True(log.Contains(LogLevel.Error, "Cap reached"));
        // The next game starts its own count.
        _counts.GameCount++;
        Assert.True(_manager.ShouldTrigger(trigger, 0));
    }

    [Fact]
    public void ADailyCapResetsAfterADay()
    {
        var trigger = new ExtraTimeTriggerConfig { DayCap = 1, GameCap = -1 };
        _manager.TriggerEvent(trigger);
        Assert.False(_manager.ShouldTrigger(trigger, 0));
        _now = _now.AddDays(1);
        Assert.True(_manager.ShouldTrigger(trigger, 0));
    }

    [Fact]
    public void RecordsPersistAcrossLaunchesUnderTheTypeName()
    {
        var trigger = new ExtraTimeTriggerConfig { SessionCap = 1, GameCap = -1 };
        _manager.TriggerEvent(trigger);
        // Closing the stores makes the checks below work from the file on disk, as a new launch
        // would.
        Stores.Close();
        Assert.True(File.Exists(Stores.Files.PathFor("ExtraTimeTriggerConfig")));
        var stored = Stores.Files.Get("ExtraTimeTriggerConfig", new TriggerData());
        Assert.Equal((1, 1, 1, _now), (stored.triggersPerSession, stored.lastSession, stored.lastLevel, stored.lastDate));
        Assert.False(_manager.ShouldTrigger(trigger, 0));
        // The session cap is counted per launch, so raising the launch count alone opens it again.
        _counts.LaunchCount++;
        Assert.True(_manager.ShouldTrigger(trigger, 0));
    }

    [Fact]
    public void ACorruptRecordFallsBackToAFreshOneAndIsSetAside()
    {
        var trigger = new ExtraTimeTriggerConfig { GameCap = 1 };
        var path = Stores.Files.PathFor(trigger.StorageKey);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // The JSON stops before its closing braces, so it can't be parsed. Its count of 5 is above
        // the cap of 1, so a firing allowed below proves that the value was not salvaged.
        File.WriteAllText(path, "{ \"key\": \"ExtraTimeTriggerConfig\", \"value\": {\"triggersPerGame\": 5");
        Stores.Close();
        using var log = Log.Capture();
        Assert.True(_manager.ShouldTrigger(trigger, 0));
        Assert.True(log.Contains(LogLevel.Error, "Corrupt file"));
        _manager.TriggerEvent(trigger);
        Stores.Close();
        // The count is 1 and not 6, so the new record started from zero.
        Assert.Equal(1, Stores.Files.Get(trigger.StorageKey, new TriggerData()).triggersPerGame);
        Assert.NotEmpty(Directory.GetFiles(Path.GetDirectoryName(path)!, "*corrupt*"));
    }
}
