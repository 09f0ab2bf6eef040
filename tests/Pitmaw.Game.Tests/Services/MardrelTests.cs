/*
 * Checks the Mardrel service layer: remote records, start-up, saved state, analytics, crash
 * reports, adverts, purchases and consent. A test usually writes files or sets MardrelOptions
 * first, then calls TestServices.Publisher to bring the services up, and then acts through
 * Mardrel's static methods. Options belong to one Runtime and are gone after NextRun, while files
 * in the run's folder remain. Time moves only when a test runs frames or seconds on the host, so
 * an assert with no such call before it expects an immediate effect.
 */
using System.Text.Json;
using Pitmaw.Engine;
using Pitmaw.Match.Lifecycle.Triggers;
using Pitmaw.Services;
using Pitmaw.Services.Sdk;

namespace Pitmaw.Game.Tests.Services;

public sealed class MardrelTests : IDisposable
{
    private readonly DataFolderRun _run = new();

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// The class name is the key looked up in the remote JSON, and the field initialisers are the
    /// defaults the tests expect back. Renaming the class or a field means changing the JSON texts
    /// too.
    /// </summary>
    private sealed class TuningRecord
    {
        public bool IsSoundsEnabled = false;
        public int Score7 = 7;
        public string Mutlipliers = "1,1";
    }

    /// <summary>
    /// Call it before TestServices.Publisher, since the remote file is read once in a run.
    /// </summary>
    private void WriteRemote(string json) => File.WriteAllText(_run.PathOf("remote_config.json"), json);

    /// <summary>
    /// Parses each line by itself, so a missing file, a blank line or an event spread over two
    /// lines makes the calling test fail.
    /// </summary>
    private List<JsonElement> AnalyticsLines() =>
        File.ReadAllLines(_run.PathOf("analytics.jsonl")).Select(l => JsonDocument.Parse(l).RootElement).ToList();

    [Fact]
    public void RemoteRecordsAreReadByTypeNameAndMissingFieldsKeepTheirDefaults()
    {
        // Score7 is left out and must stay 7. The "x" in the text is no number, but the field is a
        // string and comes through untouched.
        WriteRemote("""{ "Cohort": "B", "TuningRecord": { "IsSoundsEnabled": true, "Mutlipliers": "1,1.5,x" } }""");

        TestServices.Publisher();
        var record = Mardrel.GetItemOrDefault<TuningRecord>();

        Assert.True(record.IsSoundsEnabled);
        Assert.Equal("1,1.5,x", record.Mutlipliers);
        Assert.Equal(7, record.Score7);
        Assert.Equal("B", Mardrel.GetPlayerCohort());
        Assert.True(Mardrel.RemoteConfig.HasCache);
    }

    [Fact]
    public void WithoutARemoteFileTheCachedCopyIsUsed()
    {
        WriteRemote("""{ "Cohort": "C", "TuningRecord": { "Score7": 70 } }""");
        TestServices.Publisher();
        Mardrel.GetPlayerCohort();
        _run.NextRun();
        // The first run has read the file by now. With it gone, the values 70 and "C" can only
        // come from the cached copy.
        File.Delete(_run.PathOf("remote_config.json"));

        TestServices.Publisher();
        Assert.True(Mardrel.RemoteConfig.HasCache);
        Assert.Equal(70, Mardrel.GetItemOrDefault<TuningRecord>().Score7);
        Assert.Equal("C", Mardrel.GetPlayerCohort());
    }

    [Fact]
    public void ABrokenRemoteFileWithNoCacheGivesDefaultsAndALogLine()
    {
        WriteRemote("{ nope");
        using var log = Log.Capture();

        TestServices.Publisher();
        Assert.False(Mardrel.RemoteConfig.HasCache);
        Assert.Equal(7, Mardrel.GetItemOrDefault<TuningRecord>().Score7);
        Assert.Equal("", Mardrel.GetPlayerCohort());
        Assert.True(log.Contains(LogLevel.Error, "remote_config.json"));
    }

    [Fact]
    public void ARecordWithAWrongValueTypeKeepsItsDefaults()
    {
        // Text where an int is expected: the record falls back to its defaults, and the log line
        // names the record.
        WriteRemote("""{ "TuningRecord": { "Score7": "many" } }""");
        using var log = Log.Capture();

        TestServices.Publisher();
        Assert.Equal(7, Mardrel.GetItemOrDefault<TuningRecord>().Score7);
        Assert.True(log.Contains(LogLevel.Error, "'TuningRecord' is unreadable"));
    }

