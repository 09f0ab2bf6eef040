using System.Numerics;
using Pitmaw.Engine;

namespace Pitmaw.Home;

/// <summary>The news panel behind the news button: grows in over the home screen, which slides its controls away.</summary>
public sealed class HomeNewsPopup : Component
{
    public const float SECONDS = 0.25f;

    public UIRect? panel;

    public bool IsOpen => SceneObject.ActiveSelf;

    public void Open()
    {
        if (IsOpen) return;
        SceneObject.SetActive(true);
        if (panel != null)
        {
            Tweens.Kill(panel.SceneObject);
            panel.SceneObject.LocalScale = Vector3.Zero;
            Tweens.Scale(panel.SceneObject, Vector3.One, SECONDS).SetEase(Ease.OutBack);
        }
        HomeManager.Instance?.DisplayHomeUI(false);
    }

    public void Close()
    {
        if (!IsOpen) return;
        if (panel != null) Tweens.Kill(panel.SceneObject);
        SceneObject.SetActive(false);
        HomeManager.Instance?.DisplayHomeUI(true);
    }
}
