using System.Numerics;
using Pitmaw.Engine;

namespace Pitmaw.Home;

/// <summary>Turns its object steadily: <see cref="m_Rotation"/> degrees per second about its own axes.</summary>
public sealed class LoadingRotation : Component
{
    public Vector3 m_Rotation;

    protected override void OnFrame() =>
        SceneObject.LocalRotation = SceneObject.LocalRotation * GameMath.Euler(m_Rotation * Time.DeltaTime);
}
