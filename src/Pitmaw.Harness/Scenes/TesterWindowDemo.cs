using System.Collections;
using Pitmaw.Engine;
using Pitmaw.Home;
using Pitmaw.Services.Debug;
using Pitmaw.Services;
using Pitmaw.Scenes;

namespace Pitmaw.Harness.Scenes;

/// <summary>
/// Development scene: a run started with the tester switches on, its home screen under the tester window, on the
/// first A/B test's screen (<c>--scene TesterWindow</c>) or on the cheats (<c>--scene TesterWindowCheats</c>).
/// </summary>
public abstract class TesterWindowDemo(string name, bool cheats) : ISceneBuilder
{
    public string Name => name;
    public int BuildIndex => -1;

    public static IEnumerable<ISceneBuilder> All() => [new TesterWindowTests(), new TesterWindowCheats()];

    public void Build(Scene scene) => new SceneObject("[TESTER_WINDOW_DEMO]").AddComponent<Driver>().cheats = cheats;

    private sealed class Driver : Component
    {
        public bool cheats;

        protected override void OnWake() => SceneObject.KeepAlive();

        protected override void OnStart() => StartRoutine(Run());

        private IEnumerator Run()
        {
            GameServices.Register(LaunchOptions.Instance with { Debug = true });
            SceneLoading.Load(StartScene.NAME);
            yield return new WaitUntil(() => HomeManager.Instance != null);
            yield return new WaitForRealSeconds(0.5f);
            var window = SceneObject.Runtime.FindComponent<ABTestSwitcherWindow>()!;
            window.Show(SceneObject);
            if (cheats) window.GoLeft();
        }
    }
}

public sealed class TesterWindowTests() : TesterWindowDemo("TesterWindow", cheats: false);

public sealed class TesterWindowCheats() : TesterWindowDemo("TesterWindowCheats", cheats: true);
