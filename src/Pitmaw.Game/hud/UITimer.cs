using Pitmaw.Engine;

namespace Pitmaw.Hud;

/// <summary>The match clock (and the big last-seconds number): minutes and seconds, two digits each.</summary>
public sealed class UITimer : Component
{
    public UIText? timeText;

    public void SetTime(int seconds)
    {
        if (timeText != null) timeText.Text = Format(seconds);
    }

    /// <summary>"mm:ss" of a duration; whole hours are dropped (3,725 s reads 02:05).</summary>
    public static string Format(int seconds)
    {
        var t = TimeSpan.FromSeconds(Math.Max(seconds, 0));
        return $"{t.Minutes:00}:{t.Seconds:00}";
    }
}
