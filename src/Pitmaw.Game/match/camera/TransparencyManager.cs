using Pitmaw.Engine;

namespace Pitmaw.Match;

/// <summary>
/// Once a frame, turns see-through every swallowable object allowed to fade that stands between the camera
/// and the player's hole, and turns solid again whatever left the line of sight. In the chase phase the
/// search widens into a thick cone so the fleeing rivals stay visible too.
/// </summary>
public sealed class TransparencyManager : Component
{
    /// <summary>Radius of the chase-phase search as a share of the camera's distance to the target.</summary>
    public const float _OPPONENT_CHASE_TRANSPARENCY_RADIUS_RATIO = 0.25f;

    public static TransparencyManager? Instance => Runtime.Current?.Registry.Get<TransparencyManager>();

    [AuthoredData]
    public sealed class EditorReferences
    {
        public Material? transparentMaterial;
    }

    public EditorReferences references = new();

    /// <summary>Set by the timer mode for the length of the chase phase.</summary>
    public bool opponentChaseTransparencyMode;

    private readonly List<FallingObjectTransparency> _handled = new();
    private Camera? _camera;
    private SceneObject? _target;

    public Material? TransparentMaterial => references.transparentMaterial;
    public SceneObject? Target => _target;
    public IReadOnlyList<FallingObjectTransparency> Handled => _handled;

    protected override void OnWake()
    {
        SceneObject.Runtime.Registry.Set<TransparencyManager>(this);
        opponentChaseTransparencyMode = false;
        _camera = Camera.Main;
    }

    protected override void OnRemoved()
    {
        SceneObject.Runtime.Registry.Remove<TransparencyManager>(this);
    }

    public void SetTarget(SceneObject? target) => _target = target;

    protected override void OnLateFrame()
    {
        if (_target == null || _target.IsDestroyed) return;
        if (_camera == null || _camera.IsDestroyed) _camera = Camera.Main;
        if (_camera == null) return;
        if (!SightLine.TryBetween(_camera.Position, _target.Position, opponentChaseTransparencyMode, out var line)) return;

        var hits = line.IsSphere
            ? Physics.SphereCastAll(line.Origin, line.Radius, line.Direction, line.Distance, Physics.AllLayers)
            : Physics.RayCastAll(line.Origin, line.Direction, line.Distance, Physics.AllLayers);

        foreach (var handled in _handled) handled.IsRaycasted = false;
        foreach (var hit in hits) MarkInTheWay(hit.Collider);
        for (var i = _handled.Count - 1; i >= 0; i--)
        {
            var handled = _handled[i];
            if (handled.IsRaycasted) continue;
            if (!handled.IsDestroyed) handled.SetTransparent(false);
            _handled.RemoveAt(i);
        }
    }

    private void MarkInTheWay(Collider collider)
    {
        if (!collider.SceneObject.CompareTag(FallingObject.FALLING_OBJECT_TAG)) return;
        var fallingObject = collider.GetComponentInParent<FallingObject>();
        if (fallingObject == null || !fallingObject.CanBeTransparent) return;
        var transparency = fallingObject.GetComponent<FallingObjectTransparency>();
        if (transparency == null)
        {
            transparency = fallingObject.SceneObject.AddComponent<FallingObjectTransparency>();
            transparency.Init();
        }
        if (!_handled.Contains(transparency)) _handled.Add(transparency);
        transparency.IsRaycasted = true;
        transparency.SetTransparent(true);
    }
}
