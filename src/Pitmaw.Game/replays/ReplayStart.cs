using Pitmaw.Engine;

namespace Pitmaw.Replays;

/// <summary>
/// Everything a match reads when it starts, as it stood at that moment: the seed the run's random is set to, the mode
/// and map, whether it starts bigger, the clocks, the remote records (as the remote settings file holds them), the
/// player's profile and the publisher layer's state (as their files hold them), and the scene loads already queued.
/// </summary>
public sealed record ReplayStart(
    int Seed,
    string Mode,
    string Map,
    bool BigStart,
    FrameClocks Clocks,
    string RemoteSettings,
    string Profile,
    string SdkState,
    IReadOnlyList<QueuedLoad> Queue);

/// <summary>A background scene load waiting when the match started, and how far it had come.</summary>
public sealed record QueuedLoad(string Scene, SceneLoadMode Mode, float Progress);
