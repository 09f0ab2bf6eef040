using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Match.Lifecycle;

namespace Pitmaw.World.Movables;

/// <summary>
/// The map's moving traffic: pools of each set's movers, filled onto their paths when the map starts, and a new
/// mover now and then while a match runs. Swallowed movers go back to their pools and come along again.
/// </summary>
public sealed class MovableManager : Component
{
    public const int POOL_SIZE = 4;
    public const int POOL_GROWTH = 4;
    private const int PEOPLE_PER_PATH_MAX = 3;
    /// <summary>Where a mover waits for its path: far from anything it could touch.</summary>
    public static readonly Vector3 ParkedPosition = new(1000f, 1000f, 1000f);

    [AuthoredData]
    public sealed class EditorReferences
    {
        public MovableSet[] movableSets = Array.Empty<MovableSet>();
    }

    public EditorReferences references = new();

    private bool _spawning = true;

    public IReadOnlyList<MovableSet> Sets => references.movableSets;
    public bool IsSpawning => _spawning;
    public int ActiveMovers => references.movableSets.Sum(s => s.ActiveCount);

    protected override void OnStart()
    {
        foreach (var set in references.movableSets)
        {
            // Always under the manager, so the pools leave with their map whichever way maps are loaded.
            set.movablePools = set.templates.Select(t =>
                new ClonePool(t, new SceneObject(string.Format("Pool {0}", t.Name), SceneObject), POOL_SIZE, POOL_GROWTH)).ToList();
            set.SpawnTime = set.minSpawnTime;
            Prespawn(set);
        }
        if (BaseGameManager.Instance is { SpawnInfiniteMovableElements: false }) _spawning = false;
    }

    private void Prespawn(MovableSet set)
    {
        if (set.splines.Length == 0 || set.movablePools.Count == 0) return;
        switch (set.setName)
        {
            case MovableSet.PEOPLE:
                foreach (var path in set.splines)
                    for (var n = GameRandom.Range(0, PEOPLE_PER_PATH_MAX + 1); n > 0; n--) Spawn(set, path);
                break;
            case MovableSet.VEHICLES:
                foreach (var path in set.splines) Spawn(set, path);
                break;
            case MovableSet.ANIMALS:
                Spawn(set, set.splines[GameRandom.Range(0, set.splines.Length)]);
                break;
        }
    }

    private static SceneObject Spawn(MovableSet set, PathSegment path)
    {
        var mover = set.movablePools[GameRandom.Range(0, set.movablePools.Count)].Next();
        mover.Position = ParkedPosition;
        var adapter = mover.GetComponent<MovableSplineAdapter>()!;
        adapter.SetInitialPosition(GameRandom.Value);
        adapter.SetSpline(path);
        return mover;
    }

    protected override void OnFrame()
    {
        if (!_spawning || BaseGameManager.Instance is not { HasGameStarted: true, _hasGameEnded: false }) return;
        var now = Time.GameTime;
        foreach (var set in references.movableSets)
        {
            if (set.SpawnTime >= now || set.splines.Length == 0 || set.movablePools.Count == 0) continue;
            set.SpawnTime = now + GameRandom.Range(set.minSpawnTime, set.maxSpawnTime);
            if (!set.IsFull) Spawn(set, set.splines[GameRandom.Range(0, set.splines.Length)]);
        }
    }
}
