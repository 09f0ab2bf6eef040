using Pitmaw.Engine;

namespace Pitmaw.Match;

/// <summary>
/// The detection volume over a hole's opening. A small enough object touching it is moved, piece by piece, onto
/// the hole's private in-hole layer, where the ground no longer holds it and the hole's walls still do.
/// </summary>
public class HoleTrigger : Component
{
    [AuthoredData]
    public sealed class EditorReferences
    {
        public string targetTag = FallingObject.FALLING_OBJECT_TAG;
        public string layerOnEnter = "InHole1";
        public string layerOnExit = HoleLayers.ON_GROUND;
    }

    public EditorReferences references = new();

    /// <summary>Invoked for every touching piece before any test (steering stops auto-run with it).</summary>
    public Action? disableAutoRun;

    private const float GROUND_LEVEL = 0f;

    private int _layerOnEnter;
    private int _layerOnExit;
    private int _currentSize;
    private Hole? _hole;
    // The detection volume is made of several colliders, and a piece may have several too: a piece has left
    // only when its last overlapping pair has.
    private readonly Dictionary<SceneObject, int> _overlaps = new();

    /// <summary>Objects whose <c>SizeRequired</c> is at most this fall in.</summary>
    public int CurrentSize => _currentSize;
    public int LayerOnEnter => _layerOnEnter;

    protected override void OnWake()
    {
        _layerOnEnter = HoleLayers.NameToLayer(references.layerOnEnter);
        _layerOnExit = HoleLayers.NameToLayer(references.layerOnExit);
    }

    public void SetMinimumSize(int size) => _currentSize = size;

    public void SetLayerOnEnter(string layerName)
    {
        references.layerOnEnter = layerName;
        _layerOnEnter = HoleLayers.NameToLayer(layerName);
    }

    private Hole? OwnHole => _hole ??= GetComponentInParent<Hole>(includeInactive: true);

    /// <summary>The hole two levels up is corked or weakened: nothing falls.</summary>
    private bool IsCorked()
    {
        var hole = SceneObject.Parent?.Parent?.GetComponent<Hole>();
        return hole != null && (hole.Corked || hole.HoleMode == HoleModeEnum.WeakOpponentMode);
    }

    /// <summary>The swallow test for one touching piece, on entering and on every physics step inside.</summary>
    public void TestPiece(SceneObject piece)
    {
        disableAutoRun?.Invoke();
        if (IsCorked()) return;
        if (!piece.CompareTag(references.targetTag) || piece.Layer != _layerOnExit) return;
        var fallingObject = piece.GetComponentInParent<FallingObject>();
        if (fallingObject == null || _currentSize < fallingObject.SizeRequired) return;
        if (OwnHole is { HoleMode: HoleModeEnum.ChaseMode } && fallingObject.CanBeTransparent) return;
        if (!IsOverOpening(fallingObject)) return;
        fallingObject.RaiseFallingStateChanged(true);
        piece.Layer = _layerOnEnter;
        if (OwnHole is { } hole) hole.Swallowing(fallingObject);
    }

    /// <summary>
    /// The object's centre is over the opening. Let through any earlier, a thing only grazed by the opening lies on
    /// the rim, and the leading rim pushes it ahead of the hole instead of sliding under it.
    /// </summary>
    private bool IsOverOpening(FallingObject fallingObject)
    {
        if (OwnHole is not { } hole) return true;
        var offset = fallingObject.SceneObject.Position - hole.SceneObject.Position;
        var radius = hole.Size * 0.5f;
        return offset.X * offset.X + offset.Z * offset.Z < radius * radius;
    }

    /// <summary>
    /// A piece left the volume: it is back on the ground, whatever the hole is now. Only the hole whose in-hole
    /// layer the piece is on may put it back, or a neighbour's volume would pull it out of its opening. A piece
    /// already under the ground has gone through the opening (the hole moved on under it): it keeps falling.
    /// </summary>
    public void ReleasePiece(SceneObject piece)
    {
        if (!piece.CompareTag(references.targetTag) || piece.Layer != _layerOnEnter) return;
        if (piece.Position.Y < GROUND_LEVEL) return;
        piece.GetComponentInParent<FallingObject>()?.RaiseFallingStateChanged(false);
        piece.Layer = _layerOnExit;
    }

    protected override void OnTriggerEntered(Collider other)
    {
        var piece = other.SceneObject;
        _overlaps[piece] = _overlaps.GetValueOrDefault(piece) + 1;
        TestPiece(piece);
    }

    protected override void OnTriggerStaying(Collider other) => TestPiece(other.SceneObject);

    protected override void OnTriggerExited(Collider other)
    {
        var piece = other.SceneObject;
        var left = _overlaps.GetValueOrDefault(piece) - 1;
        if (left > 0)
        {
            _overlaps[piece] = left;
            return;
        }
        _overlaps.Remove(piece);
        ReleasePiece(piece);
    }

    // Switched off (the hole died): the physics forgets the overlaps, so do we.
    protected override void OnDisabled() => _overlaps.Clear();
}
