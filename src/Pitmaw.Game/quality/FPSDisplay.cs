using System.Globalization;
using Pitmaw.Engine;

namespace Pitmaw.Quality;

/// <summary>
/// The frame-time overlay: a smoothed frame time and its frame rate across the top of the screen, switched on and
/// off with <see cref="TOGGLE_KEY"/>. Measured in real time, so a frozen game still shows its pace.
/// </summary>
public sealed class FPSDisplay : Component
{
    public const string OBJECT_NAME = "[FPS_DISPLAY]";
    public const Key TOGGLE_KEY = Key.F3;
    /// <summary>Above every screen of the game.</summary>
    public const int SORTING_ORDER = 1200;
    /// <summary>Weight of the newest frame in the smoothed time.</summary>
    public const float SMOOTHING = 0.1f;
    public static readonly Color TEXT_COLOR = new(0f, 0f, 0.5f, 1f);

    /// <summary>Smoothed frame time in seconds.</summary>
    public float Smoothed { get; private set; }

    private UIText? _label;
    private Canvas? _canvas;

    public bool Shown => _canvas?.SceneObject.ActiveSelf == true;

    /// <summary>Adds the kept overlay once a run, hidden until its key is pressed.</summary>
    public static FPSDisplay Add()
    {
        if (Runtime.Current?.FindComponent<FPSDisplay>() is { } existing) return existing;
        var holder = new SceneObject(OBJECT_NAME);
        holder.KeepAlive();
        return holder.AddComponent<FPSDisplay>();
    }

    protected override void OnWake()
    {
        _canvas = UI.CreateCanvas("Overlay", SORTING_ORDER);
        _canvas.SceneObject.SetParent(SceneObject, keepWorldPlacement: false);
        _label = UI.CreateText(_canvas.SceneObject, "FrameTime", "");
        _label.Color = TEXT_COLOR;
        _label.Alignment = TextAlignment.Center;
        _canvas.SceneObject.SetActive(false);
    }

    protected override void OnFrame()
    {
        Smoothed += (Time.UnscaledDeltaTime - Smoothed) * SMOOTHING;
        if (Input.WasPressed(TOGGLE_KEY)) _canvas!.SceneObject.SetActive(!Shown);
        if (!Shown) return;
        // A label over the full width from the top, 2 % of the screen high, in a font of 5 % of its height.
        var height = _canvas!.Size.Y;
        _label!.FontSize = height * 5 / 100;
        _label.Rect.Place(new System.Numerics.Vector2(0.5f, 1f), System.Numerics.Vector2.Zero,
            new System.Numerics.Vector2(_canvas.Size.X, MathF.Max(height * 2 / 100, _label.FontSize * 1.3f)));
        _label.Text = Format(Smoothed);
    }

    /// <summary>"33.3 ms (30 fps)" for a smoothed frame time of 1/30 s.</summary>
    public static string Format(float smoothed) =>
        string.Format(CultureInfo.InvariantCulture, "{0:0.0} ms ({1:0.} fps)", smoothed * 1000f, 1f / smoothed);
}
