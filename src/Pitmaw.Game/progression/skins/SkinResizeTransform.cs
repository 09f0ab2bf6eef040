using System.Numerics;

namespace Pitmaw.Progression.Skins;

/// <summary>
/// Stretches a part upwards as fast as the hole widens: under the hole's flat size pieces, it keeps standing
/// ornaments in proportion.
/// </summary>
public sealed class SkinResizeTransform : SkinResizeListener
{
    public float minSize = 2f;
    public float maxSize = 40f;

    public override void OnSizeChanged(float ratio) => Target.LocalScale = new Vector3(1, Blend(minSize, maxSize, ratio), 1);
}
