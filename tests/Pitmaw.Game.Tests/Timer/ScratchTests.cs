/*
 * Loads scene 0 through the scene loader and lets it play for 140 simulated seconds, printing the
 * state of the current match every ten. It asserts nothing, so it fails only when something
 * throws; its result is the printed trace, followed by the captured log.
 */
using Pitmaw.Engine;
using Pitmaw.Game.Tests.Services;
using Pitmaw.Match.Lifecycle;
using Pitmaw.Modes.defaultgame;
using Pitmaw.Scenes;
using Xunit.Abstractions;

namespace Pitmaw.Game.Tests.Timer;

public class ScratchTests(ITestOutputHelper output)
{
    [Fact]
    public void Scratch()
    {
        using var run = new DataFolderRun();
        using var log = Log.Capture();
        // With rethrowing off, a failing component does not end the run.
        run.Runtime.RethrowComponentErrors = false;
        SceneLoading.Discover(typeof(StartScene).Assembly);
        SceneLoading.Load(0);
        for (var i = 0; i < 14; i++)
        {
            run.Host.RunSeconds(10f);
            // Read afresh each round and null-checked, since a loaded scene need not hold a match.
            var m = GameManager.InstanceMode;
            output.WriteLine($"{run.Runtime.Time.GameTime:0.0} scenes={string.Join(",", run.Runtime.LoadedScenes.Select(s => s.Name))} m={m != null} loaded={m?.HasGameLoaded} started={m?.HasGameStarted} holes={m?.CurrentHoles.Count} cd={m?.CountdownValue} clock={m?.gameDuration} " + string.Join(" ", m?.CurrentHoles.Select(h => $"[{h.Pseudo} L{h.Level} {h.Points}p {h.GetComponent<Pitmaw.Match.HoleController>()?.GetType().Name} ({h.CurrentPosition.X:0},{h.CurrentPosition.Z:0}){(h.IsDead ? " dead" : "")}]") ?? []));
        }
        foreach (var l in log.Lines) output.WriteLine($"[{l.Level}] {l.Message}");
    }
}
