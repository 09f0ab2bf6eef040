/*
 * Shows one mission's reward at a time and pays it once. MissionsPanel calls Show, which hides the
 * home UI and the cross promotion and scales the panel up. The claim pays and moves the mission
 * list on at once, while Hidden waits for the shrink to end before it restores what Show hid.
 * Mission doubles as the showing state and stays set until then.
 */
using System.Globalization;
using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Modes;
using Pitmaw.Progression.Daily;
using Pitmaw.Services;
using Pitmaw.Services.Texts;

namespace Pitmaw.Progression.Missions;

/// <summary>
/// The reward of a finished mission over the home screen: grows in, and its claim pays the stars, refreshes the
/// rank bar and starts the next mission while it shrinks away.
/// </summary>
public sealed class MissionAwardPanel : Component
{
    public const float ANIMATION_DURATION = 0.6f;
    public const string TXT_REWARD = "TXT_MISSION_REWARD";

    public UIRect? panel;
    public UIText? descriptionLabel;
    public UIText? rewardLabel;
    public UIButton? claimButton;

    private MissionsPanel? _missions;
    /// <summary>
    /// Mission stays set during the shrink, so this flag is what stops a second tap from paying the
    /// stars again.
    /// </summary>
    private bool _claimed;

    public Mission? Mission { get; private set; }

    public bool IsShowing => Mission != null;

    public void Show(MissionsPanel missions, Mission mission)
    {
        if (IsShowing) return;
        _missions = missions;
        Mission = mission;
        _claimed = false;
        GameServices.Get<IHomeScreen>()?.DisplayHomeUI(false);
        SceneObject.SetActive(true);
        if (descriptionLabel != null) descriptionLabel.Text = MissionsPanel.DescriptionOf(mission);
        if (rewardLabel != null)
            rewardLabel.Text = LocalizationManager.GetTranslation(TXT_REWARD).Replace("{0}", mission.awardedXp.ToString(CultureInfo.InvariantCulture));
        KorvaneServiceLocator.Ads?.HideCrossPromo();
        if (panel == null) return;
        // Clears a leftover tween before the scale is reset to zero, so only the new one drives
        // it.
        Tweens.Kill(panel.SceneObject);
        panel.Scale = Vector2.Zero;
        Tweens.Scale(panel.SceneObject, Vector3.One, ANIMATION_DURATION).SetEase(Ease.OutBack);
    }

    public void CALLBACK_BUTTON_Claim()
    {
        if (Mission is not { } mission || _claimed) return;
        _claimed = true;
        if (panel != null)
        {
            // A claim can arrive while the panel is still growing; both tweens would then drive
            // the same scale.
            Tweens.Kill(panel.SceneObject);
            Tweens.Scale(panel.SceneObject, Vector3.Zero, ANIMATION_DURATION).SetEase(Ease.InBack).OnComplete(Hidden);
        }
        RankManager.Instance.AddXpReward(mission.awardedXp);
        GameServices.Get<IHomeScreen>()?.UpdateRankBar();
        _missions?.StartNewMission();
        // With no panel there is no tween to call Hidden on completion, so it is called directly.
        if (panel == null) Hidden();
    }

    private void Hidden()
    {
        Mission = null;
        SceneObject.SetActive(false);
        KorvaneServiceLocator.Ads?.ShowCrossPromo();
        GameServices.Get<IHomeScreen>()?.DisplayHomeUI(true);
    }
}
