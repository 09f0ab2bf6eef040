using System.Numerics;
using Pitmaw.Engine;

namespace Pitmaw.Hud;

/// <summary>A steady heartbeat on an icon: scales up to a size and back, for ever.</summary>
public static class HudPulse
{
    public const float BEAT_SECONDS = 0.45f;

    public static void Start(SceneObject obj, Vector3 peak)
    {
        Tweens.Kill(obj);
        Tweens.Scale(obj, peak, BEAT_SECONDS).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }
}
