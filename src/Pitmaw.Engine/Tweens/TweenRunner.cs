namespace Pitmaw.Engine;

/// <summary>Plays a runtime's top-level tweens once a frame. Reuses its list, so a running tween costs no allocation.</summary>
public sealed class TweenRunner : IFrameTicker
{
    /// <summary>Reduced motion: an interface tween past its delay plays this many times faster.</summary>
    public const float CALM_SPEED = 2f;

    private readonly List<Tween> _playing = new();

    /// <summary>
    /// Reduced motion: tweens of interface elements (a target carrying a <see cref="UIRect"/>) play
    /// <see cref="CALM_SPEED"/> times faster once their delay is over, and without overshoot; endless ones (pulses,
    /// blinks, spins) stand still at their start. Tweens of the world are left alone, so a match plays the same
    /// whatever the player chose.
    /// </summary>
    public bool Calm { get; set; }

    /// <summary>Top-level tweens still playing (sequences count once).</summary>
    public int Count => _playing.Count;

    internal void Add(Tween tween) => _playing.Add(tween);

    public void Tick(TimeState time)
    {
        // Tweens made by callbacks during this pass start next frame; they sit after 'count'.
        var count = _playing.Count;
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var tween = _playing[i];
            if (IsGone(tween.Target)) tween.Kill();
            if (IsLive(tween)) Advance(tween, Step(tween, tween.IgnoresTimeScale ? time.UnscaledDeltaTime : time.DeltaTime));
            if (IsLive(tween)) _playing[kept++] = tween;
        }
        for (var i = count; i < _playing.Count; i++) _playing[kept++] = _playing[i];
        _playing.RemoveRange(kept, _playing.Count - kept);
    }

    private float Step(Tween tween, float dt)
    {
        tween.Calm = Calm && OnInterface(tween.Target);
        if (!tween.Calm) return dt;
        if (tween.FullDuration is float.PositiveInfinity)
        {
            tween.Rest();
            return 0f;
        }
        return tween.InDelay ? dt : dt * CALM_SPEED;
    }

    private static bool OnInterface(object? target) => target switch
    {
        SceneObject o => o.GetComponent<UIRect>() != null,
        Component c => c is UIRect || c.SceneObject.GetComponent<UIRect>() != null,
        _ => false,
    };

    // A failing callback stops its own tween, not the others or the frame.
    private static void Advance(Tween tween, float dt)
    {
        try
        {
            tween.Advance(dt);
        }
        catch (Exception e)
        {
            tween.Kill();
            Log.Error($"Tween of {tween.Target?.ToString() ?? "no target"} stopped: {e}");
            if (Runtime.Current?.RethrowComponentErrors == true) throw;
        }
    }

    /// <summary>Kills every top-level tween whose target is <paramref name="target"/>; returns how many.</summary>
    public int Kill(object target, bool complete)
    {
        var killed = 0;
        // Tweens that completion callbacks start now are new ones and live on.
        var count = _playing.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = _playing[i];
            if (!tween.IsActive || !Equals(tween.Target, target)) continue;
            tween.Kill(complete);
            killed++;
        }
        return killed;
    }

    private static bool IsLive(Tween tween) => tween.IsActive && tween.Parent == null;

    // A tween of a removed object or component stops with it instead of animating what is gone.
    private static bool IsGone(object? target) => target switch
    {
        SceneObject o => o.IsDestroyed,
        Component c => c.IsDestroyed,
        _ => false,
    };
}
