using System.Numerics;
using Pitmaw.Engine;

namespace Pitmaw.Match;

public partial class Hole
{
    /// <summary>
    /// Deeper than every shaft volume. An object that went over this hole and is still uncaptured down here lost
    /// its shaft on the way (the hole died or moved on mid-swallow): it is this hole's capture all the same.
    /// </summary>
    public const float BELOW_SHAFT_DEPTH = -10f;

    // The objects over or in this hole not yet captured; a handful at a time.
    private readonly List<FallingObjectBehaviour> _swallowing = new();

    /// <summary>A piece of <paramref name="fallingObject"/> was let through this hole's opening.</summary>
    public void Swallowing(FallingObject fallingObject)
    {
        var behaviour = fallingObject.GetComponent<FallingObjectBehaviour>();
        if (behaviour == null) return;
        behaviour.FallingInto(this);
        if (!_swallowing.Contains(behaviour)) _swallowing.Add(behaviour);
    }

    protected override void OnPhysicsStep()
    {
        for (var i = _swallowing.Count - 1; i >= 0; i--)
        {
            var behaviour = _swallowing[i];
            var y = behaviour.SceneObject.Position.Y;
            var settled = behaviour.IsDestroyed || behaviour.IsCaptured || behaviour.HoleId != PlayerId;
            if (!settled && y >= BELOW_SHAFT_DEPTH && !IsBackOnTheGround(behaviour.SceneObject))
            {
                if (behaviour.GetComponent<PhysicsBody>() is { } body)
                    ShaftPull.Apply(body, SceneObject.Position, Size * 0.5f, Velocity, Time.FixedDeltaTime);
                continue;
            }
            _swallowing.RemoveAt(i);
            if (settled) continue;
            if (y < BELOW_SHAFT_DEPTH) behaviour.DisableObject();
            else behaviour.FallingInto(null);
        }
    }

    /// <summary>How fast the hole's body, and so its rim and walls, moves.</summary>
    private Vector3 Velocity => GetComponent<PhysicsBody>()?.Velocity ?? Vector3.Zero;

    // Slid back off the opening: every piece is on the ground layer again. Walked by index, as it runs every step.
    private static bool IsBackOnTheGround(SceneObject piece)
    {
        if (piece.CompareTag(FallingObject.FALLING_OBJECT_TAG) && piece.Layer != HoleLayers.ON_GROUND_LAYER) return false;
        var children = piece.Children;
        for (var i = 0; i < children.Count; i++)
            if (!IsBackOnTheGround(children[i])) return false;
        return true;
    }
}
