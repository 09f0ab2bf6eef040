using System.Text.Json;
using Pitmaw.Engine;
using Pitmaw.Match.Lifecycle;
using Pitmaw.Services;
using Pitmaw.Services.Settings;
using Pitmaw.World;

namespace Pitmaw.Replays;

/// <summary>
/// Records a match as it is played, frame by frame at the player's steering, and saves it to the replays folder
/// once the match has ended. The steering hands it the quantised frame it steered by (<see cref="ReplayFrame.Of"/>).
/// </summary>
public sealed class ReplayRecorder
{
    private static readonly JsonSerializerOptions RecordsJson = new() { IncludeFields = true };
    private readonly List<ReplayFrame> _frames = new();
    private readonly BaseGameManager _match;
    private readonly string _remoteRecords;

    private ReplayRecorder(BaseGameManager match)
    {
        _match = match;
        // The records as they are when the match starts: start-up has taken the remote ones by then.
        _remoteRecords = RemoteRecords(ABTestLoader.Instance);
        match.MatchEnded += Save;
    }

    /// <summary>A recorder for the running match, or null outside one.</summary>
    public static ReplayRecorder? ForCurrentMatch() => BaseGameManager.Instance is { } match ? new ReplayRecorder(match) : null;

    /// <summary>Keeps this frame's steering while the match runs.</summary>
    public void Keep(ReplayFrame frame)
    {
        if (!_match._hasGameEnded) _frames.Add(frame);
    }

    /// <summary>The match as recorded so far.</summary>
    public Replay ToReplay() => new(
        BuildVersion.Text,
        _match.SceneObject.Runtime.Seed,
        _match.GameModeId,
        MapManager.Instance?.CurrentMap?.id ?? "",
        _remoteRecords,
        _frames.ToArray(),
        _match.CurrentHole?.Points ?? 0,
        _match.Summary());

    private void Save(BaseGameManager match)
    {
        match.MatchEnded -= Save;
        if (match.GameModeId.Length == 0) return;
        var path = ReplayFolder.Save(ToReplay(), GameClock.Provider.GetUtcNow().UtcDateTime);
        if (path != null) Log.Info($"Replay: the match is saved as '{Path.GetFileName(path)}' ({_frames.Count} frames)");
    }

    private static string RemoteRecords(ABTestLoader records) => JsonSerializer.Serialize(new Dictionary<string, object>
    {
        ["ExtraTimeConfig"] = records.extraTimeConfig,
        ["ExtraTimeTriggerConfig"] = records.extraTimeTriggers,
        ["StartBiggerGameOver"] = records.startBiggerGameOver,
        ["HalfTimeConfig"] = records.halfTimeConfig,
        ["GeneralConfig"] = records.generalConfig,
        ["CatchUpConfig"] = records.catchUpConfig,
        ["CurrencyConfig"] = records.currencyConfig,
        ["BlackHoleConfig"] = records.blackHoleConfig,
        ["ScoreConfig"] = records.scoreConfig,
    }, RecordsJson);
}
