using Pitmaw.Engine;

namespace Pitmaw.Hud;

/// <summary>The time alerts of every clocked match: a passing alert above five seconds, a big counting number from five down.</summary>
public static class RemainingTimeAlerts
{
    /// <summary>From this many seconds left the big last-seconds number counts instead of the alert.</summary>
    public const int FINAL_ALERT_SECONDS = 5;

    public static void Alert(UIRemainingTime? alert, UITimer? final, int second)
    {
        if (second > FINAL_ALERT_SECONDS)
        {
            alert?.ShowRemainingTime(second);
            return;
        }
        if (final == null) return;
        final.SceneObject.SetActive(true);
        final.SetTime(second);
    }

    public static void Hide(UIRemainingTime? alert, UITimer? final)
    {
        alert?.SceneObject.SetActive(false);
        final?.SceneObject.SetActive(false);
    }
}
