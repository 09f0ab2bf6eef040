using Pitmaw.Engine;

namespace Pitmaw.Quality;

/// <summary>
/// Runs the level-of-detail updates of the registered components from one place, once a frame: only those with an
/// enabler that has them switched on (seen and still fine). One that ends its update on a coarse level loses its
/// enabler and stays on that level from then on, so far objects stop costing updates.
/// </summary>
public sealed class AutomaticLODManager : RunWideManager<AutomaticLODManager>
{
    /// <summary>The run's AutomaticLODManager; null when the run has none or it was removed.</summary>
    public static AutomaticLODManager? Instance => Live;

    private readonly List<DetailLevels> _lods = new();

    public IReadOnlyList<DetailLevels> Registered => _lods;

    protected override void OnWake()
    {
        base.OnWake();
        if (IsDestroyed || Instance != this) return;
        RenderSet.Of(SceneObject.Runtime).DetailLevelsStarted += RegisterLOD;
    }

    protected override void OnRemoved()
    {
        base.OnRemoved();
        RenderSet.Of(SceneObject.Runtime).DetailLevelsStarted -= RegisterLOD;
    }

    /// <summary>Takes a starting level-of-detail component into the updates, with an enabler of its own when it has none.</summary>
    public void RegisterLOD(DetailLevels lod)
    {
        if (_lods.Contains(lod)) return;
        _lods.Add(lod);
        if (lod.Enabler == null) lod.SceneObject.AddComponent<AutomaticLODEnabler>().lod = lod;
    }

    protected override void OnFrame()
    {
        _lods.RemoveAll(l => l.IsDestroyed || !l.IsAttached);
        foreach (var lod in _lods)
        {
            if (lod.Enabler is not AutomaticLODEnabler enabler || !lod.Enabled) continue;
            lod.ManualUpdate();
            if (lod.CurrentLevel < AutomaticLODEnabler.FINEST_COARSE_LEVEL) continue;
            enabler.Enable(false);
            SceneObject.Destroy(enabler);
        }
    }
}
