using Pitmaw.Engine;
using Pitmaw.Services.Settings;

namespace Pitmaw.Progression.Daily;

/// <summary>The home screen's calendar button: there only with daily rewards on, opens the calendar at any time.</summary>
public sealed class DailyHomeScreenBtn : Component
{
    public UIButton? button;

    protected override void OnWake()
    {
        if (!ABTestLoader.Instance.generalConfig.IsDailyRewardEnabled)
        {
            SceneObject.SetActive(false);
            return;
        }
        if (button != null) button.Clicked += CALLBACK_BUTTON_Open;
    }

    public void CALLBACK_BUTTON_Open() => DailyRewardsPanel.Instance?.HomeMenuBtnClick();
}
