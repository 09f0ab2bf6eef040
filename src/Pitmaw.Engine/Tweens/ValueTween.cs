namespace Pitmaw.Engine;

/// <summary>Tweens one value from where it is when the tween starts to a target, through a getter and setter.</summary>
public sealed class ValueTween<T> : Tween
{
    private readonly Func<T> _get;
    private readonly Action<T> _set;
    private readonly Func<T, T, float, T> _lerp;
    private readonly float _duration;
    private T _from = default!;

    internal ValueTween(Func<T> get, Action<T> set, T to, float duration, Func<T, T, float, T> lerp)
    {
        _get = get;
        _set = set;
        _lerp = lerp;
        To = to;
        _duration = duration > 0f ? duration : 0f;
    }

    public T To { get; }
    public override float Duration => _duration;

    protected override void Startup() => _from = _get();

    protected override void Render(float time, int loop)
    {
        var t = _duration > 0f ? time / _duration : 1f;
        _set(_lerp(_from, To, Easing.Evaluate(PlayedEase, t)));
    }

    protected override void ShowStart() => _set(_from);
}

/// <summary>Calls an action when its sequence reaches it.</summary>
internal sealed class CallbackTween(Action action) : Tween
{
    public override float Duration => 0f;
    protected override void Render(float time, int loop) => action();
    protected override void ShowStart() { }
}

/// <summary>Plays nothing for a while (a sequence's interval).</summary>
internal sealed class IntervalTween(float seconds) : Tween
{
    public override float Duration { get; } = MathF.Max(seconds, 0f);
    protected override void Render(float time, int loop) { }
    protected override void ShowStart() { }
}
