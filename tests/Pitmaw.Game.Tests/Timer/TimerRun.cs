using Pitmaw.Engine;
using Pitmaw.Game.Tests.Services;
using Pitmaw.Home;
using Pitmaw.Modes.defaultgame;
using Pitmaw.Scenes;
using Pitmaw.Services.Sdk;

namespace Pitmaw.Game.Tests.Timer;

/// <summary>A headless run from the first scene on its own data folder, up to the timer match the home screen's play opens.</summary>
public sealed class TimerRun : IDisposable
{
    private readonly DataFolderRun _run = new();

    /// <param name="remoteConfig">Remote settings for the run (the text of the remote configuration file), if any.</param>
    public TimerRun(float frameTime = 1f / 30f, string? remoteConfig = null)
    {
        if (remoteConfig != null) File.WriteAllText(_run.PathOf(SdkFiles.REMOTE_CONFIG), remoteConfig);
        Host.FrameTime = frameTime;
        Host.Runtime.Time.FixedDeltaTime = frameTime;
        SceneLoading.Discover(typeof(StartScene).Assembly);
    }

    public HeadlessHost Host => _run.Host;
    public Runtime Runtime => _run.Runtime;
    public GameManager? Match => GameManager.InstanceMode;

    /// <summary>Opens scene 0, presses play on the home screen once it takes presses, and runs until the match's countdown has begun.</summary>
    public GameManager OpenMatch()
    {
        SceneLoading.Load(0);
        if (!Host.RunUntil(() => HomeManager.Instance != null, 600))
            throw new InvalidOperationException("the home screen did not open");
        Host.RunSeconds(HomeManager.PLAY_GUARD_SECONDS + 0.1f);
        HomeManager.Instance!.Play(false);
        if (!Host.RunUntil(() => Match is { CountdownValue: >= 0 }, 2_000))
            throw new InvalidOperationException("play did not open a timer match");
        return Match!;
    }

    public void Dispose() => _run.Dispose();
}
