/*
 * Shows one reward at a time and pays it when claimed. Initialize resets the visuals and grows the
 * panel in, a watched video may set DoubleAmount on the reward, and the claim pays through
 * DailyRewardPrize.Award. Once shrunk, Hidden returns control to DailyRewardsPanel.ShowDaysPanel,
 * which may open this same panel again with today's prize after a missed day.
 */
using System.Globalization;
using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Home;
using Pitmaw.Services;
using Pitmaw.Services.Analytics;

namespace Pitmaw.Progression.Daily;

/// <summary>
/// The claim panel: grows in with today's prize; stars can be doubled by a video; claiming pays the prize at once
/// and shrinks the panel away, then hands back to the calendar.
/// </summary>
public sealed class RewardPanel : Component
{
    public UIImage? background;
    public UIRect? panel;
    public UIImage? icon;
    public UIText? amountLabel;
    public UIButton? doubleButton;
    /// <summary>Claims the prize and closes.</summary>
    public UIButton? closeButton;
    /// <summary>The claim button's own picture: see-through while the double offer is the main choice.</summary>
    public UIImage? closeButtonImage;

    private DailyRewardsPanel? _main;
    private Color _backgroundColor;
    private Color _closeColor;
    /// <summary>
    /// True from the end of the grow-in until the claim, so one opening pays at most once.
    /// </summary>
    private bool _canClose;

    public Reward? Shown { get; private set; }

    protected override void OnWake()
    {
        // Kept because the claim fades the background and the double offer clears the button's
        // alpha; both are restored from these copies.
        _backgroundColor = background?.Color ?? Color.White;
        _closeColor = closeButtonImage?.Color ?? Color.White;
    }

    public void Initialize(DailyRewardsPanel main, Reward reward)
    {
        _main = main;
        Shown = reward;
        _canClose = false;
        SceneObject.SetActive(true);
        if (background != null) background.Color = _backgroundColor;
        if (icon != null) icon.Sprite = reward.icon;
        var stars = reward.amount > 0;
        if (amountLabel != null) amountLabel.Text = stars ? reward.amount.ToString(CultureInfo.InvariantCulture) : "";
        doubleButton?.SceneObject.SetActive(stars);
        closeButton?.SceneObject.SetActive(true);
        if (closeButtonImage != null) closeButtonImage.Color = stars ? _closeColor with { A = 0 } : _closeColor;
        if (panel == null)
        {
            // With no panel there is no tween whose completion would allow the claim, so it is
            // allowed at once.
            _canClose = true;
            return;
        }
        Tweens.Kill(panel.SceneObject);
        panel.Scale = Vector2.Zero;
        Tweens.Scale(panel.SceneObject, Vector3.One, DailyRewardsPanel.ANIMATON_DURATION).SetEase(Ease.OutBack)
            .OnComplete(() => _canClose = true);
    }

    public void CALLBACK_BUTTON_Double()
    {
        if (Shown is not { } reward) return;
        var ads = KorvaneServiceLocator.Ads;
        if (ads == null) return;
        ads.ShowRewarded(AnalyticsController.RV_Double_Daily_Reward, success =>
        {
            // The video ends later than the press: if the reward was claimed or replaced
            // meanwhile, the doubling is dropped. Otherwise a day of 20 stars now reads 40.
            if (!success || Shown != reward) return;
            reward.DoubleAmount = true;
            if (amountLabel != null) amountLabel.Text = DailyRewardPrize.Stars(reward).ToString(CultureInfo.InvariantCulture);
            doubleButton?.SceneObject.SetActive(false);
            if (closeButtonImage != null) closeButtonImage.Color = _closeColor;
        });
    }

    public void CALLBACK_BUTTON_Claim()
    {
        if (!_canClose || Shown is not { } reward) return;
        // Cleared before paying, so a second press during the shrink does nothing.
        _canClose = false;
        DailyRewardPrize.Award(reward);
        GameServices.Get<IHomeScreen>()?.UpdateRankBar();
        if (background != null) background.TweenFade(0, DailyRewardsPanel.ANIMATON_DURATION);
        if (panel == null)
        {
            Hidden();
            return;
        }
        Tweens.Kill(panel.SceneObject);
        Tweens.Scale(panel.SceneObject, Vector3.Zero, DailyRewardsPanel.ANIMATON_DURATION).SetEase(Ease.InBack).OnComplete(Hidden);
    }

    private void Hidden()
    {
        // Clearing and deactivating must come before ShowDaysPanel: that call can run Initialize
        // here again, and doing them afterwards would wipe and hide the new reward.
        Shown = null;
        SceneObject.SetActive(false);
        if (background != null) background.Color = _backgroundColor;
        _main?.ShowDaysPanel();
    }
}
