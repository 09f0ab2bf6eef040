using Pitmaw.Engine;

namespace Pitmaw.Home;

/// <summary>The home scene's one full-screen cover, shown while the match scene takes over.</summary>
public sealed class HomeLoadingPanel : Component
{
    public static HomeLoadingPanel? Instance { get; private set; }

    /// <summary>On the cover itself, which is switched on and off (this component stays awake beside it).</summary>
    public FadingGroup? group;

    protected override void OnWake() => Instance = this;

    protected override void OnRemoved()
    {
        if (Instance == this) Instance = null;
    }

    public void Show()
    {
        if (group == null) return;
        group.Alpha = 1f;
        group.SceneObject.SetActive(true);
    }

    public void Hide()
    {
        if (group == null) return;
        group.Alpha = 0f;
        group.SceneObject.SetActive(false);
    }
}
