/*
 * Runs up to three independent looping tweens on one element, for scale, position and Z rotation,
 * from the moment it is enabled until it is disabled or removed. Enabling records the rest pose
 * and builds a tween for each switched-on channel; stopping kills them and writes that pose back.
 * Settings are read while the tweens are built, so a change made during a pulse shows only after
 * the next enable. Scale and rotation are animated in temporary properties and copied to the
 * element on update, while position is written directly.
 */
using System.Numerics;
using Pitmaw.Engine;

namespace Korvane.UI;

/// <summary>
/// An endless heartbeat while enabled: the element beats in scale (the shorter axis centred in the longer),
/// bobs, and optionally wiggles, each with a rest between bursts. Targets are absolute scales and angles.
/// Disabling puts the element back exactly as it was.
/// </summary>
public sealed class VaskPulse : Component
{
    public float targetScaleX = 1.1f;
    public float targetScaleY = 1.15f;
    /// <summary>
    /// Length of one leg, out or back, so a beat lasts twice this: 0.4 s on x by default.
    /// </summary>
    public float xScaleDuration = 0.2f;
    public float yScaleDuration = 0.25f;
    public float interscaleDelay = 1f;
    public int scaleBeats = 2;
    /// <summary>
    /// Counts whole bursts with their rest, not single beats; -1 repeats without end.
    /// </summary>
    public int totalScales = -1;
    public bool scaleEnabled = true;

    public bool moveEnabled = true;
    /// <summary>
    /// Added to the rest position, unlike the scale and angle targets, which are absolute.
    /// </summary>
    public float xOffset;
    public float yOffset = 5f;
    public float moveDuration = 0.25f;
    public float intermoveDelay = 1f;
    public int moveBeats = 2;
    public int totalMoves = -1;

    public bool rotateEnabled;
    public float zRot;
    /// <summary>
    /// Covers one whole beat, two swings out and back, so each of its four legs takes a quarter:
    /// 0.0625 s by default.
    /// </summary>
    public float rotDuration = 0.25f;
    public float interrotDelay = 1f;
    public int rotBeats = 2;
    public int totalRots = -1;

    /// <summary>Start from a scale of (1, 1, 1) instead of the element's own.</summary>
    public bool startFromUnitScale;

    private Vector3 _initialScale = Vector3.One;
    private Vector3 _initialPosition;
    private Vector3 _initialEuler;
    /// <summary>
    /// Keeps a Stop that comes before the first recording from writing the field defaults, such as
    /// position zero, to the element.
    /// </summary>
    private bool _recorded;
    private readonly List<Tween> _running = new();

    /// <summary>
    /// The x and y beats run on different timings but share one scale vector, so each animates its
    /// own number and a single update writes both.
    /// </summary>
    public float ScaleXTemp { get; set; }
    public float ScaleYTemp { get; set; }
    public float RotTemp { get; set; }

    /// <summary>Delays of the x and y beats that centre the shorter one in the longer.</summary>
    public static (float X, float Y) BeatDelays(float xDuration, float yDuration) =>
        (MathF.Max(yDuration - xDuration, 0) / 2, MathF.Max(xDuration - yDuration, 0) / 2);

    protected override void OnEnabled() => Begin();

    protected override void OnDisabled() => Stop();

    protected override void OnRemoved() => Stop();

    private void Begin()
    {
        // Must come before the reads below: on a restart it restores the old pose, so a
        // half-finished beat is not recorded as rest.
        Stop();
        var obj = SceneObject;
        _initialScale = startFromUnitScale ? Vector3.One : obj.LocalScale;
        _initialPosition = obj.LocalPosition;
        _initialEuler = obj.LocalEulerAngles;
        _recorded = true;
        if (scaleEnabled) _running.Add(ScaleBeat());
        if (moveEnabled) _running.Add(MoveBeat());
        if (rotateEnabled) _running.Add(RotateBeat());
    }

    private Tween ScaleBeat()
    {
        ScaleXTemp = _initialScale.X;
        ScaleYTemp = _initialScale.Y;
        var (delayX, delayY) = BeatDelays(xScaleDuration, yScaleDuration);
        // Two yoyo legs per beat make the loop count even, so each axis ends where it began. The
        // rest is appended after the longer axis: by default y ends at 4 × 0.25 = 1 s, and the
        // burst repeats every 2 s.
        var beat = Tweens.Sequence().SetTarget(this)
            .Insert(delayX, Tweens.To(() => ScaleXTemp, v => ScaleXTemp = v, targetScaleX, xScaleDuration)
                .SetLoops(2 * scaleBeats, LoopType.Yoyo).SetEase(Ease.OutQuad))
            .Insert(delayY, Tweens.To(() => ScaleYTemp, v => ScaleYTemp = v, targetScaleY, yScaleDuration)
                .SetLoops(2 * scaleBeats, LoopType.Yoyo).SetEase(Ease.OutQuad))
            .AppendInterval(interscaleDelay)
            .SetLoops(totalScales);
        return beat.OnUpdate(() => SceneObject.LocalScale = new Vector3(ScaleXTemp, ScaleYTemp, SceneObject.LocalScale.Z));
    }

    private Tween MoveBeat()
    {
        var obj = SceneObject;
        return Tweens.Sequence().SetTarget(this)
            .Append(Tweens.Vector3(() => obj.LocalPosition, p => obj.LocalPosition = p, _initialPosition + new Vector3(xOffset, yOffset, 0), moveDuration)
                .SetLoops(2 * moveBeats, LoopType.Yoyo).SetEase(Ease.OutQuad))
            .AppendInterval(intermoveDelay)
            .SetLoops(totalMoves);
    }

    private Tween RotateBeat()
    {
        RotTemp = _initialEuler.Z;
        var quarter = rotDuration / 4;
        var rest = _initialEuler.Z;
        var wiggle = Tweens.Sequence().SetTarget(this);
        for (var i = 0; i < rotBeats; i++)
            wiggle.Append(RotTween(zRot, quarter, Ease.OutSine)).Append(RotTween(rest, quarter, Ease.InSine))
                .Append(RotTween(zRot, quarter, Ease.OutSine)).Append(RotTween(rest, quarter, Ease.InQuad));
        return wiggle.AppendInterval(interrotDelay).SetLoops(totalRots).OnUpdate(() =>
        {
            // Reads the angles afresh so that only Z is replaced.
            var euler = SceneObject.LocalEulerAngles;
            SceneObject.LocalEulerAngles = euler with { Z = RotTemp };
        });
    }

    private ValueTween<float> RotTween(float to, float duration, Ease ease) =>
        Tweens.To(() => RotTemp, v => RotTemp = v, to, duration).SetEase(ease);

    /// <summary>Stops every beat and puts the element back as it was when the pulse began.</summary>
    public void Stop()
    {
        // Killed before the pose is restored, or a live tween could overwrite it.
        foreach (var t in _running) t.Kill();
        _running.Clear();
        if (!_recorded || SceneObject.IsDestroyed) return;
        SceneObject.LocalScale = _initialScale;
        SceneObject.LocalPosition = _initialPosition;
        SceneObject.LocalEulerAngles = _initialEuler;
    }
}