    [Fact]
    public void StartUpFinishesOnceAfterTheConfiguredDelay()
    {
        _run.Runtime.SetService(new MardrelOptions { StartupDelay = 0.5f });
        var calls = 0;
        TestServices.Publisher();
        Mardrel.SubscribeOnInitFinishedEvent(() => calls++);

        // With a delay of 0.5 the checks fall at 0.4, 0.6 and 1.6 seconds, expecting 0, 1 and
        // still 1 calls.
        _run.Host.RunSeconds(0.4f);
        Assert.Equal(0, calls);
        _run.Host.RunSeconds(0.2f);
        Assert.Equal(1, calls);
        _run.Host.RunSeconds(1f);
        Assert.Equal(1, calls);

        var late = 0;
        // Subscribing after start-up has finished calls the listener at once, before the subscribe
        // call returns, so a late listener misses nothing.
        Mardrel.SubscribeOnInitFinishedEvent(() => late++);
        Assert.Equal(1, late);
    }

    [Fact]
    public void AnUnsubscribedListenerHearsNothing()
    {
        _run.Runtime.SetService(new MardrelOptions { StartupDelay = 0.1f });
        var calls = 0;
        // A named local function gives equal delegates each time it is passed, so the unsubscribe
        // finds the listener. Two separately written lambdas would not match.
        void Listener() => calls++;
        TestServices.Publisher();
        Mardrel.SubscribeOnInitFinishedEvent(Listener);
        Mardrel.UnSubscribeOnInitFinishedEvent(Listener);

        _run.Host.RunSeconds(0.5f);

        Assert.Equal(0, calls);
    }

    [Fact]
    public void LaunchAndGameCountsAddUpAcrossRuns()
    {
        TestServices.Publisher();
        Assert.Equal(1, Mardrel.LaunchCount);
        Mardrel.OnGameStarted("City");
        Mardrel.OnGameStarted("Mars");
        Assert.Equal(2, Mardrel.GameCount);

        _run.NextRun();

        // Bringing the services up counts as a launch: launches go from 1 to 2, while the 2 games
        // of the first run are kept and the next start makes 3.
        TestServices.Publisher();
        Assert.Equal(2, Mardrel.LaunchCount);
        Assert.Equal(2, Mardrel.GameCount);
        Mardrel.OnGameStarted("City");
        Assert.Equal(3, Mardrel.GameCount);
        // The same counts have to be reachable through the IPlayCounts service, not just through
        // Mardrel.
        Assert.Equal(3, GameServices.Get<IPlayCounts>()!.GameCount);
        Assert.Equal(2, GameServices.Get<IPlayCounts>()!.LaunchCount);
    }

    [Theory]
    [InlineData("garbage")]
    [InlineData("missing")]
    [InlineData("{ \"LaunchCount\": 3")]
    public void ADamagedOrMissingStateFileGivesWayToTheCopyOfItsLastSave(string damage)
    {
        TestServices.Publisher();
        Mardrel.OnGameStarted("City");
        _run.NextRun();
        TestServices.Publisher();
        Assert.Equal(2, Mardrel.LaunchCount);
        // "missing" is a marker for deleting the file; the other cases are written as its new
        // content. The second run is still open here, and quitting it must not hide the damage,
        // since the warning is expected below.
        if (damage == "missing") File.Delete(_run.PathOf("sdk_state.json"));
        else File.WriteAllText(_run.PathOf("sdk_state.json"), damage);
        using var log = Log.Capture();
        _run.NextRun();

        TestServices.Publisher();
        // The copy held 2 launches and 1 game, and this launch makes 3. A copy one save behind
        // would give a lower launch count.
        Assert.Equal((3, 1), (Mardrel.LaunchCount, Mardrel.GameCount));
        Assert.True(log.Contains(LogLevel.Warning, "restored from the copy of its last save"));
    }

