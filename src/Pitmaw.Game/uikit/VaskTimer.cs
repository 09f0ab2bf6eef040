using System.Collections;
using Pitmaw.Engine;

namespace Korvane.UI;

/// <summary>Calls back every so many seconds, a set number of times or for ever, for as long as its owner lives.</summary>
public sealed class VaskTimer : Component
{
    private readonly List<Routine> _timers = new();

    /// <summary>
    /// Every <paramref name="duration"/> seconds calls <paramref name="onComplete"/>: <paramref name="loops"/> times
    /// (0 = never), or for ever with −1; with <paramref name="callImmediately"/> once more right away.
    /// </summary>
    public Routine StartTimerTween(float duration, int loops, Action onComplete, bool callImmediately)
    {
        var routine = StartTimer(this, duration, loops, onComplete, callImmediately);
        _timers.Add(routine);
        return routine;
    }

    /// <summary>The same timer run on any owner; it stops when the owner is removed.</summary>
    public static Routine StartTimer(Component owner, float duration, int loops, Action onComplete, bool callImmediately) =>
        owner.StartRoutine(Run(duration, loops, onComplete, callImmediately));

    public void ClearTimerTweens()
    {
        foreach (var t in _timers) StopRoutine(t);
        _timers.Clear();
    }

    private static IEnumerator Run(float duration, int loops, Action onComplete, bool callImmediately)
    {
        if (callImmediately) onComplete();
        for (var i = 0; loops < 0 || i < loops; i++)
        {
            yield return new WaitForSeconds(duration);
            onComplete();
        }
    }
}
