using Pitmaw.Engine;
using Pitmaw.Home.Layout;
using Pitmaw.Replays;
using Pitmaw.Replays.Playback;

namespace Pitmaw.Home;

/// <summary>
/// The replays page behind its home button (which comes and goes with play): the saved matches newest first, each a
/// button that plays it back. Built afresh each time it opens, as the folder only changes between matches.
/// </summary>
public sealed class HomeReplays : Component
{
    public UIRect? popupPanel;
    public SceneObject? popup;
    /// <summary>Where the rows are built.</summary>
    public SceneObject? listArea;

    private readonly HomePopupGrow _grow = new();

    public bool IsOpen => popup?.ActiveSelf == true;

    protected override void OnStart()
    {
        // A replay named on the command line opens once, the first time home is up.
        if (Services.LaunchOptions.Instance.Replay is { } path && ReplayRequest.Of(SceneObject.Runtime).TakeCommandLine()) ReplayViewerScene.Open(path);
        // Nothing to watch before the first match ends (the first run's consent card has the corner then).
        else if (ReplayFolder.List().Count == 0) SceneObject.SetActive(false);
    }

    public void CALLBACK_BUTTON_OpenReplays()
    {
        if (IsOpen) return;
        popup?.SetActive(true);
        if (listArea != null) ReplayListBuilder.Fill(listArea, ReplayFolder.List(), ReplayViewerScene.Open);
        _grow.Open(popupPanel);
    }

    public void CALLBACK_BUTTON_CloseReplays() => _grow.Close(popupPanel, Closed);

    private void Closed()
    {
        popup?.SetActive(false);
        HomeManager.Instance?.DisplayHomeUI(true);
    }
}
