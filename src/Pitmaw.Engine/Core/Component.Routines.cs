using System.Collections;
using System.Reflection;

namespace Pitmaw.Engine;

public abstract partial class Component
{
    private List<Routine>? _routines;

    /// <summary>
    /// Starts a timed routine owned by this component. It runs at once up to its first yield; it is stopped when
    /// the component is removed or its object switched off.
    /// Yield <c>null</c> (next frame), <see cref="WaitForSeconds"/>, <see cref="WaitForRealSeconds"/>,
    /// <see cref="WaitUntil"/>, <see cref="WaitWhile"/>, <see cref="WaitForLatePhase"/>, another routine or an iterator.
    /// </summary>
    public Routine StartRoutine(IEnumerator body)
    {
        var routine = new Routine(this, body);
        if (IsDestroyed || !IsAttached || !SceneObject.ActiveInHierarchy)
        {
            Log.Warning($"Routine not started: '{_sceneObject?.Name}' is inactive.");
            routine.Stop();
            return routine;
        }
        (_routines ??= new List<Routine>()).Add(routine);
        SceneObject.Runtime.Routines.Add(routine);
        routine.Advance();
        return routine;
    }

    public void StopRoutine(Routine? routine)
    {
        if (routine == null || routine.Owner != this) return;
        routine.Stop();
    }

    public void StopAllRoutines()
    {
        if (_routines == null) return;
        foreach (var r in _routines.ToArray()) r.Stop();
        _routines.Clear();
    }

    internal void ForgetRoutine(Routine r) => _routines?.Remove(r);

    /// <summary>Runs <paramref name="action"/> after <paramref name="delay"/> seconds of game time.</summary>
    public void Invoke(Action action, float delay) => StartRoutine(InvokeAfter(action, delay, null));

    /// <summary>Runs the parameterless method called <paramref name="methodName"/> after a delay.</summary>
    public void Invoke(string methodName, float delay)
    {
        var method = FindMethod(methodName);
        if (method == null)
        {
            Log.Warning($"Invoke: {GetType().Name} has no method '{methodName}'.");
            return;
        }
        StartRoutine(InvokeAfter(() => method.Invoke(this, null), delay, null)).InvokeName = methodName;
    }

    /// <summary>Runs the named method after <paramref name="delay"/>, then every <paramref name="interval"/> seconds.</summary>
    public void InvokeRepeating(string methodName, float delay, float interval)
    {
        var method = FindMethod(methodName);
        if (method == null)
        {
            Log.Warning($"InvokeRepeating: {GetType().Name} has no method '{methodName}'.");
            return;
        }
        StartRoutine(InvokeAfter(() => method.Invoke(this, null), delay, interval)).InvokeName = methodName;
    }

    public bool IsInvoking(string methodName) =>
        _routines?.Any(r => r.InvokeName == methodName && !r.IsDone) == true;

    public void CancelInvoke(string methodName)
    {
        if (_routines == null) return;
        foreach (var r in _routines.ToArray())
            if (r.InvokeName == methodName) r.Stop();
    }

    public void CancelInvoke()
    {
        if (_routines == null) return;
        foreach (var r in _routines.ToArray())
            if (r.InvokeName != null) r.Stop();
    }

    private static IEnumerator InvokeAfter(Action action, float delay, float? interval)
    {
        if (delay > 0) yield return new WaitForSeconds(delay);
        else yield return null;
        do
        {
            action();
            if (interval is { } i) yield return new WaitForSeconds(MathF.Max(i, 0.0001f));
        } while (interval != null);
    }

    private MethodInfo? FindMethod(string name) =>
        GetType().GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
}
