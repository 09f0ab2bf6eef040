using Pitmaw.Engine;
using Pitmaw.Match.Lifecycle;

namespace Pitmaw.Hud.UI;

/// <summary>
/// The game over's treasure-hunt offer: a rewarded video, then an event match (the press goes to the match
/// interface's own exit). Offered only with a video ready, fading in with the ways home.
/// </summary>
public sealed class UIEventGameModeButton : Component
{
    public UIButton? button;
    /// <summary>Fades the offer in; it takes presses once shown.</summary>
    public FadingGroup? group;

    /// <summary>Shows the offer <paramref name="delay"/> seconds from now when a video is ready; hides it otherwise.</summary>
    public void Show(float delay)
    {
        var offered = MatchAdverts.IsRewardedAvailable;
        SceneObject.SetActive(offered);
        if (!offered) return;
        HudAnalytics.RVButtonDisplayed(BaseGameManager.PLACEMENT_GET_GAME_MODE);
        if (group == null) return;
        var fading = group;
        fading.Alpha = 0f;
        fading.Interactable = false;
        fading.TweenFade(1f, 0.2f).SetDelay(delay).OnComplete(() => fading.Interactable = true);
    }
}
