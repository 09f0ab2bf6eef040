using System.Numerics;
using Pitmaw.Engine;

namespace Korvane.UI;

/// <summary>
/// A short line at the top of every screen for a moment (the sound keys' volume, a written screenshot). One per run,
/// so two notices never overlap: the newer text replaces the older.
/// </summary>
public sealed class ScreenNotice : IFrameTicker
{
    public const float SECONDS = 1.4f;
    private const int SORTING_ORDER = 29000;

    private readonly Runtime _runtime;
    private UIText? _text;
    private float _until;

    private ScreenNotice(Runtime runtime) => _runtime = runtime;

    /// <summary>The run's notice.</summary>
    public static ScreenNotice Of(Runtime runtime) => runtime.GetOrAddTicker(static r => new ScreenNotice(r));

    /// <summary>The text shown last, while it shows (empty otherwise).</summary>
    public string Showing => _text is { IsActiveAndEnabled: true } t ? t.Text : "";

    /// <summary>Shows <paramref name="text"/> for <paramref name="seconds"/> of real time.</summary>
    public void Show(string text, float seconds = SECONDS)
    {
        if (_text is not { IsDestroyed: false }) _text = Build();
        _text.Text = text;
        _text.SceneObject.Parent!.SetActive(true);
        _until = _runtime.Time.UnscaledTime + seconds;
    }

    public void Tick(TimeState time)
    {
        if (_text is { IsDestroyed: false } t && time.UnscaledTime >= _until) t.SceneObject.Parent!.SetActive(false);
    }

    private static UIText Build()
    {
        var canvas = Pitmaw.Engine.UI.CreateCanvas("[SCREEN NOTICE]", SORTING_ORDER);
        canvas.SceneObject.KeepAlive();
        canvas.ReferenceResolution = new Vector2(720, 1280);
        var pill = Pitmaw.Engine.UI.CreateImage(canvas.SceneObject, "Pill", new Color(0.09f, 0.1f, 0.17f, 0.88f), Sprite.Procedural(SpriteShape.RoundedRect, 0.5f, 0))
            .At(new Vector2(0.5f, 1), new Vector2(0, -120), new Vector2(560, 64));
        pill.TakesInput = false;
        var text = Pitmaw.Engine.UI.CreateText(pill.SceneObject, "Text", "", 30);
        text.Rect.Stretch(10);
        text.Bold = true;
        text.Color = Color.White;
        text.AutoSize = true;
        text.MaxSize = 30;
        text.TakesInput = false;
        return text;
    }
}
