using System.Numerics;

namespace Pitmaw.Engine;

/// <summary>
/// A text floating at its object's world position (plus <see cref="Offset"/>), always facing the camera:
/// name tags over holes. Its height is <see cref="WorldHeight"/> world units, so it shrinks with distance;
/// with <see cref="WorldHeight"/> 0 it keeps <see cref="FontSize"/> reference pixels on screen.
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
    public bool Visible { get; set; } = true;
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

    /// <summary>Screen pixel of the label's centre and its font size in pixels; false when behind the camera.</summary>
    public bool TryGetScreenPlacement(out Vector2 center, out float pixelSize)
    {
        center = default;
        pixelSize = 0;
        var system = CanvasSystem.Of(SceneObject.Runtime);
        if (!Visible || system.Projector is not { } projector) return false;
        if (!projector.TryProject(WorldPosition, out center, out var ppu)) return false;
        pixelSize = WorldHeight > 0 ? WorldHeight * ppu : FontSize * system.ScaleFor(Canvas.DefaultReferenceResolution);
        return pixelSize > 0.5f;
    }

    protected internal override void OnEnabled() => CanvasSystem.Of(SceneObject.Runtime).Register(this);
    protected internal override void OnDisabled() => CanvasSystem.Of(SceneObject.Runtime).Unregister(this);
}
