/*
 * Checks that remote values are brought into a usable range before the game reads them, and that
 * analytics cope with values and files they cannot use. SendRemote writes the records,
 * TestServices.Publisher brings the services up, and GetItemOrDefault returns each record with its
 * numbers bounded and null texts replaced. A reflection test goes through the record types and
 * requires a RemoteRange on their numeric fields, so a new number without one fails here.
 */
using System.Reflection;
using Pitmaw.Engine;
using Pitmaw.Modes.defaultgame;
using Pitmaw.Services.Connectivity;
using Pitmaw.Services.Sdk;
using Pitmaw.Services.Settings;

namespace Pitmaw.Game.Tests.Services;

/// <summary>Remote settings as a hostile or broken server may send them, read as the game reads them.</summary>
public sealed class RemoteBoundsTests : IDisposable
{
    private readonly DataFolderRun _run = new();

    public void Dispose() => _run.Dispose();

    // The remote file is read once a run: every record a test needs goes in together.
    private void SendRemote(string records) => File.WriteAllText(_run.PathOf("remote_config.json"), $"{{ {records} }}");

    [Fact]
    public void NumbersOutsideAPlayableMatchAreTakenAsTheNearestBound_EachSaidOnce()
    {
        // The text holds records without the outer braces, which SendRemote adds.
        SendRemote("""
            "CurrencyConfig": { "sizeMultiplier": 1e308 }, "ExtraTimeConfig": { "ExtraTime": 2147483647 },
            "GeneralConfig": { "StartSpeedModifier": 1e30, "EndSpeedModifier": -1000 },
            "BlackHoleConfig": { "FrenzyModeTime": 1e9 }, "StartBiggerGameOver": { "DeathMinPercent": 5000 }
            """);
        using var log = Log.Capture();

        TestServices.Publisher();
        Assert.Equal(1000, Mardrel.GetItemOrDefault<CurrencyConfig>().sizeMultiplier);
        Assert.Equal(120, Mardrel.GetItemOrDefault<ExtraTimeConfig>().ExtraTime);
        var speeds = Mardrel.GetItemOrDefault<GeneralConfig>();
        // One record with a number past each end: 1e30 comes down to 4 and -1000 comes up to 0.25.
        Assert.Equal((4f, 0.25f), (speeds.StartSpeedModifier, speeds.EndSpeedModifier));
        Assert.Equal(60f, Mardrel.GetItemOrDefault<BlackHoleConfig>().FrenzyModeTime);
        Assert.Equal(100, Mardrel.GetItemOrDefault<StartBiggerGameOver>().DeathMinPercent);

        // Six numbers were sent, two of them in GeneralConfig, and each gives one warning.
        Assert.Equal(6, log.Lines.Count(l => l.Level == LogLevel.Warning && l.Message.Contains("is outside")));
    }

    [Fact]
    public void NumbersInsideTheirRangeAreTakenAsSentWithoutALogLine()
    {
        SendRemote("""  "CurrencyConfig": { "sizeMultiplier": 2.5 }, "ExtraTimeConfig": { "ExtraTime": 45 }  """);
        using var log = Log.Capture();

        TestServices.Publisher();
        Assert.Equal(2.5, Mardrel.GetItemOrDefault<CurrencyConfig>().sizeMultiplier);
        Assert.Equal(45, Mardrel.GetItemOrDefault<ExtraTimeConfig>().ExtraTime);

        Assert.DoesNotContain(log.Lines, l => l.Message.Contains("is outside"));
    }

    [Fact]
    public void ANullTextIsTheDefaultText_SoTheRevengeOfferStillReads()
    {
        // An explicit null differs from a missing field: it would overwrite the default text
        // unless it is replaced after reading.
        SendRemote("""  "StartBiggerGameOver": { "DeathMessage": null, "BadGameMessage": null }  """);
        TestServices.Publisher();
        var config = Mardrel.GetItemOrDefault<StartBiggerGameOver>();

        Assert.Equal(new StartBiggerGameOver().DeathMessage, config.DeathMessage);
        // The last argument picks a number between two bounds. Returning the lower one makes the
        // message repeatable.
        var death = UIManager.RevengeMessage(config, videoAvailable: true, storedXp: 20, eaten: true, position: 1, (min, _) => min);
        var badGame = UIManager.RevengeMessage(config, videoAvailable: true, storedXp: 20, eaten: false, position: 6, (min, _) => min);
        Assert.Contains("killed faster than", death);
        Assert.Contains("score was lower than", badGame);
    }

