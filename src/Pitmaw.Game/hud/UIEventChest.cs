using System.Numerics;
using Pitmaw.Engine;

namespace Pitmaw.Hud;

/// <summary>A chest picture that fills in when eaten (bound by the layout, not the match).</summary>
public sealed class UIEventChest : Component
{
    private SceneObject? Fill => SceneObject.Find("Color");

    public void Init()
    {
        if (Fill is { } fill) fill.LocalScale = Vector3.Zero;
    }

    public void Eat()
    {
        if (Fill is { } fill) Tweens.Scale(fill, Vector3.One, 0.4f).SetEase(Ease.InElastic);
    }
}
