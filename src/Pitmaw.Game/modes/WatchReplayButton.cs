using Pitmaw.Engine;
using Pitmaw.Replays;
using Pitmaw.Services;

namespace Pitmaw.Modes;

/// <summary>The game over's "watch replay": pressable once the match's replay is saved; pressing it plays that replay.</summary>
public sealed class WatchReplayButton : Component
{
    private UIButton? _button;

    protected override void OnStart()
    {
        _button = GetComponent<UIButton>();
        if (_button != null) _button.Clicked += CALLBACK_BUTTON_WatchReplay;
    }

    // The save comes with the match's end, before this screen; a disk that refused it leaves nothing to watch.
    protected override void OnFrame()
    {
        if (_button != null) _button.Interactable = ReplayRecorder.Of(SceneObject.Runtime).LastSaved != null;
    }

    public void CALLBACK_BUTTON_WatchReplay()
    {
        if (ReplayRecorder.Of(SceneObject.Runtime).LastSaved is { } path) GameServices.Get<IReplayScreen>()?.Open(path);
    }
}
