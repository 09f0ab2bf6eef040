using System.Numerics;
using Pitmaw.Engine;

namespace Pitmaw.World;

/// <summary>One set of spawn positions: point 0 goes to the player, the next ones to the bots.</summary>
public sealed class MapSpawnPoint : Component
{
    /// <summary>Positions in this object's space, so they turn with the map.</summary>
    public List<Vector3> points = new();

    /// <summary>The points where they are now in the world.</summary>
    public List<Vector3> WorldPoints() => points.Select(SceneObject.TransformPoint).ToList();
}
