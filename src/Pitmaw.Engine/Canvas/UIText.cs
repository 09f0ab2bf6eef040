using System.Numerics;

namespace Pitmaw.Engine;

/// <summary>
/// A text in its rectangle. <see cref="Text"/> may carry rich-text tags (see <see cref="RichText"/>).
/// With <see cref="AutoSize"/> the largest size between <see cref="MinSize"/> and <see cref="MaxSize"/> that fits is used.
/// With <see cref="FitToText"/> the rectangle's size follows the text's preferred size.
/// </summary>
public sealed class UIText : UIGraphic
{
    private string _text = "";
    private (TextLayoutRequest Request, ITextMeasurer Measurer, int Version, TextLayoutResult Result)? _cache;
    private (TextLayoutRequest Request, ITextMeasurer Measurer, int Version, TextLayoutResult Result)? _preferred;
    private (string Text, bool Rich, List<TextRun> Runs)? _runs;
    private bool _fitToText;

    public string Text
    {
        get => _text;
        set => _text = value ?? "";
    }

    public float FontSize { get; set; } = 40;
    /// <summary>Font name the host maps to a loaded font; null = the default font.</summary>
    public string? Font { get; set; }
    public bool Bold { get; set; }
    public TextAlignment Alignment { get; set; } = TextAlignment.Center;
    public bool AutoSize { get; set; }
    public float MinSize { get; set; } = 10;
    public float MaxSize { get; set; } = 72;
    public bool Wrap { get; set; } = true;
    /// <summary>Off: tags are shown as typed (player-entered text).</summary>
    public bool RichTextEnabled { get; set; } = true;
    public float LineSpacing { get; set; } = 1f;
    /// <summary>Drop shadow under the letters (over a busy 3D picture); clear = none.</summary>
    public Color ShadowColor { get; set; } = Color.Clear;
    /// <summary>Shadow offset as a share of the font size, right and down.</summary>
    public float ShadowOffset { get; set; } = 0.07f;
    /// <summary>A rim round the letters, so they read over anything (the play field); clear = none.</summary>
    public Color OutlineColor { get; set; } = Color.Clear;
    /// <summary>The rim's width as a share of the font size.</summary>
    public float OutlineWidth { get; set; } = TextOutline.DEFAULT_WIDTH;
    /// <summary>Keeps the rectangle at the text's one-line size (plus <see cref="FitPadding"/>), for tags and labels.</summary>
    public bool FitToText
    {
        get => _fitToText;
        set
        {
            _fitToText = value;
            if (IsAttached) Track();
        }
    }
    public Vector2 FitPadding { get; set; }

    public override bool TakesInput { get; set; }

    /// <summary>The text's styled runs, tags removed (parsed once per text).</summary>
    public IReadOnlyList<TextRun> Runs
    {
        get
        {
            if (_runs is { } cached && ReferenceEquals(cached.Text, _text) && cached.Rich == RichTextEnabled) return cached.Runs;
            List<TextRun> runs = RichTextEnabled ? RichText.Parse(_text) : [new TextRun(_text)];
            _runs = (_text, RichTextEnabled, runs);
            return runs;
        }
    }

    public string PlainText => string.Concat(Runs.Select(r => r.Text));

    private ITextMeasurer Measurer => CanvasSystem.Of(SceneObject.Runtime).TextMeasurer;

    /// <summary>Size of the text on one line per break, unwrapped, at <see cref="FontSize"/>.</summary>
    public Vector2 PreferredSize
    {
        get
        {
            var r = Cached(ref _preferred, Request(float.MaxValue, float.MaxValue) with { AutoSize = false, Wrap = false });
            return new Vector2(r.Width, r.Height);
        }
    }

    /// <summary>The lines as drawn in the current rectangle.</summary>
    public TextLayoutResult Layout()
    {
        ApplyFit();
        var rect = Rect.LocalRect;
        return Cached(ref _cache, Request(rect.Width, rect.Height));
    }

    // Layouts are rebuilt only when what they depend on (or the fonts behind the measurer) changed.
    private TextLayoutResult Cached(ref (TextLayoutRequest Request, ITextMeasurer Measurer, int Version, TextLayoutResult Result)? cache,
        TextLayoutRequest request)
    {
        var measurer = Measurer;
        if (cache is { } c && c.Request == request && ReferenceEquals(c.Measurer, measurer) && c.Version == measurer.Version)
            return c.Result;
        var result = TextLayout.Build(request, measurer);
        cache = (request, measurer, measurer.Version, result);
        return result;
    }

    /// <summary>The font size in use after auto-size.</summary>
    public float ResolvedFontSize => Layout().FontSize;

    protected internal override void OnEnabled() => Track();

    protected internal override void OnDisabled() => CanvasSystem.Of(SceneObject.Runtime).Unregister(this);

    // Only texts that fit their rectangle need the per-frame refit.
    private void Track()
    {
        var system = CanvasSystem.Of(SceneObject.Runtime);
        if (_fitToText && IsActiveAndEnabled) system.Register(this);
        else system.Unregister(this);
    }

    internal void ApplyFit()
    {
        if (!FitToText) return;
        var rect = Rect;
        var size = PreferredSize + FitPadding;
        if (rect.Size != size) rect.Size = size;
    }

    private TextLayoutRequest Request(float width, float height) =>
        new(_text, Color, FontSize, Font, Bold, Alignment, width, height, Wrap, LineSpacing, AutoSize, MinSize, MaxSize,
            RichTextEnabled);
}
