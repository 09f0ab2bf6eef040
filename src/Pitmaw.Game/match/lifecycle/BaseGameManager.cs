using Pitmaw.Engine;
using Pitmaw.Services;
using Pitmaw.Services.Analytics;

namespace Pitmaw.Match.Lifecycle;

/// <summary>
/// The abstract match: knows the holes, the falling objects in play, whether the match has loaded, started or
/// ended, and the counters that outlive a capture. Every mode derives its manager from it.
/// </summary>
public abstract partial class BaseGameManager : Component, IMatchReport
{
    /// <summary>The manager of the running match.</summary>
    public static BaseGameManager? Instance => Runtime.Current?.Registry.Live<BaseGameManager>();

    protected bool _hasGameLoaded;
    protected bool _hasGameStarted;
    /// <summary>The match is over; captures, kills and deactivations are ignored from then on.</summary>
    public bool _hasGameEnded;
    protected Hole? _currentHole;
    protected readonly HashSet<FallingObjectBehaviour> _currentFallingObjects = new();
    protected readonly Dictionary<int, Hole> _currentHoleDictionary = new();
    protected readonly List<Hole> _currentHoles = new();
    protected bool _spawnInfiniteMovableElements = true;
    protected int _reward;
    /// <summary>The match clock and steering are frozen.</summary>
    public bool GameIsPaused;
    public int _killCount;
    public int _deathCount;
    public int _frenzyKillStreak;
    public double _massCollected;
    /// <summary>The extra-time offer may still come at the clock's end (decided once at the start).</summary>
    protected internal bool ShouldShowExtraTime;

    public bool HasGameLoaded => _hasGameLoaded;
    public bool HasGameStarted => _hasGameStarted;
    public Hole? CurrentHole => _currentHole;
    public HashSet<FallingObjectBehaviour> CurrentFallingObjects => _currentFallingObjects;
    public List<Hole> CurrentHoles => _currentHoles;
    public bool SpawnInfiniteMovableElements => _spawnInfiniteMovableElements;
    public int Reward => _reward;

    string IMatchReport.SkinName => _currentHole?.CurrentSkinParameters?.TemplateName ?? "";
    int IMatchReport.DeathCount => _deathCount;
    double IMatchReport.MassCollected => _massCollected;

    protected override void OnWake()
    {
        SceneObject.Runtime.Registry.Set<BaseGameManager>(this);
        HoleLayers.Define();
        GameServices.Register<IMatchReport>(this);
    }

    protected override void OnRemoved()
    {
        SceneObject.Runtime.Registry.Remove<BaseGameManager>(this);
        GameServices.Unregister<IMatchReport>(this);
        ReleaseAllHolds();
    }

    /// <summary>The hole with that id, or null.</summary>
    public Hole? GetHole(int playerId) => _currentHoleDictionary.GetValueOrDefault(playerId);

    public abstract void RegisterFallingObject(FallingObject fo);

    public abstract void UnregisterFallingObject(FallingObject fo);

    public abstract void ProcessKill(int killerHoleId, int victimHoleId);

    /// <summary>The match steps the physics itself, once per physics step.</summary>
    protected override void OnPhysicsStep()
    {
        SceneObject.Runtime.Physics.Simulate(Time.DeltaTime);
    }

    /// <summary>Adds a spawned hole to the match's list and table.</summary>
    protected void AddHole(Hole hole)
    {
        _currentHoles.Add(hole);
        _currentHoleDictionary[hole.PlayerId] = hole;
        if (hole.IsLocalPlayer) _currentHole = hole;
    }
}