    [Fact]
    public void ABrokenStateFileWithABrokenCopyStartsAfreshAndIsKeptAside()
    {
        File.WriteAllText(_run.PathOf("sdk_state.json"), "garbage");
        // The copy is broken as well, so there is nothing to restore from and the count starts
        // again at 1.
        File.WriteAllText(_run.PathOf("sdk_state.json.bak"), "garbage");
        _run.NextRun();
        using var log = Log.Capture();

        TestServices.Publisher();
        Assert.Equal(1, Mardrel.LaunchCount);
        Assert.True(log.Contains(LogLevel.Error, "sdk_state.json"));
        // The pattern starts with the full name of the main file, so a set-aside .bak copy would
        // not be counted.
        Assert.Single(Directory.GetFiles(_run.Folder, "sdk_state.json.corrupt*"));
    }

    [Theory]
    [InlineData("""{ "Cohort": "a", "Cohort": "b" }""")]
    [InlineData("""{ "Cohort": "a", "TuningRecord": { "Score7": 1, "Score7": 2 } }""")]
    public void ARemoteFileNamingAKeyTwiceGivesDefaultsOneLogLineAndIsNotCached(string remote)
    {
        WriteRemote(remote);
        using var log = Log.Capture();

        TestServices.Publisher();
        Assert.Equal(7, Mardrel.GetItemOrDefault<TuningRecord>().Score7);
        Assert.Equal("", Mardrel.GetPlayerCohort());
        // Two values are read, but the bad file is reported once.
        Assert.Single(log.Lines, l => l.Level == LogLevel.Error);
        // A rejected file must not reach the cache, or later runs would read it from there.
        Assert.False(File.Exists(_run.PathOf("remote_config_cache.json")));
    }

    [Fact]
    public void ACacheNamingAKeyTwiceGivesDefaultsAndOneLogLine()
    {
        // There is no remote file in this test, which leaves the cache as the only source.
        File.WriteAllText(_run.PathOf("remote_config_cache.json"), """{ "Cohort": "a", "Cohort": "b" }""");
        using var log = Log.Capture();

        TestServices.Publisher();
        Assert.False(Mardrel.RemoteConfig.HasCache);
        Assert.Equal("", Mardrel.GetPlayerCohort());
        Assert.Single(log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("remote_config_cache.json"));
    }

    /// <summary>
    /// A stored maximum cannot grow with this launch and stays at int.MaxValue, where adding 1
    /// would overflow. 1e400 is too large even for a double and ends at the same bound. A negative
    /// count is taken as none, so this launch makes it 1.
    /// </summary>
    [Theory]
    [InlineData("""{ "LaunchCount": 2147483647, "Premium": true }""", int.MaxValue)]
    [InlineData("""{ "LaunchCount": 1e400, "Premium": true }""", int.MaxValue)]
    [InlineData("""{ "LaunchCount": -4, "Premium": true }""", 1)]
    public void AStoredLaunchCountStaysInItsRangeAndKeepsTheRestOfTheState(string state, int launches)
    {
        File.WriteAllText(_run.PathOf("sdk_state.json"), state);
        _run.NextRun();
        using var log = Log.Capture();

        TestServices.Publisher();
        Assert.Equal(launches, Mardrel.LaunchCount);
        // Premium shows that the other fields survive: only the count is corrected, and the file
        // is not set aside as corrupt.
        Assert.True(Mardrel.IsPremium());
        Assert.Empty(Directory.GetFiles(_run.Folder, "sdk_state.json.corrupt*"));
    }

    [Fact]
    public void AStateFileHoldingNullIsResetWithALogLine()
    {
        // A bare null is valid JSON, so parsing succeeds but yields no state. It has to be treated
        // like a broken file, in the copy as well.
        File.WriteAllText(_run.PathOf("sdk_state.json"), "null");
        File.WriteAllText(_run.PathOf("sdk_state.json.bak"), "null");
        _run.NextRun();
        using var log = Log.Capture();

        TestServices.Publisher();
        Assert.Equal(1, Mardrel.LaunchCount);
        Assert.True(log.Contains(LogLevel.Error, "sdk_state.json"));
        Assert.Single(Directory.GetFiles(_run.Folder, "sdk_state.json.corrupt*"));
    }

