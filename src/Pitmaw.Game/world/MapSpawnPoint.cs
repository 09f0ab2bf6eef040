using System.Numerics;
using Pitmaw.Engine;

namespace Pitmaw.World;

/// <summary>One set of spawn positions: point 0 goes to the player, the next ones to the bots.</summary>
public sealed class MapSpawnPoint : Component
{
    public List<Vector3> points = new();
}
