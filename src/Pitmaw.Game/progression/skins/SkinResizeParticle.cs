using System.Numerics;
using Pitmaw.Engine;

namespace Pitmaw.Progression.Skins;

/// <summary>Scales every particle system under it uniformly, so effects keep their look on a big hole.</summary>
public sealed class SkinResizeParticle : SkinResizeListener
{
    public float minSize = 1f;
    public float maxSize = 20f;

    public override void OnSizeChanged(float ratio)
    {
        var v = Blend(minSize, maxSize, ratio);
        foreach (var system in GetComponentsInChildren<ParticleEmitter>(includeInactive: true))
            system.SceneObject.LocalScale = new Vector3(v);
    }
}
