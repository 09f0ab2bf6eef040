using System.Numerics;
using Pitmaw.Engine;

namespace Pitmaw.World;

/// <summary>The root of a map scene: its spawn sets and the ground pieces merged for drawing.</summary>
public sealed class Map : Component
{
    public MapSpawnPoint[] spawnPoints = Array.Empty<MapSpawnPoint>();
    /// <summary>Root of the ground pieces that are merged once the map is placed.</summary>
    public SceneObject? groundCombine;

    /// <summary>Turns the map about the vertical, then fixes the ground in one drawn piece.</summary>
    public void Rotate(float degree)
    {
        SceneObject.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, degree * GameMath.DEG2_RAD);
        if (groundCombine != null) GroundMerge.Merge(groundCombine);
    }

    /// <summary>
    /// The points of spawn set <paramref name="spawnIndex"/>, counted round the sets, where they stand in the world
    /// (a turned map turns its spawn points with it).
    /// </summary>
    public List<Vector3> GetSpawnPoints(int spawnIndex)
    {
        if (spawnPoints.Length == 0)
        {
            Log.Error($"Map '{Name}' has no spawn points");
            return new List<Vector3>();
        }
        var n = spawnPoints.Length;
        return spawnPoints[(spawnIndex % n + n) % n].WorldPoints();
    }
}
