namespace Pitmaw.Engine;

/// <summary>
/// Something that plays over time: a value tween or a <see cref="Sequence"/>. The runtime's runner plays it from
/// its next pass on; its timeline is the delay, then <c>Duration</c> seconds once per loop. Start values are read
/// when the tween first leaves its delay. Settings are chained with the extension methods of
/// <see cref="TweenSettings"/>.
/// </summary>
public abstract class Tween
{
    private float _position;
    private float _lastClamped = -1f;
    private int _lastLoop = -1;
    private bool _started;
    private bool _reached;

    internal float DelaySeconds;
    internal int LoopCount = 1;
    internal LoopType Looping;
    internal Ease EaseKind = Tweens.DEFAULT_EASE;
    internal bool IgnoresTimeScale;
    internal Action? UpdateCallback;
    internal Action? CompleteCallback;
    /// <summary>Played calm (the runner's reduced motion, on an interface element): eases without overshoot.</summary>
    internal bool Calm;

    /// <summary>The ease this tween plays with now.</summary>
    internal Ease PlayedEase => Calm ? Easing.Calmed(EaseKind) : EaseKind;

    /// <summary>Still waiting out its delay.</summary>
    internal bool InDelay => _position < DelaySeconds;

    /// <summary>The sequence this tween was placed in (it then plays only as part of it).</summary>
    internal Sequence? Parent { get; set; }

    /// <summary>Seconds of one loop (a sequence: up to the end of its last child).</summary>
    public abstract float Duration { get; }

    /// <summary>What <see cref="Tweens.Kill(object, bool)"/> finds this tween by (objects and components set it).</summary>
    public object? Target { get; internal set; }

    /// <summary>False once the tween completed or was killed.</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsComplete { get; private set; }

    /// <summary>Delay plus every loop; infinite when it loops forever.</summary>
    public float FullDuration => LoopCount < 0 ? float.PositiveInfinity : DelaySeconds + Duration * LoopCount;

    /// <summary>Stops the tween. With <paramref name="complete"/>, it first jumps to its end and calls its completion.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (complete) Complete();
        IsActive = false;
    }

    /// <summary>Jumps to the end (the end of one loop when it loops forever) and calls its completion.</summary>
    public void Complete()
    {
        if (!IsActive || IsComplete) return;
        if (LoopCount < 0)
        {
            EnsureStarted();
            Render(Duration, 0);
            UpdateCallback?.Invoke();
            Finish();
        }
        else GoTo(FullDuration);
    }

    /// <summary>Shows the state at the end of the delay, where an endless tween held still rests.</summary>
    internal void Rest()
    {
        if (_reached) GoTo(DelaySeconds);
    }

    /// <summary>Advances a top-level tween by one frame.</summary>
    internal void Advance(float dt) => GoTo(_position + dt);

    /// <summary>Shows the tween at <paramref name="position"/> seconds into its timeline (delay included).</summary>
    internal void GoTo(float position)
    {
        if (!IsActive) return;
        _position = position;
        var local = position - DelaySeconds;
        if (local < 0f && !_reached) return;
        EnsureStarted();
        _reached = true;

        var total = LoopCount < 0 ? float.PositiveInfinity : Duration * LoopCount;
        var clamped = local < 0f ? 0f : local > total ? total : local;
        if (clamped == _lastClamped) return;
        var wasDone = _lastClamped >= total;

        var (loop, inLoop) = LoopAt(clamped, total);
        if (_lastLoop >= 0 && loop != _lastLoop)
        {
            // Show the end of the loop just left, so nothing that happens at its end is skipped.
            var leftLoop = _lastLoop;
            Render(Mapped(leftLoop, loop > leftLoop ? Duration : 0f), leftLoop);
        }
        _lastLoop = loop;
        _lastClamped = clamped;
        Render(Mapped(loop, inLoop), loop);
        UpdateCallback?.Invoke();
        if (clamped >= total && !wasDone) Finish();
    }

    /// <summary>Puts a played tween back to its start state and forgets it was reached (sequence loops).</summary>
    internal void Rewind()
    {
        if (!_reached) return;
        ShowStart();
        _reached = false;
        _lastClamped = -1f;
        _lastLoop = -1;
        IsComplete = false;
    }

    /// <summary>Reads start values (value tweens) the first time the tween plays.</summary>
    protected virtual void Startup() { }

    /// <summary>Shows the state at <paramref name="time"/> seconds into one forward loop.</summary>
    protected abstract void Render(float time, int loop);

    /// <summary>Shows the state before the tween played (children of a sequence in reverse order).</summary>
    protected virtual void ShowStart() => Render(0f, 0);

    private void EnsureStarted()
    {
        if (_started) return;
        _started = true;
        Startup();
    }

    private void Finish()
    {
        IsComplete = true;
        if (Parent == null) IsActive = false;
        CompleteCallback?.Invoke();
    }

    private (int Loop, float InLoop) LoopAt(float clamped, float total)
    {
        var d = Duration;
        if (d <= 0f) return (Math.Max(LoopCount, 1) - 1, 0f);
        if (clamped >= total) return (LoopCount - 1, d);
        var loop = (int)(clamped / d);
        return (loop, clamped - loop * d);
    }

    /// <summary>Time within a forward loop: odd yo-yo loops run backwards.</summary>
    private float Mapped(int loop, float inLoop) =>
        Looping == LoopType.Yoyo && (loop & 1) == 1 ? Duration - inLoop : inLoop;
}
