using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Match.Lifecycle;

namespace Pitmaw.Match;

/// <summary>
/// Once a frame, turns see-through every swallowable object allowed to fade that stands between the camera
/// and the player's hole, and turns solid again whatever no longer does. Besides the line of sight to the hole's
/// centre it looks at the whole opening (<see cref="OpeningSight"/>), at the opening of a rival that could eat the
/// player and is close (<see cref="RivalThreat"/>), and at what stands close in front of the camera
/// (<see cref="NearSight"/>); what is close to the camera fades further (<see cref="SeeThroughFade"/>). In the chase phase the line widens into a thick cone so the fleeing rivals stay
/// visible too.
/// </summary>
public sealed class TransparencyManager : Component
{
    /// <summary>Radius of the chase-phase search as a share of the camera's distance to the target.</summary>
#pragma warning disable IDE1006 // the name the design gives it
    public const float _OPPONENT_CHASE_TRANSPARENCY_RADIUS_RATIO = 0.25f;
#pragma warning restore IDE1006

    public static TransparencyManager? Instance => Runtime.Current?.Registry.Live<TransparencyManager>();

    [AuthoredData]
    public sealed class EditorReferences
    {
        public Material? transparentMaterial;
    }

    public EditorReferences references = new();

    /// <summary>Set by the timer mode for the length of the chase phase.</summary>
    public bool opponentChaseTransparencyMode;

    private readonly List<FallingObjectTransparency> _handled = new();
    private readonly List<CastHit> _rayHits = new();
    private readonly Vector3[] _points = new Vector3[OpeningSight.POINT_COUNT];
    private readonly Vector3[] _nearDirections = new Vector3[NearSight.RAY_COUNT];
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

        if (line.IsSphere) Physics.SphereCastAll(line.Origin, line.Radius, line.Direction, line.Distance, _rayHits);
        else Physics.RayCastAll(line.Origin, line.Direction, line.Distance, _rayHits);

        foreach (var handled in _handled) handled.IsRaycasted = false;
        foreach (var hit in _rayHits) MarkInTheWay(hit.Collider);
        var eye = _camera.Position;
        var distance = Vector3.Distance(eye, _target.Position);
        LookAtOpening(eye, _target.Position, OpeningSight.RadiusOf(_target));
        LookAtThreats(eye, distance);
        LookNearCamera(eye, distance, _target.Position.Y);
        for (var i = _handled.Count - 1; i >= 0; i--)
        {
            var handled = _handled[i];
            if (handled.IsRaycasted)
            {
                handled.SetFade(SeeThroughFade.Share(handled.GapFrom(eye), distance));
                continue;
            }
            if (!handled.IsDestroyed) handled.SetTransparent(false);
            _handled.RemoveAt(i);
        }
    }

    /// <summary>Rays from the camera to points over an opening, stopping at it.</summary>
    private void LookAtOpening(Vector3 eye, Vector3 centre, float radius)
    {
        var points = _points.AsSpan();
        OpeningSight.Points(centre, radius, points);
        // Without a radius every point is the centre.
        var count = radius > 0f ? points.Length : 1;
        for (var i = 0; i < count; i++)
        {
            var towards = points[i] - eye;
            var length = towards.Length();
            if (length < 1e-4f) continue;
            Physics.RayCastAll(eye, towards, length, _rayHits);
            // What is already going down the opening hides nothing the player needs to see.
            foreach (var hit in _rayHits)
                if (hit.SceneObject.Layer == HoleLayers.ON_GROUND_LAYER) MarkInTheWay(hit.Collider, anyHeight: true);
        }
    }

    /// <summary>The openings of rivals that could eat the player's hole and are close to it.</summary>
    private void LookAtThreats(Vector3 eye, float distance)
    {
        if (_target!.GetComponent<Hole>() is not { } player || BaseGameManager.Instance is not { } match) return;
        foreach (var rival in match.CurrentHoles)
            if (RivalThreat.Matters(rival, player, distance))
                LookAtOpening(eye, rival.SceneObject.Position, OpeningSight.RadiusOf(rival.SceneObject));
    }

    /// <summary>Rays through the bottom half of the view, into the nearer part of the way to the target.</summary>
    private void LookNearCamera(Vector3 eye, float distance, float groundY)
    {
        var directions = _nearDirections.AsSpan();
        NearSight.Directions(_camera!, CanvasSystem.Of(SceneObject.Runtime).ScreenSize, directions);
        foreach (var direction in directions)
        {
            var reach = NearSight.Reach(eye, direction, distance, groundY);
            if (reach <= 0f) continue;
            Physics.RayCastAll(eye, direction, reach, _rayHits);
            foreach (var hit in _rayHits) MarkInTheWay(hit.Collider, anyHeight: true);
        }
    }

    /// <summary>
    /// Turns the hit object see-through for this frame. The line of sight takes only objects allowed to fade; the
    /// rays to the opening and close to the camera take any: there a car on the rim hides the hole as a tower does.
    /// </summary>
    private void MarkInTheWay(Collider collider, bool anyHeight = false)
    {
        if (!collider.SceneObject.CompareTag(FallingObject.FALLING_OBJECT_TAG)) return;
        var fallingObject = collider.GetComponentInParent<FallingObject>();
        if (fallingObject == null || !(anyHeight || fallingObject.CanBeTransparent)) return;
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
