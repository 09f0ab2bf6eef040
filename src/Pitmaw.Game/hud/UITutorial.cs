using Pitmaw.Engine;

namespace Pitmaw.Hud;

/// <summary>The steering hint at the start of a match: shown, then faded out after a few seconds.</summary>
public sealed class UITutorial : Component
{
    public const float SHOWN_SECONDS = 4f;
    public const float FADE_SECONDS = 0.3f;

    public FadingGroup? content;

    protected override void OnWake() => content?.SceneObject.SetActive(false);

    public void Show()
    {
        SceneObject.SetActive(true);
        if (content == null) return;
        content.SceneObject.SetActive(true);
        content.Alpha = 1f;
        Tweens.Kill(content.SceneObject);
        content.TweenFade(0f, FADE_SECONDS).SetDelay(SHOWN_SECONDS);
    }
}
