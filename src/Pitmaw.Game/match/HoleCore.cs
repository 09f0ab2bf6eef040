using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Match.Lifecycle;

namespace Pitmaw.Match;

/// <summary>The core of a hole: a bigger hole whose circle wholly covers a smaller one's eats it.</summary>
public class HoleCore : Component
{
    public const string PIPE_CORE_TAG = "PipeCore";

    /// <summary>Tests one overlapping piece; called on every physics step of the overlap.</summary>
    public void TestOverlap(SceneObject other)
    {
        if (!other.CompareTag(PIPE_CORE_TAG)) return;
        var eater = GetComponentInParent<Hole>();
        var victim = other.GetComponentInParent<Hole>();
        if (eater == null || victim == null || eater == victim) return;
        if (!CanEat(eater, victim)) return;
        BaseGameManager.Instance?.ProcessKill(eater.PlayerId, victim.PlayerId);
    }

    /// <summary>Strictly bigger, both alive, and the victim's circle lies inside the eater's.</summary>
    public static bool CanEat(Hole eater, Hole victim)
    {
        if (eater.IsDead || victim.IsDead || eater.Size <= victim.Size) return false;
        var reach = eater.Size * 0.5f - victim.Size * 0.5f;
        return Vector3.Distance(eater.CurrentPosition, victim.CurrentPosition) <= reach;
    }

    protected override void OnTriggerEntered(Collider other) => TestOverlap(other.SceneObject);

    protected override void OnTriggerStaying(Collider other) => TestOverlap(other.SceneObject);
}
