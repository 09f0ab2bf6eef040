using Pitmaw.Engine;

namespace Pitmaw.Progression.Skins;

/// <summary>The dressed model on a hole; follows the hole's size ratio and plays the model's particle effects.</summary>
public class Skin : Component
{
    [NotCloned] private List<SkinResizeListener>? _listeners;
    [NotCloned] private List<ParticleEmitter>? _particles;
    [NotCloned] private SceneObject? _heading;

    /// <summary>The last size ratio given (0 at level 1, 1 at level 20; phases may exceed 1).</summary>
    public float CurrentSize { get; private set; }

    public bool IsPlayingFX { get; private set; }

    // Looked up once, on first use: the model's parts do not change after it is cloned.
    private List<SkinResizeListener> Listeners => _listeners ??= GetComponentsInChildren<SkinResizeListener>(includeInactive: true);
    private List<ParticleEmitter> ParticleSystems => _particles ??= GetComponentsInChildren<ParticleEmitter>(includeInactive: true);

    public void SetSize(float ratio)
    {
        foreach (var listener in Listeners) listener.OnSizeChanged(ratio);
        CurrentSize = ratio;
    }

    public void PlayFX()
    {
        IsPlayingFX = true;
        foreach (var system in ParticleSystems) system.Play();
    }

    public void StopFX()
    {
        IsPlayingFX = false;
        foreach (var system in ParticleSystems) system.Stop();
    }

    public void Show(bool visible) => SceneObject.SetActive(visible);

    /// <summary>Turns the model with <paramref name="heading"/> from now on (null: it keeps its own turn).</summary>
    public void FollowHeading(SceneObject? heading) => _heading = heading;

    protected override void OnLateFrame()
    {
        if (_heading is { IsDestroyed: false }) SceneObject.Rotation = _heading.Rotation;
    }
}
