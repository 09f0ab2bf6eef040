using System.Numerics;

namespace Pitmaw.Progression.Skins;

/// <summary>Stretches a standing part (a pipe wall) upwards, half as fast as the hole widens.</summary>
public sealed class SkinResizePipe : SkinResizeListener
{
    public float minSize = 1f;
    public float maxSize = 20f;

    public override void OnSizeChanged(float ratio) => Target.LocalScale = new Vector3(1, Blend(minSize, maxSize, ratio), 1);
}
