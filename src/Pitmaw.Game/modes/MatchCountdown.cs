using System.Collections;
using Pitmaw.Engine;
using Pitmaw.Hud;

namespace Pitmaw.Modes;

/// <summary>
/// The 3-2-1 before every match, in the late phase of the frame: each number shows for a second, the match starts
/// as 0 ("go") shows, and the widget hides half a second later.
/// </summary>
public static class MatchCountdown
{
    public const int COUNTDOWN_FROM = 3;
    public const float HIDE_DELAY = 0.5f;

    /// <summary>
    /// Runs the countdown on <paramref name="widget"/> (none: only the timing). <paramref name="counting"/> hears
    /// each number, 3 down to 0, then −1 once the widget is gone.
    /// </summary>
    public static IEnumerator Run(UICountdown? widget, Action<int> counting, Action start, Action? hidden = null)
    {
        yield return WaitForLatePhase.Instance;
        widget?.Show();
        for (var count = COUNTDOWN_FROM; ; count--)
        {
            counting(count);
            widget?.SetCountdown(count);
            if (count == 0) break;
            yield return LateSeconds(1f);
        }
        start();
        yield return LateSeconds(HIDE_DELAY);
        widget?.Hide();
        counting(-1);
        hidden?.Invoke();
    }

    /// <summary>Waits game seconds, then resumes after the frame's ordinary updates.</summary>
    public static IEnumerator LateSeconds(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        yield return WaitForLatePhase.Instance;
    }
}