    [Fact]
    public void AFullAnalyticsFileMovesAsideAndTheNextEventStartsAFreshOne()
    {
        var path = _run.PathOf("analytics.jsonl");
        // SetLength makes a file of exactly the limit without writing events, and that size
        // already counts as full. The using closes it before the services open the same path.
        using (var full = File.Create(path)) full.SetLength(MardrelAnalytics.MAX_FILE_BYTES);
        File.WriteAllText(_run.PathOf("analytics.1.jsonl"), "the oldest events\n");

        TestServices.Publisher();
        Mardrel.TrackCustomEvent("scene_loaded");

        // The earlier analytics.1.jsonl is replaced by the full file, so there is one old
        // generation and no analytics.2.jsonl.
        Assert.Equal(MardrelAnalytics.MAX_FILE_BYTES, new FileInfo(_run.PathOf("analytics.1.jsonl")).Length);
        Assert.Equal("scene_loaded", Assert.Single(AnalyticsLines()).GetProperty("event").GetString());
        Assert.False(File.Exists(_run.PathOf("analytics.2.jsonl")));
    }

    [Fact]
    public void EventsAreAppendedOnePerLineWithTypeAndBackEnds()
    {
        TestServices.Publisher();
        Mardrel.TrackCustomEvent("mainview", new Dictionary<string, object> { ["game_count"] = 3, ["score"] = 12.5f },
            "custom", [1, 2, 0]);
        // With the optional arguments left out, the type is written as null and the back ends as
        // [0].
        Mardrel.TrackCustomEvent("scene_loaded");
        Mardrel.OnGameStarted("City");
        Mardrel.OnGameFinished(true, 420, "City", new Dictionary<string, object> { ["kills"] = 2 });

        var lines = AnalyticsLines();

        // One line for each of the four calls, in call order, which the indexes below rely on.
        Assert.Equal(4, lines.Count);
        Assert.Equal("mainview", lines[0].GetProperty("event").GetString());
        Assert.Equal("custom", lines[0].GetProperty("type").GetString());
        Assert.Equal([1, 2, 0], lines[0].GetProperty("backends").EnumerateArray().Select(b => b.GetInt32()));
        Assert.Equal(12.5, lines[0].GetProperty("properties").GetProperty("score").GetDouble());
        Assert.Equal(JsonValueKind.Null, lines[1].GetProperty("type").ValueKind);
        Assert.Equal([0], lines[1].GetProperty("backends").EnumerateArray().Select(b => b.GetInt32()));
        Assert.Equal("game_started", lines[2].GetProperty("event").GetString());
        // Map, won and score stand at the top level of the line, while the caller's own values go
        // under "properties".
        Assert.Equal("City", lines[2].GetProperty("map").GetString());
        Assert.Equal("game_finished", lines[3].GetProperty("event").GetString());
        Assert.True(lines[3].GetProperty("won").GetBoolean());
        Assert.Equal(420, lines[3].GetProperty("score").GetDouble());
        Assert.Equal(2, lines[3].GetProperty("properties").GetProperty("kills").GetInt32());
    }

    [Fact]
    public void ACrashReportCarriesTheKeysSetSoFar()
    {
        TestServices.Publisher();
        Mardrel.SetCrashReportKey("GameStarted", "@12.5");
        Mardrel.SetCrashReportKey("GameStarted", "@30");
        Mardrel.SetCrashReportKey("Skin_Bought", "");

        var path = MardrelCrashReports.Write(new InvalidOperationException("boom"));

        var report = JsonDocument.Parse(File.ReadAllText(path!)).RootElement;
        Assert.Contains("boom", report.GetProperty("exception").GetString());
        Assert.Equal("@30", report.GetProperty("keys").GetProperty("GameStarted").GetString());
        Assert.Equal("", report.GetProperty("keys").GetProperty("Skin_Bought").GetString());
        Assert.Equal(BuildVersion.Text, report.GetProperty("version").GetString());
    }

