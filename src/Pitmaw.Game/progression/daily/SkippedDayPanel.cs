using Pitmaw.Engine;
using Pitmaw.Services;
using Pitmaw.Services.Analytics;

namespace Pitmaw.Progression.Daily;

/// <summary>One day was missed: a video keeps the streak (and pays the missed day), declining starts again at day 1.</summary>
public sealed class SkippedDayPanel : Component
{
    /// <summary>The calendar's other elements, hidden while this panel asks.</summary>
    public List<SceneObject> otherElements = new();
    public DailyRewardsPanel? main;
    /// <summary>Keeps the streak for a video.</summary>
    public UIButton? watchButton;

    public bool IsOpen => SceneObject.ActiveSelf;

    public void Initialize()
    {
        SceneObject.SetActive(true);
        foreach (var element in otherElements) element.SetActive(false);
    }

    public void ShowAd()
    {
        var ads = KorvaneServiceLocator.Ads;
        if (ads == null)
        {
            RevertToInitialStreak();
            return;
        }
        ads.ShowRewarded(AnalyticsController.RV_Fill_Daily_Reward, success =>
        {
            if (!IsOpen) return;
            if (!success)
            {
                RevertToInitialStreak();
                return;
            }
            main?.FillMissingDay();
            Close();
        });
    }

    public void RevertToInitialStreak()
    {
        main?.ResetStreak();
        Close();
    }

    private void Close()
    {
        foreach (var element in otherElements) element.SetActive(true);
        SceneObject.SetActive(false);
    }
}
