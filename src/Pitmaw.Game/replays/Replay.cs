namespace Pitmaw.Replays;

/// <summary>
/// One recorded match: what it takes to play it again (the build, the seed, the mode, the map, the remote records
/// in force and the player's frames) and how it ended (the player's score and the
/// result line).
/// </summary>
public sealed record Replay(
    string BuildVersion,
    int Seed,
    string Mode,
    string Map,
    string RemoteRecords,
    IReadOnlyList<ReplayFrame> Frames,
    int Score,
    string ResultLine);
