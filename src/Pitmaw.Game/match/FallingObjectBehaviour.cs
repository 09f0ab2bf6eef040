using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Match.Lifecycle;

namespace Pitmaw.Match;

/// <summary>
/// Run-time companion of a falling object, added by the match manager: records which hole the object fell into
/// and reports the capture exactly once. Subclasses decide what a capture does to the object.
/// </summary>
public abstract class FallingObjectBehaviour : Component
{
    public const string PIPE_BOTTOM_TAG = "PipeBottom";
    public const string PIPE_DESTROY_TAG = "PipeDestroy";
    public const int NO_HOLE = -1;
    /// <summary>Small targets higher than this are tumbling, not lying about.</summary>
    private const float AIRBORNE_HEIGHT = 2.5f;
    private const int SMALL_TARGET_LEVEL = 4;

    protected BaseGameManager? _gameManager;
    protected FallingObject? _fallingObject;
    protected Hole? _eater;
    protected bool _isCaptured;

    public FallingObject? FallingObject => _fallingObject;
    /// <summary>Whether the capture was reported (the object is out of play until it comes back).</summary>
    public bool IsCaptured => _isCaptured;
    /// <summary>The hole the object went into, or null.</summary>
    public Hole? Eater => _eater;
    /// <summary>Id of the hole the object went into, or <see cref="NO_HOLE"/>.</summary>
    public int HoleId => _eater?.PlayerId ?? NO_HOLE;

    /// <summary>Where the object stands (bots aim at it).</summary>
    public Vector3 TargetPosition => SceneObject.Position;

    public void SetGameManager(BaseGameManager manager) => _gameManager = manager;

    public void SetFallingObject(FallingObject fallingObject) => _fallingObject = fallingObject;

    protected override void OnWake()
    {
        _fallingObject ??= GetComponent<FallingObject>();
    }

    /// <summary>The object fell off the map.</summary>
    public abstract void ForceDisableObject();

    /// <summary>The object was captured in a shaft.</summary>
    public abstract void DisableObject();

    /// <summary>
    /// The object went over a hole's opening: its capture is that hole's, even when it never reaches the shaft's
    /// volumes (the hole died or moved on) and ends on the fallback floor. Null once it slid back onto the ground.
    /// </summary>
    public void FallingInto(Hole? hole) => _eater = hole;

    /// <summary>
    /// A piece of the object entered a trigger volume: a shaft bottom records its hole, unless the object already
    /// went over another hole's opening. Holes share layers (a battle royale has more holes than layers), so a
    /// shaft standing in another (a dead hole under its killer) meets what falls into that other one.
    /// </summary>
    public void EnteredVolume(SceneObject volume)
    {
        if (!volume.CompareTag(PIPE_BOTTOM_TAG) || _eater != null) return;
        var hole = volume.GetComponentInParent<Hole>(includeInactive: true);
        if (hole != null) _eater = hole;
    }

    /// <summary>A piece of the object left a trigger volume: leaving the destroy volume is the capture.</summary>
    public void ExitedVolume(SceneObject volume)
    {
        if (volume.CompareTag(PIPE_DESTROY_TAG)) DisableObject();
    }

    protected override void OnTriggerEntered(Collider other) => EnteredVolume(other.SceneObject);

    protected override void OnTriggerExited(Collider other) => ExitedVolume(other.SceneObject);

    /// <summary>Reports the capture, with its hole, to the match unless it was reported already; false when it was.</summary>
    protected bool Report()
    {
        if (_isCaptured) return false;
        _isCaptured = true;
        _gameManager?.ProcessCapture(this, _eater);
        return true;
    }

    /// <summary>Whether a bot of <paramref name="level"/> should aim for this object.</summary>
    public bool IsValidTarget(int level)
    {
        if (_isCaptured || _fallingObject == null) return false;
        if (_fallingObject.BotSizeRequired <= SMALL_TARGET_LEVEL && SceneObject.Position.Y > AIRBORNE_HEIGHT) return false;
        return level >= _fallingObject.BotSizeRequired;
    }
}
