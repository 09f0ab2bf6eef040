/*
 * Keeps an object's placement as local position, rotation and scale, and derives the world values
 * from those and the parent chain. Local setters store a value and call MarkDirty, which flags the
 * whole subtree; the matrix is rebuilt only when LocalToWorld is next read. World setters convert
 * into the parent's space and then go through the local setters, so they invalidate the same way.
 * Code that writes the local fields directly, as CloneTree does, must call MarkDirty itself.
 */
using System.Numerics;

namespace Pitmaw.Engine;

public sealed partial class SceneObject
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    /// <summary>
    /// Cached result of LocalToWorld, valid only while _worldDirty is false.
    /// </summary>
    private Matrix4x4 _world = Matrix4x4.Identity;
    private bool _worldDirty = true;

    /// <summary>Bumped whenever this object's world placement may have changed (renderers and colliders watch it).</summary>
    public int PlacementVersion { get; private set; }

    /// <summary>Physics bodies and colliders on this object; while there are any, its moves are reported to the
    /// physics world so a step looks only at what moved.</summary>
    internal int PhysicsFollowers;

    /// <summary>Already in the physics world's list of moved objects.</summary>
    internal bool PhysicsMoveQueued;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set { _localPosition = value; MarkDirty(); }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set { _localRotation = Quaternion.Normalize(value); MarkDirty(); }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set { _localScale = value; MarkDirty(); }
    }

    /// <summary>Local rotation as Euler angles in degrees (yaw about Y, pitch about X, roll about Z).</summary>
    public Vector3 LocalEulerAngles
    {
        get => ToEuler(_localRotation);
        set => LocalRotation = GameMath.Euler(value);
    }

    public Vector3 EulerAngles
    {
        get => ToEuler(Rotation);
        set => Rotation = GameMath.Euler(value);
    }

    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (_worldDirty)
            {
                // Numerics transforms row vectors, so the leftmost matrix acts first: scale,
                // rotate, translate, then the parent's matrix. Another order would let scale or
                // rotation distort the offset.
                var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) *
                            Matrix4x4.CreateTranslation(_localPosition);
                _world = Parent == null ? local : local * Parent.LocalToWorld;
                _worldDirty = false;
            }
            return _world;
        }
    }

    public Vector3 Position
    {
        get => Parent == null ? _localPosition : Vector3.Transform(_localPosition, Parent.LocalToWorld);
        set
        {
            if (Parent == null) LocalPosition = value;
            else
            {
                // Undoes the parent's scale as well as its placement: under an unrotated parent at
                // x = 10 with scale 2, world x = 14 becomes local x = 2.
                Matrix4x4.Invert(Parent.LocalToWorld, out var inv);
                LocalPosition = Vector3.Transform(value, inv);
            }
        }
    }

    public Quaternion Rotation
    {
        get => Parent == null ? _localRotation : Quaternion.Normalize(Parent.Rotation * _localRotation);
        // Solves world = parent * local for local, so the inverse has to stand on the left.
        set => LocalRotation = Parent == null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    /// <summary>World scale, ignoring any skew a rotated parent may add.</summary>
    public Vector3 LossyScale => Parent == null ? _localScale : _localScale * Parent.LossyScale;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Matrix4x4.Invert(LocalToWorld, out var inv);
        return Vector3.Transform(world, inv);
    }

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public void LookAt(Vector3 target)
    {
        var dir = target - Position;
        // A target within about 0.00001 units gives no usable direction, so the rotation stays as
        // it is.
        if (dir.LengthSquared() > 1e-10f) Rotation = GameMath.LookRotation(dir);
    }

    public void Translate(Vector3 worldDelta) => Position += worldDelta;

    /// <summary>
    /// Multiplying on the right turns the object about its own axes, not its parent's.
    /// </summary>
    public void Rotate(Vector3 eulerDegrees) => LocalRotation = _localRotation * GameMath.Euler(eulerDegrees);

    /// <summary>
    /// Descends even when the matrix is already dirty, because each move must still bump the
    /// version and reach physics followers below. A setter therefore costs time in proportion to
    /// the subtree.
    /// </summary>
    private void MarkDirty()
    {
        _worldDirty = true;
        PlacementVersion++;
        if (PhysicsFollowers > 0 && !PhysicsMoveQueued) Runtime.Physics.PlacementChanged(this);
        foreach (var c in _children) c.MarkDirty();
    }

    /// <summary>
    /// Pitch comes from an arcsine and stays within 90 degrees of level, so angles may read back
    /// differently than set: pitch 100 returns as pitch 80 with yaw and roll 180.
    /// </summary>
    private static Vector3 ToEuler(Quaternion q)
    {
        // Inverse of CreateFromYawPitchRoll (yaw Y, pitch X, roll Z).
        var sinp = 2f * (q.W * q.X - q.Y * q.Z);
        // Rounding can push the sine just past 1, where Asin gives NaN; such values become exactly
        // plus or minus 90 degrees.
        float pitch = MathF.Abs(sinp) >= 1f ? MathF.CopySign(MathF.PI / 2f, sinp) : MathF.Asin(sinp);
        var yaw = MathF.Atan2(2f * (q.W * q.Y + q.X * q.Z), 1f - 2f * (q.X * q.X + q.Y * q.Y));
        var roll = MathF.Atan2(2f * (q.W * q.Z + q.X * q.Y), 1f - 2f * (q.X * q.X + q.Z * q.Z));
        return new Vector3(Wrap(pitch * GameMath.RAD2_DEG), Wrap(yaw * GameMath.RAD2_DEG), Wrap(roll * GameMath.RAD2_DEG));
    }

    /// <summary>
    /// Shifts negative angles up one turn, so -90 reads as 270.
    /// </summary>
    private static float Wrap(float deg) => deg < 0 ? deg + 360f : deg;
}
