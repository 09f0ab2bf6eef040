using Pitmaw.Engine;

namespace Pitmaw.Home;

/// <summary>The home scene's one full-screen cover, shown while the match scene takes over.</summary>
public sealed class HomeLoadingPanel : Component
{
    public static HomeLoadingPanel? Instance => Runtime.Current?.Registry.Get<HomeLoadingPanel>();

    /// <summary>On the cover itself, which is switched on and off (this component stays awake beside it).</summary>
    public FadingGroup? group;

    protected override void OnWake() => SceneObject.Runtime.Registry.Set<HomeLoadingPanel>(this);

    protected override void OnRemoved()
    {
        SceneObject.Runtime.Registry.Remove<HomeLoadingPanel>(this);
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
