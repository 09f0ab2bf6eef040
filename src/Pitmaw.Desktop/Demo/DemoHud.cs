using System.Numerics;
using Pitmaw.Engine;

namespace Pitmaw.Desktop.Demo;

/// <summary>
/// The render demo's interface: a title in Latin and CJK, an experience ring with a radial fill, a button that
/// fades the picture to grey and back, and a name tag over the hole.
/// </summary>
internal static class DemoHud
{
    private static readonly Color Panel = new(0.1f, 0.12f, 0.2f, 0.8f);
    private static readonly Color Gold = Color.FromHex("#FFC83D");

    public static void Build(Camera camera, SceneObject hole)
    {
        var root = UI.CreateCanvas("Demo HUD").SceneObject;
        var bar = UI.CreateImage(root, "Top Bar", Panel, Sprite.Procedural(SpriteShape.RoundedRect))
            .At(new Vector2(0.5f, 1), new Vector2(0, -110), new Vector2(1020, 180)).SceneObject;
        UI.CreateText(bar, "Title", "<b>Pitmaw</b> town · 小镇 · まち", 60)
            .At(new Vector2(0.5f, 0.5f), new Vector2(90, 0), new Vector2(760, 100)).Color = Color.White;

        var ring = UI.CreateImage(bar, "Xp Ring", Gold, Sprite.Procedural(SpriteShape.Ring))
            .At(new Vector2(0, 0.5f), new Vector2(100, 0), new Vector2(140, 140));
        ring.FillMethod = FillMethod.Radial;
        ring.FillAmount = 0.7f;
        UI.CreateText(ring.SceneObject, "Level", "<b>7</b>", 56).Rect.Stretch();

        var button = UI.CreateButton(root, "Grey Button", Color.FromHex("#34C759"), "<b>GREY</b> 灰色")
            .At(new Vector2(0.5f, 0), new Vector2(0, 150), new Vector2(420, 130));
        var grey = false;
        button.Clicked += () =>
        {
            grey = !grey;
            Tweens.To(() => camera.GrayscaleAmount, v => camera.GrayscaleAmount = v, grey ? 1f : 0f, 0.3f);
        };

        var tag = hole.AddComponent<WorldLabel>();
        tag.Text = "Player · 玩家";
        tag.Offset = new Vector3(0, 2.5f, 0);
        tag.WorldHeight = 1.2f;
    }
}
