using Pitmaw.Engine;
using Pitmaw.Scenes;
using Pitmaw.Services;
using Pitmaw.Services.Sdk;

namespace Pitmaw.Replays.Playback;

/// <summary>
/// A replay played in a run of its own, on a temporary data folder that starts as the player's files stood when the
/// match started (profile, publisher state, remote settings): the player's own saves are never touched by it, and
/// whatever run is current on this thread stays current between steps. Disposing ends the run and removes the folder.
/// </summary>
public sealed class ReplayRun : IDisposable
{
    /// <summary>Frames a run may take to reach its home screen and start the match before it is given up.</summary>
    public const int MAX_START_FRAMES = 3000;

    private readonly string _folder;

    public ReplayRun(Replay replay)
    {
        var previous = Runtime.Current;
        _folder = Directory.CreateTempSubdirectory("pitmaw-replay").FullName;
        var start = replay.Start;
        WriteIfAny("settings.json", start.Profile);
        WriteIfAny(SdkFiles.STATE, start.SdkState);
        WriteIfAny(SdkFiles.REMOTE_CONFIG, start.RemoteSettings);
        Host = new HeadlessHost(start.Seed, ReplayPlayback.START_FRAME_TIME, start.Clocks.FixedDeltaTime, _folder);
        try
        {
            Runtime.SetService(new LaunchOptions { Mode = start.Mode });
            // The network as it was is not recorded; a replay never waits for one.
            Runtime.SetService<INetworkProbe>(new AlwaysReachable());
            Playback = ReplayPlayback.Install(Runtime, replay);
            SceneLoading.Discover(typeof(StartScene).Assembly);
            SceneLoading.Load(StartScene.NAME);
        }
        finally
        {
            previous?.MakeCurrent();
        }
    }

    public HeadlessHost Host { get; }
    public Runtime Runtime => Host.Runtime;
    public ReplayPlayback Playback { get; }

    /// <summary>One frame of the replay's run.</summary>
    public void Step() => InRun(Playback.Step);

    /// <summary>Runs <paramref name="action"/> with the replay's run current, then goes back to the run that was.</summary>
    public void InRun(Action action)
    {
        var previous = Runtime.Current;
        Runtime.MakeCurrent();
        try
        {
            action();
        }
        finally
        {
            previous?.MakeCurrent();
        }
    }

    /// <summary>Plays the match to its end (or to the end of its frames); null when it never started.</summary>
    public ReplayOutcome? PlayToEnd()
    {
        for (var i = 0; i < MAX_START_FRAMES && Playback.State < ReplayState.Playing; i++) Step();
        while (Playback.State == ReplayState.Playing) Step();
        return Playback.Outcome;
    }

    public void Dispose()
    {
        var previous = Runtime.Current;
        Host.Dispose();
        if (previous != Runtime) previous?.MakeCurrent();
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temporary folder is harmless.
        }
    }

    private void WriteIfAny(string name, string text)
    {
        if (text.Length > 0) File.WriteAllText(Path.Combine(_folder, name), text);
    }

    private sealed class AlwaysReachable : INetworkProbe
    {
        public bool IsReachable() => true;
    }
}
