using System.Collections;
using Pitmaw.Engine;
using Pitmaw.Hud;

namespace Pitmaw.Modes;

/// <summary>One second of the match clock: time spent under the pause panel is not played, so it does not count.</summary>
public static class MatchSecond
{
    /// <summary>Waits a played second, then resumes after the frame's ordinary updates.</summary>
    public static IEnumerator Played()
    {
        var left = 1f;
        while (true)
        {
            var pause = BaseUIManager.BaseInstance?.pausePanel;
            var heldBefore = pause?.HeldSeconds ?? 0f;
            yield return new WaitForSeconds(left);
            if (pause == null) break;
            // The part of the wait spent paused is owed again, once play resumes.
            left = pause.HeldSeconds - heldBefore;
            if (pause.IsOpen) yield return new WaitWhile(() => pause.IsOpen);
            if (left <= 0f) break;
        }
        yield return WaitForLatePhase.Instance;
    }
}