    [Fact]
    public void TheCrashFolderKeepsTheNewestReportsAndDropsTheOldest()
    {
        var folder = _run.PathOf("crash_reports");
        Directory.CreateDirectory(folder);
        // The padded index makes the names sort in order. The new report brings the total to
        // KEPT_REPORTS + 6, so six have to go, indexes 0 to 5. That is why old[5] is the last one
        // missing and old[^1] must remain.
        var old = Enumerable.Range(0, MardrelCrashReports.KEPT_REPORTS + 5)
            .Select(i => Path.Combine(folder, $"crash-20200101-000000-{i:000}.json")).ToArray();
        foreach (var f in old) File.WriteAllText(f, "{}");

        var newest = MardrelCrashReports.Write(new InvalidOperationException("boom"))!;

        var kept = Directory.GetFiles(folder, "crash-*.json");
        Assert.Equal(MardrelCrashReports.KEPT_REPORTS, kept.Length);
        Assert.Contains(newest, kept);
        Assert.DoesNotContain(old[5], kept);
        Assert.Contains(old[^1], kept);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void WithoutPanelsARewardedVideoAnswersAtOnceAsConfigured(bool completes, bool rewarded)
    {
        _run.Runtime.SetService(new MardrelOptions { InstantAdvertsComplete = completes });
        // Nullable, so a callback that never ran (null) can be told from one that reported no
        // reward (false).
        bool? result = null;

        TestServices.Publisher();
        Mardrel.ShowRewardedVideo(r => result = r, "extra_time");

        Assert.Equal(rewarded, result);
    }

    [Fact]
    public void AnUnavailableRewardedVideoReportsNoReward()
    {
        _run.Runtime.SetService(new MardrelOptions { RewardedVideoAvailable = false });
        bool? result = null;

        TestServices.Publisher();
        Mardrel.ShowRewardedVideo(r => result = r, "extra_time");

        // Assert.False also fails on null, so this proves the callback was called.
        Assert.False(result);
    }

    // One pass of a player through a placement: whether the advert showed, and that the game went on either way.
    private bool Pass(string placement)
    {
        // A fresh capture for each pass, so lines from earlier passes at the same placement are
        // not taken for this one.
        using var log = Log.Capture();
        var completed = false;
        Mardrel.ShowInterstitial(() => completed = true, false, placement);
        Assert.True(completed);
        var shown = log.Lines.Any(l => l.Message == $"Mardrel: interstitial '{placement}'");
        // Exactly one of the two messages must be logged: shown, or held back with a reason.
        Assert.NotEqual(shown, log.Contains($"Mardrel: interstitial '{placement}' held back ("));
        return shown;
    }

    [Fact]
    public void InterstitialsWaitOutTheFirstMatchesKeepTheirIntervalSkipAPlacementThatJustShowedAndPremiumPlayers()
    {
        _run.Runtime.SetService(new MardrelOptions());
        var shown = new List<string>();
        // Plays one match: counts a game start, lets the time pass, then visits the placements in
        // turn with no time between them.
        void Match(string step, float playedSeconds, params string[] placements)
        {
            TestServices.Publisher();
            Mardrel.OnGameStarted("City");
            _run.Host.RunSeconds(playedSeconds);
            foreach (var p in placements) if (Pass(p)) shown.Add($"{step}:{p}");
        }

        Match("1", 200, "HalfTime", "GameOver");
        Match("2", 200, "HalfTime", "GameOver");
        Match("3", 200, "HalfTime", "GameOver");
        Assert.Empty(shown);
        // The fourth match is the first allowed one. HalfTime shows at about 800 seconds, and
        // GameOver, visited right after it, is held by the interval.
        Match("4", 200, "HalfTime", "GameOver");
        // 200 seconds later the interval is over, but HalfTime showed last time and sits this pass
        // out, so GameOver shows.
        Match("5", 200, "HalfTime", "GameOver");
        // Only 100 seconds after the last advert, so both placements are held. By the seventh
        // match 300 seconds have gone by and HalfTime shows again.
        Match("6", 100, "HalfTime", "GameOver");
        Match("7", 200, "HalfTime", "GameOver");

        // One per match at most, three minutes apart, and a placement that showed skips its next pass.
        Assert.Equal(["4:HalfTime", "5:GameOver", "7:HalfTime"], shown);
        Mardrel.EnablePremium();
        // 400 seconds is longer than the interval, so premium is what keeps the adverts away.
        Match("8", 400, "HalfTime", "GameOver");
        Assert.Equal(3, shown.Count);
    }

    /// <summary>
    /// Writes all callbacks into one list, so the order between different kinds is checked too.
    /// Failure reasons are left out, which keeps the asserts free of their wording.
    /// </summary>
    private sealed class RecordingDelegate : IMardrelPurchaseDelegate
    {
        public readonly List<string> Calls = new();
        public void OnInitializeSuccess() => Calls.Add("init");
        public void OnInitializeFailure(string reason) => Calls.Add("init-failed");
        public void OnPurchaseComplete(string productId) => Calls.Add("bought " + productId);
        public void OnPurchaseFailure(string productId, string reason) => Calls.Add("failed " + productId);
        public void OnRestoreComplete(bool success) => Calls.Add("restored " + success);
    }

    [Fact]
    public void PurchasesAndPremiumAreKeptAcrossRunsAndRestored()
    {
        _run.Runtime.SetService(new MardrelOptions { StartupDelay = 0 });
        var first = new RecordingDelegate();
        TestServices.Publisher();
        Mardrel.RegisterPurchaseDelegate(first);
        // With no start-up delay these frames finish start-up, which puts "init" ahead of the
        // purchase in the list.
        _run.Host.RunFrames(2);
        Mardrel.Purchase("com.quessly.pitmaw.iap.noads");
        Mardrel.EnablePremium();
        Assert.Equal(["init", "bought com.quessly.pitmaw.iap.noads"], first.Calls);

        _run.NextRun();
        var second = new RecordingDelegate();
        TestServices.Publisher();
        Mardrel.RegisterPurchaseDelegate(second);
        // No frames have run in this run, so there is no "init" in the second list: a restore
        // works before start-up has finished.
        Mardrel.RestorePurchases();

        Assert.True(Mardrel.IsPremium());
        Assert.Equal(["bought com.quessly.pitmaw.iap.noads", "restored True"], second.Calls);
    }

    [Fact]
    public void ACancelledPurchaseReachesTheDelegateAsAFailureAndIsNotKept()
    {
        _run.Runtime.SetService(new MardrelOptions { InstantStoreAnswer = StoreOutcome.Cancelled });
        var purchases = new RecordingDelegate();
        TestServices.Publisher();
        Mardrel.RegisterPurchaseDelegate(purchases);

        Mardrel.Purchase("com.quessly.pitmaw.iap.skin7");
        Mardrel.RestorePurchases();

        // The restore still reports success although there is nothing to give back, and the
        // cancelled product is not among its calls.
        Assert.Equal(["failed com.quessly.pitmaw.iap.skin7", "restored True"], purchases.Calls);
        Assert.False(Mardrel.IsPremium());
    }

    [Fact]
    public void TheChinaBuildComesFromTheSettingsFileAndSellsNothing()
    {
        File.WriteAllText(_run.PathOf("sdk_settings.json"), """{ "ChinaApp": true }""");
        var purchases = new RecordingDelegate();

        TestServices.Publisher();
        Assert.True(Mardrel.IsChinaApp());
        Mardrel.RegisterPurchaseDelegate(purchases);
        Mardrel.Purchase("com.quessly.pitmaw.iap.noads");

        // The refusal reaches the delegate as a failure, so a caller waiting for an answer gets
        // one.
        Assert.Equal(["failed com.quessly.pitmaw.iap.noads"], purchases.Calls);
    }

    [Fact]
    public void InvokeAfterRunsTheActionOnceAfterTheDelay()
    {
        var calls = 0;
        TestServices.Publisher();
        Mardrel.InvokeAfter(() => calls++, 1f);

        // The checks fall at 0.9, 1.1 and 3.1 seconds around a delay of 1, far enough from it that
        // the length of a frame does not matter.
        _run.Host.RunSeconds(0.9f);
        Assert.Equal(0, calls);
        _run.Host.RunSeconds(0.2f);
        _run.Host.RunSeconds(2f);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void TheConsentBannerIsAskedOnceAcrossRuns()
    {
        TestServices.Publisher();
        Assert.False(MardrelHost.Instance.State.ConsentAnswered);
        Mardrel.ShowGDPRBanner();
        Assert.True(MardrelHost.Instance.State.ConsentAnswered);

        _run.NextRun();
        var closed = false;
        TestServices.Publisher();
        // The consent is already answered in this run, and the settings must still call back when
        // they close.
        Mardrel.ShowGDPRSettings(() => closed = true);

        Assert.True(MardrelHost.Instance.State.ConsentAnswered);
        Assert.True(closed);
    }
}
