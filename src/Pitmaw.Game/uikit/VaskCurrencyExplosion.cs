/*
 * Trigger resolves the source and target to points in this element's space and seeds one particle
 * per icon. Each frame then releases more particles, steps the released ones through exploding,
 * waiting and collecting, and rebuilds the quads. _firstActive and _active bound the live window
 * of the particle array: icons enter at its top and leave at its bottom, so they have to finish in
 * index order. Every arrival kicks the target's scale, and the end of the last kick raises
 * ExplosionComplete.
 */
using System.Numerics;
using Pitmaw.Engine;

namespace Korvane.UI;

/// <summary>
/// Bursts a number of icons out of a source element and flies them into a target (a counter), which kicks in
/// scale as each arrives. All icons are quads of one batch on this element, rebuilt each frame; the particle
/// array only grows.
/// </summary>
public sealed class VaskCurrencyExplosion : Component
{
    /// <summary>Half the side of each icon, in local units.</summary>
    public float size = 20f;
    public float explodeInterval = 0.01f;
    public float explodeDuration = 0.5f;
    public Vector2 explodeDistanceRange = new(40, 80);
    public Vector2 explodeAngleRange = new(0, 360);
    public Ease explodeEaseType = Ease.OutQuad;
    /// <summary>Alpha over the burst (0..1 of its time → 0..1).</summary>
    public Func<float, float> alphaCurve = t => 1 - t;
    public float collectInterval;
    public float collectDuration = 0.5f;
    public Ease collectEaseType = Ease.InQuad;
    public float targetScale = 1.2f;
    public float targetScaleDuration = 0.1f;
    public Ease targetScaleEase = Ease.InQuad;

    public UIRect? source;
    public UIRect? target;

    private CurrencyParticle[] _particles = [];
    private int _count;
    private int _active;
    private int _firstActive;
    private float _emitClock;
    private bool _emitting;
    private Vector2 _from;
    private Vector2 _to;
    private Tween? _kick;
    private UIQuadBatch? _batch;

    public event Action? ObjectComplete;
    /// <summary>
    /// Raised when the last icon's kick on the target ends, not when that icon arrives. A trigger
    /// with a count of zero or less never raises it.
    /// </summary>
    public event Action<VaskCurrencyExplosion>? ExplosionComplete;

    /// <summary>
    /// Covers collected and unreleased particles too. Take it anew after a Trigger, which may
    /// replace the array with a larger one.
    /// </summary>
    public ReadOnlySpan<CurrencyParticle> Particles => _particles.AsSpan(0, _count);
    public int CollectedCount => _firstActive;

    private UIQuadBatch Batch => _batch ??= GetComponent<UIQuadBatch>() ?? SceneObject.AddComponent<UIQuadBatch>();

    protected override void OnWake() => _ = Batch;

    public void Trigger(int amount, UIRect from, UIRect to)
    {
        source = from;
        target = to;
        Trigger(amount);
    }

    public void Trigger(int amount, UIRect to)
    {
        target = to;
        Trigger(amount);
    }

    public void TriggerFrom(int amount, UIRect from)
    {
        source = from;
        Trigger(amount);
    }

    public void Trigger(int count)
    {
        // Both points are taken once here, so the icons do not follow a source or target that
        // moves during the burst.
        if (source == null || target == null || !LocalPoint(source, out _from) || !LocalPoint(target, out _to))
        {
            Log.Warning($"VaskCurrencyExplosion '{SceneObject.Name}': source or target is not on screen");
            return;
        }
        if (_particles.Length < count) Array.Resize(ref _particles, count);
        _count = Math.Max(count, 0);
        for (var i = 0; i < _count; i++)
        {
            var distance = GameRandom.Range(explodeDistanceRange.X, explodeDistanceRange.Y);
            // Angle 0 points along +Y and 90 along +X: a distance of 40 at 90 degrees gives an
            // offset of (40, 0).
            var angle = GameRandom.Range(explodeAngleRange.X, explodeAngleRange.Y) * GameMath.DEG2_RAD;
            _particles[i] = new CurrencyParticle
            {
                Point = _from,
                Alpha = 255,
                State = ParticleState.Exploding,
                ExplodeDestination = _from + new Vector2(MathF.Sin(angle), MathF.Cos(angle)) * distance,
            };
        }
        _active = 0;
        _firstActive = 0;
        _emitClock = 0;
        _emitting = true;
    }

