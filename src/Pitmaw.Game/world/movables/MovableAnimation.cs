using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Match;

namespace Pitmaw.World.Movables;

/// <summary>
/// A mover's answer to falling: on its path it is kinematic and its colliders are triggers; when it starts to fall
/// it leaves the path as a free body, and one frame after it slides back out of an opening it returns to the path,
/// unless it has already dropped below the ground.
/// </summary>
public sealed class MovableAnimation : Component, IFallingStateListener
{
    /// <summary>Below this height a mover has gone through the opening and stays off its path.</summary>
    public const float DROPPED_HEIGHT = -1f;

    [AuthoredData]
    public sealed class EditorReferences
    {
        /// <summary>States of the mover's animator played while it falls; one is chosen per mover.</summary>
        public string[] fallingAnimations = Array.Empty<string>();
    }

    public EditorReferences references = new();

    private Animator? _animator;
    private string? _animationSet;
    private string? _fallingAnimation;
    private MovableSplineAdapter? _adapter;
    private bool _hasAdapter;
    private int _reenableFrame = -1;
    private SceneObject? _animatorPlacement;
    private PhysicsBody? _body;
    private List<Collider> _colliders = new();
    private Vector3 _startPosition;
    private Quaternion _startRotation = Quaternion.Identity;

    public string? AnimationSet => _animationSet;
    public bool IsKinematic => _body?.IsKinematic ?? false;

    protected override void OnWake()
    {
        _adapter = GetComponentInParent<MovableSplineAdapter>(includeInactive: true);
        _hasAdapter = _adapter != null;
        _body = GetComponentInChildren<PhysicsBody>(includeInactive: true);
        _colliders = GetComponentsInChildren<Collider>(includeInactive: true);
        SetKinematic(_hasAdapter);
        _animator = GetComponentInChildren<Animator>(includeInactive: true);
        if (_animator != null)
        {
            _animationSet = _animator.Graph?.EntryState;
            _animatorPlacement = _animator.SceneObject;
            if (references.fallingAnimations.Length > 0)
                _fallingAnimation = references.fallingAnimations[GameRandom.Range(0, references.fallingAnimations.Length)];
            var renderer = _animator.GetComponentInChildren<MeshRenderer>(includeInactive: true);
            if (renderer != null && renderer.GetComponent<MovableAnimationEnabler>() == null)
                renderer.SceneObject.AddComponent<MovableAnimationEnabler>();
        }
        else _animatorPlacement = SceneObject;
        _startPosition = _animatorPlacement.LocalPosition;
        _startRotation = _animatorPlacement.LocalRotation;
        GetComponent<FallingObject>()?.RegisterFallingStateListener(this);
    }

    // Reused from its pool: back on its feet, on the path it is given next.
    protected override void OnEnabled()
    {
        if (_body == null) return;
        _reenableFrame = -1;
        SetKinematic(_hasAdapter);
        ResetAnimatorPlacement();
    }

    public void SetAnimation(string set)
    {
        _animationSet = set;
        _animator?.Play(set);
    }

    /// <summary>Kinematic with trigger colliders on the path; a solid free body off it.</summary>
    public void SetKinematic(bool s)
    {
        if (_body != null) _body.IsKinematic = s;
        foreach (var c in _colliders) c.IsTrigger = s;
    }

    public void OnFallingStateChanged(bool falling)
    {
        _reenableFrame = -1;
        if (!falling)
        {
            _reenableFrame = Time.FrameCount + 1;
            return;
        }
        if (_hasAdapter)
        {
            SetKinematic(false);
            _adapter!.RemoveSpline();
        }
        if (_fallingAnimation != null) _animator?.Play(_fallingAnimation);
    }

    protected override void OnFrame()
    {
        if (_reenableFrame < 0 || Time.FrameCount < _reenableFrame) return;
        _reenableFrame = -1;
        Reenable();
    }

    private void Reenable()
    {
        if (_animatorPlacement == null || _animatorPlacement.Position.Y <= DROPPED_HEIGHT) return;
        if (_hasAdapter)
        {
            SetKinematic(true);
            if (_body != null)
            {
                _body.Velocity = Vector3.Zero;
                _body.AngularVelocity = Vector3.Zero;
            }
        }
        if (_animator != null)
        {
            _adapter?.ResetMovablePosition();
            _adapter?.RestoreSpline();
            if (_animationSet != null) _animator.Play(_animationSet);
            ResetAnimatorPlacement();
        }
        else _adapter?.RestoreSpline();
    }

    private void ResetAnimatorPlacement()
    {
        if (_animatorPlacement == null || _animatorPlacement == SceneObject) return;
        _animatorPlacement.LocalPosition = _startPosition;
        _animatorPlacement.LocalRotation = _startRotation;
    }
}
