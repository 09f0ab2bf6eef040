using Pitmaw.Engine;

namespace Pitmaw.World.Movables;

/// <summary>Runs a mover's animator only while its renderer is in the main camera's view.</summary>
public sealed class MovableAnimationEnabler : Component
{
    private Animator? _animator;
    private MeshRenderer? _renderer;

    protected override void OnWake()
    {
        _animator = GetComponentInParent<Animator>(includeInactive: true);
        _renderer = GetComponent<MeshRenderer>();
        if (_animator != null) _animator.Enabled = false;
    }

    protected override void OnLateFrame()
    {
        if (_animator == null || _renderer == null) return;
        var camera = Camera.Main;
        var screen = CanvasSystem.Of(SceneObject.Runtime).ScreenSize;
        var visible = camera != null && camera.Sees(_renderer, screen.X / MathF.Max(1f, screen.Y));
        if (_animator.Enabled != visible) _animator.Enabled = visible;
    }
}
