using System.Text.Json;
using Pitmaw.Engine;
using Pitmaw.Scenes;
using Pitmaw.Services;
using Pitmaw.Services.Sdk;

namespace Pitmaw.Replays;

/// <summary>
/// The moment a match starts: its scene loads as the next frame begins, so the match starts at the same point of a
/// frame however play was pressed. A live match then draws its own seed, sets the run's random to it and begins its
/// recording with everything it reads; a replay sets the run's random and clocks back to the recorded ones instead,
/// so from there both play the same frames.
/// </summary>
public static class ReplayMatchStart
{
    /// <param name="load">Loads the match's scene.</param>
    public static void Begin(Runtime runtime, string mode, string map, Action load)
    {
        if (runtime.GetService<IReplaySource>() is { } playback) playback.BeginAtNextFrame(load);
        else ReplayRecorder.Of(runtime).BeginAtNextFrame(mode, map, load);
    }

    /// <summary>A live match's start as a frame begins: its own seed, drawn and set, and everything the match reads.</summary>
    public static ReplayStart Live(Runtime runtime, string mode, string map)
    {
        var seed = runtime.Random.Range(1, int.MaxValue);
        runtime.Random.Reseed(seed);
        return new ReplayStart(seed, mode, map, App.Instance?.enableBigStart ?? false, runtime.ReadClocks(),
            RemoteSettings(), Stores.Settings.ToJson(), SdkState(), Queue());
    }

    // The configuration as fetched, not only the records taken from it: the connectivity gate and the cohort read it too.
    private static string RemoteSettings() => Publisher()?.RemoteConfig?.Text ?? "";

    private static string SdkState() => Publisher() is { } host ? JsonSerializer.Serialize(host.State, SdkFiles.Json) : "";

    // A match opened without the run's start (a development scene) has no publisher layer to keep.
    private static MardrelHost? Publisher() => Runtime.Current?.Registry.Live<MardrelHost>();

    private static List<QueuedLoad> Queue() =>
        SceneLoader.CurrentLoading.Select(p => new QueuedLoad(p.Key, p.Value.Mode, p.Value.Progress)).ToList();
}
