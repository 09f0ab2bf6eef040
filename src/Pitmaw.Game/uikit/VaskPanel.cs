using System.Numerics;
using Pitmaw.Engine;

namespace Korvane.UI;

/// <summary>
/// Bounces in each time it is switched on: from 0.8 through a decaying wobble to rest in 0.5 s; under reduced
/// motion it is simply there.
/// </summary>
public sealed class VaskPanel : Component
{
#pragma warning disable IDE1006 // the names the design gives them
    public const float AnimDuration = 0.5f;
    public const float StartScale = 0.8f;
    public const float SmallAnimScale = 0.93f;
    public const float MaxAnimScale = 1.02f;
    public const float Decay = 0.2f;
    public const int BounceNumber = 5;
#pragma warning restore IDE1006

    // Each step's uniform scale and ease; the overshoots shrink by about a fifth each time.
    private static readonly ImmutableArray<(float Scale, Ease Ease)> Steps =
    [
        (1.02f, Ease.OutSine), (0.986f, Ease.InOutSine), (1.004f, Ease.InOutSine), (0.9972f, Ease.InOutSine), (1f, Ease.OutSine),
    ];

    private Sequence? _sequence;

    protected override void OnEnabled() => TweenToScale();

    /// <summary>Plays the bounce from the start scale.</summary>
    public void TweenToScale()
    {
        _sequence?.Kill();
        var obj = SceneObject;
        if (Tweens.Calm)
        {
            obj.LocalScale = new Vector3(1f, 1f, obj.LocalScale.Z);
            return;
        }
        obj.LocalScale = new Vector3(StartScale, StartScale, obj.LocalScale.Z);
        // Real time: a panel also bounces in over a held match (the pause card).
        _sequence = Tweens.Sequence().SetTarget(obj).SetUnscaled();
        var step = AnimDuration / BounceNumber;
        foreach (var (scale, ease) in Steps)
            _sequence.Append(Tweens.Scale(obj, new Vector3(scale, scale, obj.LocalScale.Z), step).SetEase(ease));
    }

    protected override void OnRemoved()
    {
        _sequence?.Kill(complete: true);
        _sequence = null;
    }
}
