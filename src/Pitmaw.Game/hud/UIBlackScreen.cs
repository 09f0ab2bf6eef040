using Pitmaw.Engine;

namespace Pitmaw.Hud;

/// <summary>The fade to black before the match is left.</summary>
public sealed class UIBlackScreen : Component
{
    public const float FADE_SECONDS = 0.2f;

    public UIImage? blackImage;

    /// <summary>Fades to opaque black, then calls back.</summary>
    public void Show(Action? callback)
    {
        SceneObject.SetActive(true);
        if (blackImage == null)
        {
            callback?.Invoke();
            return;
        }
        blackImage.SceneObject.SetActive(true);
        blackImage.Color = new Color(0, 0, 0, 0);
        Tweens.Kill(blackImage.SceneObject);
        blackImage.TweenFade(1f, FADE_SECONDS).SetUnscaled().OnComplete(() => callback?.Invoke());
    }
}