    [Fact]
    public void ACatchUpListSentWithTheTextIsBoundedToo()
    {
        SendRemote("""  "CatchUpConfig": { "Mutlipliers": "1e30,2,900", "RealMultipliers": [1e30, -4] }  """);
        TestServices.Publisher();
        var config = Mardrel.GetItemOrDefault<CatchUpConfig>();
        config.SetMultiplier();

        // SetMultiplier adds the parsed text after the list that was sent. The list 1e30, -4
        // becomes the maximum and 0; the text "1e30,2,900" becomes 1, 2 and the maximum. So 1e30
        // ends differently in the text than in the list.
        Assert.Equal([CatchUpConfig.MAX_MULTIPLIER, 0f, 1f, 2f, CatchUpConfig.MAX_MULTIPLIER], config.RealMultipliers);
    }

    public static TheoryData<Type> RemoteRecords()
    {
        // Takes the record types from the public fields ABTestLoader itself declares, so a record
        // added there is covered without a change here. One kept elsewhere has to be appended by
        // hand, as FlightModeConfig is.
        var records = typeof(ABTestLoader).GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .Select(f => f.FieldType).Where(t => t.IsClass && t != typeof(string)).Append(typeof(FlightModeConfig));
        var data = new TheoryData<Type>();
        foreach (var record in records) data.Add(record);
        return data;
    }

    [Theory]
    [MemberData(nameof(RemoteRecords))]
    public void EveryRemoteNumberHasARange(Type record)
    {
        // IsPrimitive covers the int, float and double fields. Strings, arrays and enums are not
        // primitive and pass unchecked.
        var unbounded = record.GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => f.FieldType is { IsPrimitive: true } && f.FieldType != typeof(bool))
            .Where(f => f.GetCustomAttribute<RemoteRangeAttribute>() == null)
            .Select(f => f.Name);

        Assert.Empty(unbounded);
    }

    [Fact]
    public void AnEventCarryingAnEndlessNumberIsLeftOutAndTheGameGoesOn()
    {
        using var log = Log.Capture();

        TestServices.Publisher();
        // JSON has no form for infinity, so this event cannot be written. The exception is
        // recorded instead of thrown, and the next event shows that the file still takes lines.
        var thrown = Record.Exception(() => Mardrel.TrackCustomEvent("match_end", new Dictionary<string, object> { ["mass"] = double.PositiveInfinity }));
        Mardrel.TrackCustomEvent("scene_loaded");

        Assert.Null(thrown);
        Assert.True(log.Contains(LogLevel.Error, "'match_end' not written"));
        Assert.Contains("scene_loaded", File.ReadAllText(_run.PathOf("analytics.jsonl")));
    }

    [Fact]
    public void AnalyticsAreNeverAppendedThroughALinkPlantedInTheirPlace()
    {
        var elsewhere = _run.PathOf("passwd-copy");
        File.WriteAllText(elsewhere, "root:x:0:0\n");
        // The link has to exist before the services write. On Windows, creating one may need extra
        // rights.
        File.CreateSymbolicLink(_run.PathOf("analytics.jsonl"), elsewhere);

        TestServices.Publisher();
        Mardrel.TrackCustomEvent("scene_loaded");

        Assert.Equal("root:x:0:0\n", File.ReadAllText(elsewhere));
        // Read through a remaining link, this path would give the other file's unchanged text.
        // Finding the event here means a real file has taken the link's place.
        Assert.Contains("scene_loaded", File.ReadAllText(_run.PathOf("analytics.jsonl")));
    }
}
