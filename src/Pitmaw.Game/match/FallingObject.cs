using Pitmaw.Engine;
using Pitmaw.Match.Lifecycle;
using Pitmaw.Services.Settings;

namespace Pitmaw.Match;

/// <summary>
/// Something a hole can eat: how big the hole must be, what it is worth and what kind of thing it is.
/// Swallowing is physical; this only states the rules and reports itself to the match.
/// </summary>
public class FallingObject : Component
{
    public const string FALLING_OBJECT_TAG = "FallingObject";

    /// <summary>Minimum swallow size of a hole that lets it fall in.</summary>
    public int SizeRequired = 1;
    /// <summary>Minimum level at which a bot aims for it.</summary>
    public int BotSizeRequired = 1;
    /// <summary>Its size class: an index into the mode's points table.</summary>
    public int Points = 1;
    /// <summary>May fade when it hides the player; a chase-phase hole does not swallow it.</summary>
    public bool CanBeTransparent;
    public FallingObjectType ObjectType = FallingObjectType.InanimateObject;
    /// <summary>Free labels; for animals element 0 is the animal id and element 1 its display name.</summary>
    public string[] ObjectTags = Array.Empty<string>();
    /// <summary>Belongs to a pool and is reused rather than destroyed.</summary>
    public bool PooledObject;

    private List<IFallingStateListener>? _listeners;
    private bool _falling;

    public bool IsFalling => _falling;

    public bool HasObjectTag(string tag)
    {
        foreach (var t in ObjectTags)
            if (string.Equals(t, tag, StringComparison.Ordinal)) return true;
        return false;
    }

    public void RegisterFallingStateListener(IFallingStateListener listener) =>
        (_listeners ??= new List<IFallingStateListener>()).Add(listener);

    public void UnregisterFallingStateListener(IFallingStateListener listener) => _listeners?.Remove(listener);

    /// <summary>Tells the listeners, in registration order, when the state really changes.</summary>
    public void RaiseFallingStateChanged(bool state)
    {
        if (_listeners == null || state == _falling) return;
        _falling = state;
        foreach (var l in _listeners.ToArray()) l.OnFallingStateChanged(state);
    }

    protected override void OnEnabled()
    {
        // Reused from a pool: on the ground again, however its last fall ended.
        if (PooledObject)
        {
            _falling = false;
            PutPiecesOnGround();
        }
        BaseGameManager.Instance?.RegisterFallingObject(this);
    }

    protected override void OnStart()
    {
        PutPiecesOnGround();
        var score = ABTestLoader.Instance.scoreConfig;
        if (score.UseScore && Points is >= 1 and <= ScoreConfig.SCORE_COUNT) SizeRequired = score.ScoreFor(Points);
    }

    private void PutPiecesOnGround()
    {
        foreach (var collider in GetComponentsInChildren<Collider>(includeInactive: true))
        {
            collider.SceneObject.Tag = FALLING_OBJECT_TAG;
            collider.SceneObject.Layer = HoleLayers.ON_GROUND_LAYER;
        }
    }

    protected override void OnDisabled()
    {
        var manager = BaseGameManager.Instance;
        if (manager is { _hasGameEnded: true }) return;
        manager?.UnregisterFallingObject(this);
        // A pooled object gets a fresh behaviour when it is shown again.
        if (PooledObject)
        {
            var behaviour = GetComponent<FallingObjectBehaviour>();
            if (behaviour != null) SceneObject.Destroy(behaviour);
        }
    }
}
