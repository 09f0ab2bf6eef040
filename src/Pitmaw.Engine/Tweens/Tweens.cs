using System.Numerics;

namespace Pitmaw.Engine;

/// <summary>
/// Makes tweens on the current runtime. Its <see cref="TweenRunner"/> plays them each frame after the frame
/// callbacks and routines, before the late-frame callbacks.
/// </summary>
public static class Tweens
{
    /// <summary>The ease of tweens that set none.</summary>
    public const Ease DEFAULT_EASE = Ease.OutQuad;

    public static TweenRunner Runner
    {
        get
        {
            var runtime = Runtime.RequireCurrent();
            return runtime.GetOrAddTicker(static _ => new TweenRunner());
        }
    }

    /// <summary>The run's reduced motion (<see cref="TweenRunner.Calm"/>): what else moves asks it too. False without a run.</summary>
    public static bool Calm => Runtime.Current?.GetOrAddTicker(static _ => new TweenRunner()).Calm ?? false;

    public static ValueTween<float> To(Func<float> get, Action<float> set, float to, float duration) =>
        Play(new ValueTween<float>(get, set, to, duration, TweenLerps.Float));

    public static ValueTween<Vector2> Vector2(Func<Vector2> get, Action<Vector2> set, Vector2 to, float duration) =>
        Play(new ValueTween<Vector2>(get, set, to, duration, TweenLerps.Vector2));

    public static ValueTween<Vector3> Vector3(Func<Vector3> get, Action<Vector3> set, Vector3 to, float duration) =>
        Play(new ValueTween<Vector3>(get, set, to, duration, TweenLerps.Vector3));

    public static ValueTween<Color> Color(Func<Color> get, Action<Color> set, Color to, float duration) =>
        Play(new ValueTween<Color>(get, set, to, duration, TweenLerps.Color));

    public static ValueTween<Quaternion> Quaternion(Func<Quaternion> get, Action<Quaternion> set, Quaternion to,
        float duration) =>
        Play(new ValueTween<Quaternion>(get, set, to, duration, TweenLerps.Quaternion));

    /// <summary>Local scale of <paramref name="target"/>.</summary>
    public static ValueTween<Vector3> Scale(SceneObject target, Vector3 to, float duration) =>
        Vector3(() => target.LocalScale, v => target.LocalScale = v, to, duration).SetTarget(target);

    /// <summary>World position of <paramref name="target"/>.</summary>
    public static ValueTween<Vector3> Move(SceneObject target, Vector3 to, float duration) =>
        Vector3(() => target.Position, v => target.Position = v, to, duration).SetTarget(target);

    public static ValueTween<Vector3> MoveLocal(SceneObject target, Vector3 to, float duration) =>
        Vector3(() => target.LocalPosition, v => target.LocalPosition = v, to, duration).SetTarget(target);

    /// <summary>World rotation of <paramref name="target"/> to Euler angles in degrees, along the shortest arc.</summary>
    public static ValueTween<Quaternion> Rotate(SceneObject target, Vector3 eulerDegrees, float duration) =>
        Quaternion(() => target.Rotation, q => target.Rotation = q, GameMath.Euler(eulerDegrees), duration)
            .SetTarget(target);

    public static ValueTween<Quaternion> RotateLocal(SceneObject target, Vector3 eulerDegrees, float duration) =>
        Quaternion(() => target.LocalRotation, q => target.LocalRotation = q, GameMath.Euler(eulerDegrees), duration)
            .SetTarget(target);

    /// <summary>An empty sequence; fill it before the runner's next pass.</summary>
    public static Sequence Sequence() => Play(new Sequence());

    /// <summary>Kills the tweens whose target is <paramref name="target"/>; returns how many.</summary>
    public static int Kill(object target, bool complete = false) =>
        Runtime.Current?.GetOrAddTicker(static _ => new TweenRunner()).Kill(target, complete) ?? 0;

    private static T Play<T>(T tween) where T : Tween
    {
        Runner.Add(tween);
        return tween;
    }
}

/// <summary>Unclamped interpolations, so back and elastic eases can overshoot.</summary>
internal static class TweenLerps
{
    public static readonly Func<float, float, float, float> Float = static (a, b, t) => a + (b - a) * t;
    public static readonly Func<Vector2, Vector2, float, Vector2> Vector2 = static (a, b, t) => a + (b - a) * t;
    public static readonly Func<Vector3, Vector3, float, Vector3> Vector3 = static (a, b, t) => a + (b - a) * t;

    public static readonly Func<Color, Color, float, Color> Color = static (a, b, t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    public static readonly Func<Quaternion, Quaternion, float, Quaternion> Quaternion =
        static (a, b, t) => System.Numerics.Quaternion.Slerp(a, b, t);
}
