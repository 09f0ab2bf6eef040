using System.Numerics;

namespace Pitmaw.Engine;

/// <summary>One piece of a combined mesh: a mesh, where it sits inside the whole, and a paint colour.</summary>
public readonly record struct MeshPart(Mesh Mesh, Vector3 Position, Quaternion Rotation, Vector3 Scale, Color Tint)
{
    public MeshPart(Mesh mesh, Vector3 position) : this(mesh, position, Quaternion.Identity, Vector3.One, Color.White) { }

    public MeshPart(Mesh mesh, Vector3 position, Color tint) : this(mesh, position, Quaternion.Identity, Vector3.One, tint) { }

    public Matrix4x4 Placement =>
        Matrix4x4.CreateScale(Scale) * Matrix4x4.CreateFromQuaternion(Rotation) * Matrix4x4.CreateTranslation(Position);
}
