using System.Numerics;
using Pitmaw.Engine;

namespace Korvane.UI;

/// <summary>
/// Keeps a popup's panel whole on any window: the panel stands in an area of its design size, centred in the
/// screen above the advert banner and shrunk (never grown) until it fits there with a margin. A short landscape
/// window thus shows the whole popup instead of cutting its top, and nothing of it runs under the banner.
/// </summary>
public sealed class PopupArea : Component
{
    /// <summary>Canvas units kept free around the panel.</summary>
    public const float MARGIN = 16f;

    /// <summary>The panel in the area: the area is the panel's size (as it is now) plus <see cref="room"/>.</summary>
    public UIRect? panel;
    /// <summary>The room the panel's placement needs around the area's centre (taken where it rests, not mid-slide).</summary>
    public Vector2 room;

    /// <summary>
    /// A panel whose contents follow its size (rows in a scrolled list): its size as designed, which it takes where
    /// the window has room. Where it has not, the panel first gives up size down to <see cref="least"/> and only then
    /// shrinks. Zero: a panel of one fixed size.
    /// </summary>
    public Vector2 tall;
    public Vector2 least;

    public Vector2 Design => (panel?.Size ?? Vector2.Zero) + room;

    /// <summary>
    /// Moves the panel into an area of its own under the same parent (which covers the screen), keeping its
    /// placement relative to the centre. Returns the area.
    /// </summary>
    public static PopupArea Fit(UIRect panel) => Fit(panel, Vector2.Zero);

    /// <summary>The same for a panel that may be as small as <paramref name="least"/> before it shrinks (its size now is its tallest).</summary>
    public static PopupArea Fit(UIRect panel, Vector2 least)
    {
        var parent = panel.SceneObject.Parent!;
        var holder = new SceneObject(panel.SceneObject.Name + "Area", parent);
        holder.SetSiblingIndex(panel.SceneObject.SiblingIndex);
        var area = holder.AddComponent<PopupArea>();
        area.panel = panel;
        area.room = new Vector2(2 * MathF.Abs(panel.AnchoredPosition.X), 2 * MathF.Abs(panel.AnchoredPosition.Y));
        if (least != Vector2.Zero) (area.tall, area.least) = (panel.Size, least);
        panel.SceneObject.SetParent(holder, keepWorldPlacement: false);
        area.Apply();
        return area;
    }

    protected override void OnStart() => Apply();

    protected override void OnFrame() => Apply();

    /// <summary>Places and scales the area for the window and the banner as they are now.</summary>
    public void Apply()
    {
        var rect = UIRect.Ensure(SceneObject);
        var parent = SceneObject.Parent?.GetComponent<UIRect>();
        var canvas = rect.Canvas;
        if (parent == null || canvas == null) return;
        var space = parent.LocalRect.Size;
        var banner = BannerSpace.Pixels(SceneObject.Runtime) / MathF.Max(canvas.ScaleFactor, 1e-6f);
        var free = new Vector2(space.X, space.Y - banner) - new Vector2(2 * MARGIN);
        if (panel != null && tall.X > 0 && tall.Y > 0) panel.Size = Vector2.Clamp(free - room, Vector2.Min(least, tall), tall);
        var design = Design;
        if (design.X <= 0 || design.Y <= 0) return;
        var scale = MathF.Max(0.1f, MathF.Min(1f, MathF.Min(free.X / design.X, free.Y / design.Y)));
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0);
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = new Vector2(0, banner + (space.Y - banner) / 2);
        rect.Size = design;
        rect.Scale = new Vector2(scale, scale);
    }
}
