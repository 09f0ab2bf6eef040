using Pitmaw.Engine;
using Pitmaw.Match.Lifecycle;
using Pitmaw.Modes.defaultgame;
using Pitmaw.Scenes;
using Pitmaw.Services;
using Pitmaw.Harness;

namespace Pitmaw.Bench;

/// <summary>
/// A real timer-match frame for the render bench: the run's first scene on a temporary data folder, then the timer match with the
/// scripted player at the controls, played until a few seconds into the match so the whole interface is up
/// (clock, ranking, arrows, texts in flight).
/// </summary>
public static class TimerGameFrame
{
    public const float FRAME_STEP = 1f / 30f;
    public const float PLAYED_SECONDS = 12f;

    /// <summary>False when no timer match came up.</summary>
    public static bool Prepare(Runtime runtime)
    {
        DataPaths.Use(Directory.CreateTempSubdirectory("pitmaw-render").FullName);
        runtime.MakeCurrent();
        runtime.SetService(new LaunchOptions { Autoplay = true });
        HarnessWiring.Wire(runtime);
        SceneLoading.Load(StartScene.NAME);
        // The run's services come up in the first scene; then straight into the timer match.
        for (var i = 0; i < 2_000 && runtime.ActiveScene.Name == StartScene.NAME; i++) runtime.Tick(FRAME_STEP);
        SceneLoading.Load(GameModeCatalogue.TIMER_SCENE);
        for (var i = 0; i < 20_000 && GameManager.InstanceMode is not { HasGameStarted: true }; i++) runtime.Tick(FRAME_STEP);
        if (GameManager.InstanceMode is not { HasGameStarted: true } match) return false;
        var until = runtime.Time.GameTime + PLAYED_SECONDS;
        while (runtime.Time.GameTime < until && !match._hasGameEnded) runtime.Tick(FRAME_STEP);
        return true;
    }
}
