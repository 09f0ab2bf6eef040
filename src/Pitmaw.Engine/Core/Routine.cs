using System.Collections;

namespace Pitmaw.Engine;

/// <summary>Something a routine can yield to wait on.</summary>
public abstract class RoutineWait
{
    /// <summary>True while the routine must keep waiting.</summary>
    internal abstract bool KeepWaiting(TimeState time);
    /// <summary>Called when the routine starts waiting on this.</summary>
    internal virtual void Begin(TimeState time) { }
}

/// <summary>Waits seconds of game time (frozen while the time scale is 0).</summary>
public sealed class WaitForSeconds(float seconds) : RoutineWait
{
    private float _until;
    public float Seconds { get; } = seconds;
    internal override void Begin(TimeState time) => _until = time.GameTime + Seconds;
    internal override bool KeepWaiting(TimeState time) => time.GameTime < _until - Slack(time.DeltaTime);

    /// <summary>
    /// A quarter of a frame: the clocks are float sums of frame times, so a wait can fall a hair short of its end
    /// time, and that must not cost a whole extra frame (one-second waits in a row would drift a frame at a time).
    /// </summary>
    internal static float Slack(float frameTime) => MathF.Max(1e-6f, frameTime * 0.25f);
}

/// <summary>Waits seconds of real time, whatever the time scale.</summary>
public sealed class WaitForRealSeconds(float seconds) : RoutineWait
{
    private float _until;
    public float Seconds { get; } = seconds;
    internal override void Begin(TimeState time) => _until = time.UnscaledTime + Seconds;
    internal override bool KeepWaiting(TimeState time) => time.UnscaledTime < _until - WaitForSeconds.Slack(time.UnscaledDeltaTime);
}

/// <summary>Waits until the condition holds (checked once per frame).</summary>
public sealed class WaitUntil(Func<bool> condition) : RoutineWait
{
    internal override bool KeepWaiting(TimeState time) => !condition();
}

/// <summary>Waits while the condition holds (checked once per frame).</summary>
public sealed class WaitWhile(Func<bool> condition) : RoutineWait
{
    internal override bool KeepWaiting(TimeState time) => condition();
}

/// <summary>Resumes later in the same frame, after every late-frame callback.</summary>
public sealed class WaitForLatePhase : RoutineWait
{
    public static readonly WaitForLatePhase Instance = new();
    internal override bool KeepWaiting(TimeState time) => false;
}

/// <summary>A running timed routine; yield it from another routine to wait for it to finish.</summary>
public sealed class Routine : RoutineWait
{
    private readonly Stack<IEnumerator> _stack = new();
    private RoutineWait? _wait;
    private int _resumeFrame = -1;

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        _stack.Push(body);
    }

    public Component Owner { get; }
    public bool IsDone { get; private set; }
    internal string? InvokeName { get; set; }
    internal bool WantsLatePhase => _wait is WaitForLatePhase;

    internal override bool KeepWaiting(TimeState time) => !IsDone;

    public void Stop()
    {
        if (IsDone) return;
        IsDone = true;
        _stack.Clear();
        Owner.ForgetRoutine(this);
    }

    /// <summary>Resumes the routine if what it waits on is over. Called once per frame phase by the runtime.</summary>
    internal void Tick(TimeState time, bool latePhase)
    {
        if (IsDone || latePhase != WantsLatePhase) return;
        // A routine that just yielded 'null' or a wait resumes no earlier than the next frame.
        if (!latePhase && _resumeFrame == time.FrameCount) return;
        if (_wait != null && _wait.KeepWaiting(time)) return;
        Advance();
    }

    internal void Advance()
    {
        var time = Owner.SceneObject.Runtime.Time;
        while (!IsDone && _stack.Count > 0)
        {
            var top = _stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                Log.Error($"Routine of {Owner}: {e}");
                Stop();
                if (Runtime.Current?.RethrowComponentErrors == true) throw;
                return;
            }
            if (IsDone) return;
            if (!moved)
            {
                _stack.Pop();
                continue;
            }
            switch (top.Current)
            {
                case IEnumerator nested:
                    _stack.Push(nested);
                    continue;
                case RoutineWait wait:
                    _wait = wait;
                    wait.Begin(time);
                    _resumeFrame = wait is WaitForLatePhase ? -1 : time.FrameCount;
                    return;
                default:
                    _wait = null;
                    _resumeFrame = time.FrameCount;
                    return;
            }
        }
        if (_stack.Count == 0) Stop();
    }
}