    protected override void OnFrame()
    {
        if (_emitting) Emit(Time.DeltaTime);
        var dt = Time.DeltaTime;
        // Collected advances _firstActive inside this loop; i has its own copy of the start, so no
        // particle is skipped.
        for (var i = _firstActive; i < _active; i++) Step(ref _particles[i], i, dt);
        Draw();
    }

    private void Emit(float dt)
    {
        if (explodeInterval <= 0) _active = _count;
        else
        {
            _emitClock += dt;
            // The 1 releases the first icon without a wait: at an interval of 0.01, a clock of
            // 0.025 gives 1 + 2 = 3 icons.
            _active = Math.Min(_count, 1 + (int)(_emitClock / explodeInterval));
        }
        if (_active >= _count) _emitting = false;
    }

    private void Step(ref CurrencyParticle p, int index, float dt)
    {
        p.Duration += dt;
        switch (p.State)
        {
            case ParticleState.Exploding when p.Duration < explodeDuration:
                var t = p.Duration / explodeDuration;
                p.Point = Vector2.Lerp(_from, p.ExplodeDestination, Easing.Evaluate(explodeEaseType, t));
                p.Alpha = AlphaByte(alphaCurve(t));
                break;
            // A duration of zero lands here at once, so the division above is never reached with
            // it. The flight to the target starts from the last point drawn, which may fall short
            // of ExplodeDestination.
            case ParticleState.Exploding:
                p.Duration = 0;
                p.State = ParticleState.Waiting;
                p.CollectPoint = p.Point;
                p.Alpha = 0;
                // The wait grows with the index, which staggers the arrivals and keeps them in
                // index order: at an interval of 0.05, index 3 waits 0.15 seconds.
                p.CollectDuration = collectInterval * index;
                break;
            case ParticleState.Waiting when p.Duration >= p.CollectDuration:
                p.Duration = 0;
                p.State = ParticleState.Collecting;
                break;
            case ParticleState.Collecting when p.Duration < collectDuration:
                p.Point = Vector2.Lerp(p.CollectPoint, _to, Easing.Evaluate(collectEaseType, p.Duration / collectDuration));
                p.Alpha = 0;
                break;
            case ParticleState.Collecting:
                Collected();
                break;
        }
    }

    /// <summary>255 at a curve value of 1, else value × 256 rounded down (values clamped to 0..1).</summary>
    public static byte AlphaByte(float curve)
    {
        var v = GameMath.Clamp01(curve);
        // A value of 1 would give 256, which does not fit a byte; 0.5 gives 128.
        return v >= 1 ? (byte)255 : (byte)MathF.Floor(v * 256);
    }

    private void Collected()
    {
        // Handlers run before the count moves, so CollectedCount is still 0 for the first icon.
        ObjectComplete?.Invoke();
        _firstActive++;
        KickTarget();
    }

    private void KickTarget()
    {
        if (target == null) return;
        // Arrivals can come faster than a kick lasts, and two tweens must not drive the same
        // scale.
        _kick?.Kill();
        var obj = target.SceneObject;
        obj.LocalScale = new Vector3(targetScale, targetScale, obj.LocalScale.Z);
        _kick = Tweens.Scale(obj, new Vector3(1, 1, obj.LocalScale.Z), targetScaleDuration).SetEase(targetScaleEase)
            .OnComplete(() =>
            {
                // Earlier kicks can also run to their end when arrivals are far apart, so the
                // count decides whether this was the last one.
                if (_count > 0 && _firstActive >= _count) ExplosionComplete?.Invoke(this);
            });
    }

    private void Draw()
    {
        var quads = Batch.Quads;
        quads.Clear();
        var half = new Vector2(size, size);
        for (var i = _firstActive; i < _active; i++)
        {
            ref var p = ref _particles[i];
            quads.Add(new UIQuad(RectF.FromMinMax(p.Point - half, p.Point + half), Color.White with { A = p.Alpha / 255f }));
        }
    }

    // An element's pivot as a point of this element's rectangle.
    private bool LocalPoint(UIRect rect, out Vector2 local)
    {
        // The out value must be set even when the first test fails and the second is not run.
        local = default;
        return rect.TryGetScreenMatrix(out var m) && UIRect.Ensure(SceneObject).TryScreenToLocal(Vector2.Transform(Vector2.Zero, m), out local);
    }

    protected override void OnRemoved() => _kick?.Kill();
}
