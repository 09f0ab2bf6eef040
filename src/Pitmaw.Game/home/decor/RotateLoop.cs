using System.Numerics;
using Pitmaw.Engine;

namespace Pitmaw.Home;

/// <summary>Turns its object by <see cref="m_Rotation"/> degrees every frame, whatever the frame's length.</summary>
public sealed class RotateLoop : Component
{
    public Vector3 m_Rotation;

    protected override void OnFrame() => SceneObject.LocalRotation = SceneObject.LocalRotation * GameMath.Euler(m_Rotation);
}
