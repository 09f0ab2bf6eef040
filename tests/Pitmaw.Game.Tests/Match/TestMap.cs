using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Match.Content;
using Pitmaw.World;

namespace Pitmaw.Game.Tests.Match;

/// <summary>A small flat test map: solid ground and one spawn set of points in a ring, nothing to swallow.</summary>
public static class TestMap
{
    public static Map Ring(int spawnPoints, float radius)
    {
        var root = new SceneObject("Test map");
        var map = root.AddComponent<Map>();
        ContentKit.SolidGround(new SceneObject("Ground", root), 200f, 2f);
        var set = new SceneObject("Spawns", root).AddComponent<MapSpawnPoint>();
        set.points = Enumerable.Range(0, spawnPoints)
            .Select(i => new Vector3(MathF.Cos(i * MathF.Tau / spawnPoints), 0, MathF.Sin(i * MathF.Tau / spawnPoints)) * radius).ToList();
        map.spawnPoints = [set];
        return map;
    }
}
