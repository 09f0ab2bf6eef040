using System.Numerics;

namespace Pitmaw.Progression.Skins;

/// <summary>Raises a part (a floating ring) higher above the ground as the hole grows.</summary>
public sealed class SkinResizeThickness : SkinResizeListener
{
    public float minY = 0.2f;
    public float maxY = 2.6f;

    public override void OnSizeChanged(float ratio) => Target.LocalPosition = new Vector3(0, Blend(minY, maxY, ratio), 0);
}
