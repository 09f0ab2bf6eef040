/*
 * Runs the rank-up popup on top of the rank bar. LevelUpRank and LevelUpMaxRank call
 * ShowRankUpPopup with the passed league and the new one; it resets the pieces, scales the panel
 * up and chains to SwapMedals. SwapMedals cross-fades the badges and then unlocks the close
 * button, so the button's Interactable flag keeps a press from cutting into the animation. Closing
 * shrinks the panel and switches the root object off last, so IsRankUpShown stays true until then.
 */
using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Modes;
using Pitmaw.Services.Texts;

namespace Pitmaw.Home;

// The rank-up popup: the old badge grows and fades while the new one appears; it closes only once that is over.
public sealed partial class HomeLevel
{
    public const float POPUP_SECONDS = 0.3f;
    /// <summary>
    /// Counted from the end of the panel's scale-up: with both medals present the button unlocks
    /// 0.3 + 0.3 + 0.5 = 1.1 s after the popup is shown.
    /// </summary>
    public const float MEDAL_DELAY = 0.3f;
    public const float MEDAL_SECONDS = 0.5f;
    public const float BACKDROP_ALPHA = 100f / 255f;

    public SceneObject? rankUpObject;
    public UIRect? rankUpPopup;
    public UIImage? fadeImage;
    public UIImage? rankUpMedal;
    public UIImage? rankUpNextMedal;
    public UIButton? rankUpButton;
    /// <summary>The new league's name in the popup.</summary>
    public UIText? rankUpNameText;

    public bool IsRankUpShown => rankUpObject?.ActiveSelf ?? false;

    public void ShowRankUpPopup(RankManager.RankParameters rankParameters, RankManager.RankParameters nextParameters)
    {
        if (rankUpObject == null || rankUpPopup == null) return;
        if (rankUpMedal != null) rankUpMedal.Sprite = rankParameters.icon;
        if (rankUpNextMedal != null) rankUpNextMedal.Sprite = nextParameters.icon;
        if (rankUpNameText != null)
        {
            rankUpNameText.Text = LocalizationManager.GetTranslation(nextParameters.nameKey);
            rankUpNameText.Color = nextParameters.mainColor;
        }
        rankUpObject.SetActive(true);

        var panel = rankUpPopup.SceneObject;
        // An earlier showing leaves the panel at zero scale and the old medal transparent at
        // double size. Running tweens are killed before each reset, since a leftover one would
        // write over the starting values.
        Tweens.Kill(panel);
        panel.LocalScale = Vector3.Zero;
        if (rankUpMedal != null)
        {
            Tweens.Kill(rankUpMedal.SceneObject);
            rankUpMedal.Color = Color.White;
            rankUpMedal.SceneObject.LocalScale = Vector3.One;
        }
        if (rankUpNextMedal != null)
        {
            Tweens.Kill(rankUpNextMedal.SceneObject);
            rankUpNextMedal.Color = Color.White with { A = 0 };
        }
        if (rankUpButton != null) rankUpButton.Interactable = false;
        if (fadeImage != null)
        {
            Tweens.Kill(fadeImage.SceneObject);
            fadeImage.Color = Color.Black with { A = 0 };
            fadeImage.TweenFade(BACKDROP_ALPHA, POPUP_SECONDS);
        }
        Tweens.Scale(panel, Vector3.One, POPUP_SECONDS).SetEase(Ease.OutBack).OnComplete(SwapMedals);
    }

    private void SwapMedals()
    {
        if (rankUpMedal != null)
        {
            rankUpMedal.TweenFade(0f, MEDAL_SECONDS).SetDelay(MEDAL_DELAY);
            Tweens.Scale(rankUpMedal.SceneObject, new Vector3(2f), MEDAL_SECONDS).SetDelay(MEDAL_DELAY);
        }
        if (rankUpNextMedal == null)
        {
            // With no new medal there is no fade whose end could unlock the button, so it is
            // unlocked here or the popup could not be closed.
            if (rankUpButton != null) rankUpButton.Interactable = true;
            return;
        }
        rankUpNextMedal.TweenFade(1f, MEDAL_SECONDS).SetDelay(MEDAL_DELAY).OnComplete(() =>
        {
            if (rankUpButton != null) rankUpButton.Interactable = true;
        });
    }

    public void CALLBACK_BUTTON_CloseRankUpPopup()
    {
        if (rankUpObject == null || rankUpPopup == null) return;
        if (rankUpButton != null) rankUpButton.Interactable = false;
        if (fadeImage != null) fadeImage.TweenFade(0f, POPUP_SECONDS);
        var panel = rankUpPopup.SceneObject;
        Tweens.Kill(panel);
        // The object is switched off only when the shrink completes; doing it earlier would hide
        // the animation.
        Tweens.Scale(panel, Vector3.Zero, POPUP_SECONDS).SetEase(Ease.InBack).OnComplete(() => rankUpObject.SetActive(false));
    }
}
