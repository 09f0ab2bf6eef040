using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Match;
using Pitmaw.Match.Content;
using Pitmaw.Match.Lifecycle;

namespace Pitmaw.World;

/// <summary>
/// The floor under the whole map: whatever swallowable thing lands on it has fallen off the city. What misses it
/// (thrown past its edge, or through it) is taken off the map once it is well below, so nothing falls for ever.
/// </summary>
public sealed class MapFallback : Component
{
    /// <summary>Thick, so a fast fall cannot step through it in one physics step.</summary>
    public const float THICKNESS = 20f;
    /// <summary>Below the floor's top by this much, an object has missed the floor.</summary>
    public const float MISSED_BELOW = THICKNESS + 10f;
    private const float SWEEP_SECONDS = 0.5f;

    private float _nextSweep;
    private readonly List<FallingObjectBehaviour> _missed = new();

    /// <summary>The floor's box under <paramref name="floor"/>, its top 1 unit above the object.</summary>
    public static void Build(SceneObject floor, float width)
    {
        ContentKit.Box(floor, new Vector3(width, THICKNESS, width), new Vector3(0, 1f - THICKNESS * 0.5f, 0));
        floor.AddComponent<MapFallback>();
    }

    protected override void OnCollisionStarted(Collision collision)
    {
        if (!collision.SceneObject.CompareTag(FallingObject.FALLING_OBJECT_TAG)) return;
        collision.SceneObject.GetComponentInParent<FallingObjectBehaviour>(includeInactive: true)?.ForceDisableObject();
    }

    protected override void OnFrame()
    {
        if (Time.GameTime < _nextSweep || BaseGameManager.Instance is not { } match) return;
        _nextSweep = Time.GameTime + SWEEP_SECONDS;
        var depth = SceneObject.Position.Y + 1f - MISSED_BELOW;
        foreach (var behaviour in match.CurrentFallingObjects)
            if (!behaviour.IsDestroyed && behaviour.SceneObject.Position.Y < depth) _missed.Add(behaviour);
        // Taken off after the walk: a removed object leaves the match's set.
        foreach (var behaviour in _missed) behaviour.ForceDisableObject();
        _missed.Clear();
    }
}
