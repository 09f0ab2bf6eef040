using System.Numerics;

namespace Pitmaw.Engine;

/// <summary>
/// A text floating at its object's world position (plus <see cref="Offset"/>), always facing the camera:
/// name tags over holes. Its height is <see cref="WorldHeight"/> world units, so it shrinks with distance;
/// with <see cref="WorldHeight"/> 0 it keeps <see cref="FontSize"/> reference pixels on screen, times the interface scale.
/// </summary>
public sealed class WorldLabel : Component
{
    private (string Text, List<TextRun> Runs)? _runs;

    public string Text { get; set; } = "";
    public Color Color { get; set; } = Color.White;
    public float FontSize { get; set; } = 40;
    public float WorldHeight { get; set; } = 0.6f;
    public bool Bold { get; set; } = true;
    public string? Font { get; set; }
    public Vector3 Offset { get; set; } = new(0, 1.5f, 0);
    /// <summary>Drop shadow behind the letters; clear = none.</summary>
    public Color ShadowColor { get; set; } = new(0, 0, 0, 0.6f);
    /// <summary>A rim round the letters, so the tag reads over anything; clear = none.</summary>
    public Color OutlineColor { get; set; } = Color.Clear;
    public bool Visible { get; set; } = true;
    /// <summary>Screen pixels (y down) the label is drawn away from its projected point, as a placement step decides.</summary>
    public Vector2 ScreenOffset { get; set; }
    /// <summary>Held back by a placement step: not drawn, though still projected (unlike <see cref="Visible"/>).</summary>
    public bool Crowded { get; set; }
    /// <summary>A picture drawn left of the text (a rank badge), as tall as the text times <see cref="IconScale"/>; none when null.</summary>
    public Sprite? Icon { get; set; }
    public Color IconColor { get; set; } = Color.White;
    public float IconScale { get; set; } = 1.6f;

    /// <summary>The label's styled runs (parsed once per text).</summary>
    public IReadOnlyList<TextRun> Runs
    {
        get
        {
            if (_runs is { } cached && ReferenceEquals(cached.Text, Text)) return cached.Runs;
            var runs = RichText.Parse(Text);
            _runs = (Text, runs);
            return runs;
        }
    }

    public Vector3 WorldPosition => SceneObject.Position + Offset;

    /// <summary>Where the label is drawn: its centre (screen offset included) and font size in pixels; false when not drawn.</summary>
    public bool TryGetScreenPlacement(out Vector2 center, out float pixelSize)
    {
        var shown = TryGetProjectedPlacement(out center, out pixelSize) && !Crowded;
        center += ScreenOffset;
        return shown;
    }

    /// <summary>Screen pixel of the label's projected centre and its font size in pixels; false when hidden or behind the camera.</summary>
    public bool TryGetProjectedPlacement(out Vector2 center, out float pixelSize)
    {
        center = default;
        pixelSize = 0;
        var system = CanvasSystem.Of(SceneObject.Runtime);
        if (!Visible || system.Projector is not { } projector) return false;
        if (!projector.TryProject(WorldPosition, out center, out var ppu)) return false;
        pixelSize = WorldHeight > 0 ? WorldHeight * ppu : FontSize * system.ScaleFor(Canvas.DefaultReferenceResolution) * system.InterfaceScale;
        return pixelSize > 0.5f;
    }

    /// <summary>
    /// The screen pixels (y down) the label covers at its projected point, before any <see cref="ScreenOffset"/>:
    /// its text as the host measures it, with the icon left of it; false when hidden or behind the camera.
    /// </summary>
    public bool TryGetProjectedBounds(out RectF bounds)
    {
        bounds = default;
        if (!TryGetProjectedPlacement(out var center, out var size)) return false;
        var measurer = CanvasSystem.Of(SceneObject.Runtime).TextMeasurer;
        var width = 0f;
        // By index: asked for every tag every frame, and an enumerator of the read-only list would be allocated.
        var runs = Runs;
        for (var i = 0; i < runs.Count; i++) width += measurer.MeasureWidth(runs[i].Text, size, runs[i].Bold || Bold, Font);
        var height = size;
        if (Icon != null)
        {
            // The drawer puts the icon and a fifth of the size as a gap before the text, the two centred together.
            width += size * IconScale + size * 0.2f;
            height = MathF.Max(height, size * IconScale);
        }
        bounds = new RectF(center.X - width / 2, center.Y - height / 2, width, height);
        return true;
    }

    protected internal override void OnEnabled() => CanvasSystem.Of(SceneObject.Runtime).Register(this);
    protected internal override void OnDisabled() => CanvasSystem.Of(SceneObject.Runtime).Unregister(this);
}
