using Pitmaw.Engine;

namespace Pitmaw.World.Movables;

/// <summary>One kind of mover in a map: its templates, the paths they use and how often a new one comes along.</summary>
[AuthoredData]
public sealed class MovableSet
{
    public const string PEOPLE = "People";
    public const string VEHICLES = "Vehicles";
    public const string ANIMALS = "Animals";

    public string setName = "Set";
    public SceneObject[] templates = Array.Empty<SceneObject>();
    public PathSegment[] splines = Array.Empty<PathSegment>();
    public float minSpawnTime = 1f;
    public float maxSpawnTime = 3f;
    /// <summary>
    /// At most this many of the set's movers per path are out at once during a match (0: no bound). Without it the
    /// town fills up for as long as the match lasts.
    /// </summary>
    public int maxPerPath;

    /// <summary>Game time after which the next mover of this set comes along.</summary>
    public float SpawnTime;
    public List<ClonePool> movablePools = new();

    public int ActiveCount => movablePools.Sum(p => p.Clones.Count(c => c.ActiveSelf));
    public bool IsFull => maxPerPath > 0 && ActiveCount >= maxPerPath * splines.Length;
}
