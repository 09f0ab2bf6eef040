using Pitmaw.Engine;
using Pitmaw.Game.Tests.Services;
using Pitmaw.Modes.defaultgame;
using Pitmaw.Scenes;

namespace Pitmaw.Game.Tests.Timer;

/// <summary>A headless run from the first scene on its own data folder, up to the timer match the launcher opens.</summary>
public sealed class TimerRun : IDisposable
{
    private readonly DataFolderRun _run = new();

    public TimerRun(float frameTime = 1f / 30f)
    {
        Host.FrameTime = frameTime;
        Host.Runtime.Time.FixedDeltaTime = frameTime;
        SceneLoading.Discover(typeof(StartScene).Assembly);
    }

    public HeadlessHost Host => _run.Host;
    public Runtime Runtime => _run.Runtime;
    public GameManager? Match => GameManager.InstanceMode;

    /// <summary>Opens scene 0 and runs until the match's countdown has begun.</summary>
    public GameManager OpenMatch()
    {
        SceneLoading.Load(0);
        if (!Host.RunUntil(() => Match is { CountdownValue: >= 0 }, 2_000))
            throw new InvalidOperationException("the launcher did not open a timer match");
        return Match!;
    }

    public void Dispose() => _run.Dispose();
}
