using Pitmaw.Engine;
using Pitmaw.Home;
using Pitmaw.Replays;
using Pitmaw.Replays.Playback;
using Pitmaw.Scenes;
using Pitmaw.Services.Sdk;

namespace Pitmaw.Harness.Scenes;

/// <summary>
/// "ReplayAt4xRival": the real start, then the newest replay of the data folder played from the home screen as its
/// list plays it, at 4× with the camera on the first rival.
/// </summary>
public sealed class ReplayWatchDemo : ISceneBuilder
{
    public string Name => "ReplayAt4xRival";
    public int BuildIndex => -1;

    public void Build(Scene scene)
    {
        new StartScene().Build(scene);
        var driver = new SceneObject("[REPLAY_DEMO]");
        driver.KeepAlive();
        driver.AddComponent<Watcher>();
    }

    private sealed class Watcher : Component
    {
        private bool _opened, _set;

        protected override void OnFrame()
        {
            SceneObject.Runtime.Find(PanelScreens.CONSENT_ACCEPT)?.GetComponent<UIButton>()?.Click();
            if (!_opened && HomeManager.Instance is { AcceptsPlay: true } && ReplayFolder.List().FirstOrDefault() is { } newest)
            {
                _opened = true;
                ReplayViewerScene.Open(newest.Path);
            }
            if (_set || SceneObject.Runtime.FindComponent<ReplayViewer>() is not { Run.Playback.State: ReplayState.Playing } viewer) return;
            _set = true;
            viewer.CALLBACK_BUTTON_Speed(4);
            viewer.CALLBACK_BUTTON_NextCamera();
        }
    }
}
