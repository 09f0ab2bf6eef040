using Pitmaw.Engine;

namespace Pitmaw.Match.Lifecycle;

public abstract partial class BaseGameManager
{
    /// <summary>The player's pause (the pause key, or the window left).</summary>
    public const string HOLD_PAUSE = "pause";
    /// <summary>The network lost mid-match.</summary>
    public const string HOLD_NETWORK = "network";

    private readonly HashSet<string> _holds = new();

    /// <summary>Something holds the whole match: nothing in it moves or counts down until every hold is let go.</summary>
    public bool IsHeld => _holds.Count > 0;

    /// <summary>Half time is about to hold the match by itself (the pause keeps off then); never in a mode without it.</summary>
    public virtual bool HalfTimeIsNear => false;

    /// <summary>
    /// Holds the match for <paramref name="reason"/>; holding twice for one reason is one hold. A match already
    /// gone holds nothing (a late network loss must not freeze the screen after it).
    /// </summary>
    public void Hold(string reason)
    {
        if (!IsDestroyed && _holds.Add(reason)) ApplyHolds();
    }

    /// <summary>Lets go the hold for <paramref name="reason"/>; the match moves again once no other holds it.</summary>
    public void Release(string reason)
    {
        if (!IsDestroyed && _holds.Remove(reason)) ApplyHolds();
    }

    // Every mode's clock, countdown, phase, respawn wait, steering, bot and physics step runs on game time, so
    // stopping game time holds them all at once; interface that must answer meanwhile runs on real time.
    private void ApplyHolds() => SceneObject.Runtime.Time.TimeScale = IsHeld ? 0f : 1f;

    // A match left while held must not leave the next screen frozen.
    private void ReleaseAllHolds()
    {
        if (_holds.Count == 0) return;
        _holds.Clear();
        ApplyHolds();
    }
}
