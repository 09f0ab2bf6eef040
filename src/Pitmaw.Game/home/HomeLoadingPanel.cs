using Pitmaw.Engine;

namespace Pitmaw.Home;

/// <summary>
/// The home scene's one full-screen cover: up from the moment the scene is built until its components have
/// started (a frame drawn before then would show both titles, an empty rank bar and unchecked buttons), and again
/// while the match scene takes over.
/// </summary>
public sealed class HomeLoadingPanel : Component
{
    public static HomeLoadingPanel? Instance => Runtime.Current?.Registry.Live<HomeLoadingPanel>();

    /// <summary>On the cover itself, which is switched on and off (this component stays awake beside it).</summary>
    public FadingGroup? group;

    protected override void OnWake() => SceneObject.Runtime.Registry.Set<HomeLoadingPanel>(this);

    // Every home component woke with the scene and starts in the same pass as this one, before the next drawing.
    protected override void OnStart() => Hide();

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
