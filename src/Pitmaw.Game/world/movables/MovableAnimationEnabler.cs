using Pitmaw.Engine;

namespace Pitmaw.World.Movables;

/// <summary>Runs a mover's animator only while its renderer is in the main camera's view.</summary>
public sealed class MovableAnimationEnabler : Component
{
    /// <summary>Frames between two looks at the view: a town has hundreds of movers, and an animation starting a few
    /// frames after its mover came into view is not seen.</summary>
    public const int LOOK_EVERY_FRAMES = 4;

    private sealed class Slots
    {
        public uint Next;
    }

    private Animator? _animator;
    private MeshRenderer? _renderer;
    private int _slot;

    protected override void OnWake()
    {
        _animator = GetComponentInParent<Animator>(includeInactive: true);
        _renderer = GetComponent<MeshRenderer>();
        if (_animator != null) _animator.Enabled = false;
        // Spread over the frames, so each frame looks for a share of the movers. Only what is drawn depends on it.
        // Counted per run, so a run spreads its movers the same way whatever ran before it in the process.
        _slot = (int)(++SceneObject.Runtime.Registry.GetOrAdd(static () => new Slots()).Next % LOOK_EVERY_FRAMES);
    }

    protected override void OnLateFrame()
    {
        if (_animator == null || _renderer == null || Time.FrameCount % LOOK_EVERY_FRAMES != _slot) return;
        var camera = Camera.Main;
        var screen = CanvasSystem.Of(SceneObject.Runtime).ScreenSize;
        var visible = camera != null && camera.Sees(_renderer, screen.X / MathF.Max(1f, screen.Y));
        if (_animator.Enabled != visible) _animator.Enabled = visible;
    }
}
