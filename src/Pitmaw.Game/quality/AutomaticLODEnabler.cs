using Pitmaw.Engine;

namespace Pitmaw.Quality;

/// <summary>
/// Switches its object's level-of-detail component with the object's visibility: off while unseen, on when seen
/// again but only while the component is still on a fine level (0 or 1). The <see cref="AutomaticLODManager"/> runs
/// the updates and gives each starting component an enabler.
/// </summary>
public sealed class AutomaticLODEnabler : Component
{
    public const int FINEST_COARSE_LEVEL = 2;

    public DetailLevels? lod;
    public bool enableLod;

    private MeshRenderer? _renderer;

    protected override void OnWake()
    {
        lod ??= GetComponent<DetailLevels>();
        if (lod != null) lod.Enabler = this;
        Enable(false);
        _renderer = GetComponent<MeshRenderer>();
        if (_renderer != null) _renderer.InViewChanged += OnInViewChanged;
    }

    public void Enable(bool isEnabled)
    {
        enableLod = isEnabled;
        if (lod != null && !lod.IsDestroyed) lod.Enabled = isEnabled;
    }

    private void OnInViewChanged(bool inView) => Enable(inView && lod is { CurrentLevel: < FINEST_COARSE_LEVEL });

    protected override void OnRemoved()
    {
        if (_renderer != null) _renderer.InViewChanged -= OnInViewChanged;
        if (lod is { IsDestroyed: false } && lod.Enabler == this) lod.Enabler = null;
    }
}
