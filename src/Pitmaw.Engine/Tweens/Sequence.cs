namespace Pitmaw.Engine;

/// <summary>
/// Tweens placed on one timeline: <see cref="Append"/> after the current end, <see cref="Join"/> alongside the
/// last placed tween, <see cref="Insert"/> at a given time. Placed tweens play only as part of the sequence.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<(float Start, Tween Tween)> _children = new();
    private float _duration;
    private float _lastPlacedStart;
    private float _lastTime;
    private int _renderLoop = -1;

    internal Sequence() { }

    public override float Duration => _duration;

    /// <summary>Places <paramref name="tween"/> after everything placed so far.</summary>
    public Sequence Append(Tween tween) => Place(_duration, tween);

    /// <summary>Places <paramref name="tween"/> to start with the last appended, joined or inserted tween.</summary>
    public Sequence Join(Tween tween) => Place(_lastPlacedStart, tween);

    /// <summary>Places <paramref name="tween"/> at <paramref name="time"/> seconds into the sequence.</summary>
    public Sequence Insert(float time, Tween tween) => Place(MathF.Max(time, 0f), tween);

    /// <summary>Adds a pause at the end.</summary>
    public Sequence AppendInterval(float seconds)
    {
        PlaceChild(_duration, new IntervalTween(seconds));
        return this;
    }

    /// <summary>Calls <paramref name="action"/> when the sequence reaches its current end.</summary>
    public Sequence AppendCallback(Action action)
    {
        PlaceChild(_duration, new CallbackTween(action));
        return this;
    }

    /// <summary>Calls <paramref name="action"/> at <paramref name="time"/> seconds into the sequence.</summary>
    public Sequence InsertCallback(float time, Action action)
    {
        PlaceChild(MathF.Max(time, 0f), new CallbackTween(action));
        return this;
    }

    private Sequence Place(float start, Tween tween)
    {
        if (tween == this || tween.Parent != null || !tween.IsActive)
        {
            Log.Warning("A tween can be placed in one sequence only, once, and while it is active.");
            return this;
        }
        if (tween.LoopCount < 0)
        {
            Log.Warning("A tween that loops forever cannot be placed in a sequence; it plays once.");
            tween.LoopCount = 1;
        }
        _lastPlacedStart = start;
        PlaceChild(start, tween);
        return this;
    }

    private void PlaceChild(float start, Tween tween)
    {
        tween.Parent = this;
        _children.Add((start, tween));
        _duration = MathF.Max(_duration, start + tween.FullDuration);
    }

    protected override void Render(float time, int loop)
    {
        var forward = time >= _lastTime;
        if (loop != _renderLoop)
        {
            if (_renderLoop >= 0 && Looping == LoopType.Restart)
            {
                ShowStart();
                forward = true;
            }
            _renderLoop = loop;
        }
        _lastTime = time;
        for (var i = 0; i < _children.Count; i++) _children[i].Tween.Calm = Calm;
        if (forward)
            for (var i = 0; i < _children.Count; i++) _children[i].Tween.GoTo(time - _children[i].Start);
        else
            for (var i = _children.Count - 1; i >= 0; i--) _children[i].Tween.GoTo(time - _children[i].Start);
    }

    protected override void ShowStart()
    {
        for (var i = _children.Count - 1; i >= 0; i--) _children[i].Tween.Rewind();
        _lastTime = 0f;
    }
}
