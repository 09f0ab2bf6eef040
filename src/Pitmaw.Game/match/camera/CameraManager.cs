using Pitmaw.Engine;

namespace Pitmaw.Match;

/// <summary>
/// The match's camera facade: what the rig follows, how far back it sits, and the grey picture shown while
/// the player's hole is dead.
/// </summary>
public sealed class CameraManager : Component
{
    public const float GRAYSCALE_FADE_SECONDS = 0.3f;

    public static CameraManager? Instance => Runtime.Current?.Registry.Live<CameraManager>();

    [AuthoredData]
    public sealed class EditorReferences
    {
        /// <summary>The camera whose picture turns grey (its grayscale amount: 0 colour, 1 grey).</summary>
        public Camera? grayscale;
        public CameraSmoothFollow? smoothFollow;
    }

    public EditorReferences references = new();

    private SceneObject? _camera;
    [NotCloned] private Tween? _grayscaleTween;

    public SceneObject? Target { get; set; }

    /// <summary>The main camera's object, cached when the manager wakes.</summary>
    public SceneObject? CameraObject => _camera;

    protected override void OnWake()
    {
        SceneObject.Runtime.Registry.Set<CameraManager>(this);
        _camera = Camera.Main?.SceneObject;
        if (references.grayscale != null) references.grayscale.GrayscaleAmount = 0f;
    }

    protected override void OnRemoved()
    {
        _grayscaleTween?.Kill();
        SceneObject.Runtime.Registry.Remove<CameraManager>(this);
    }

    public void SetTarget(SceneObject? target)
    {
        Target = target;
        if (references.smoothFollow != null) references.smoothFollow.target = target;
    }

    public void SetDistance(float distance, float height)
    {
        var follow = references.smoothFollow;
        if (follow == null) return;
        follow.SetDistance(distance);
        follow.SetHeight(height);
    }

    /// <summary>Fades the picture to grey (on) or back to colour (off), from full grey when turning off.</summary>
    public void ToggleGrayscale(bool s)
    {
        _grayscaleTween?.Kill();
        _grayscaleTween = null;
        var effect = references.grayscale;
        if (effect == null) return;
        effect.GrayscaleAmount = s ? 0f : 1f;
        _grayscaleTween = Tweens.To(() => effect.GrayscaleAmount, a => effect.GrayscaleAmount = a, s ? 1f : 0f,
            GRAYSCALE_FADE_SECONDS).SetTarget(this);
    }
}
