using System.Numerics;
using Pitmaw.Engine;

namespace Korvane.UI;

/// <summary>
/// Keeps a composition laid out for the whole screen (a game over: title, card and ways on, top to bottom) whole at
/// any interface scale. Below 100 % it covers its parent as it did; above, it stands that many times larger and is
/// drawn that much smaller, so the composition keeps its designed size, which already fills the window.
/// </summary>
public sealed class DesignSizeArea : Component
{
    protected override void OnStart() => Apply();

    protected override void OnFrame() => Apply();

    /// <summary>Makes the element cover its parent, held at its designed size for the interface scale as it is now.</summary>
    public void Apply()
    {
        var rect = UIRect.Ensure(SceneObject);
        if (SceneObject.Parent is not { } holder) return;
        var parent = UIRect.Ensure(holder);
        var k = MathF.Max(1f, CanvasSystem.Of(SceneObject.Runtime).InterfaceScale);
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = Vector2.Zero;
        rect.Size = parent.LocalRect.Size * k;
        rect.Scale = new Vector2(1f / k, 1f / k);
    }

    /// <summary>Adds the area to a full-screen element.</summary>
    public static DesignSizeArea On(UIRect rect)
    {
        var area = rect.SceneObject.AddComponent<DesignSizeArea>();
        area.Apply();
        return area;
    }
}
