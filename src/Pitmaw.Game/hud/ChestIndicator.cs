using System.Numerics;
using Pitmaw.Engine;

namespace Pitmaw.Hud;

/// <summary>
/// On an event chest: a pulsing icon at the screen edge while the chest is out of view (mirrored when it is
/// behind the camera), hidden while it is in view, and still once the chest has fallen in.
/// </summary>
public sealed class ChestIndicator : Component
{
    /// <summary>A chest below this height has been swallowed.</summary>
    public const float FALLEN_HEIGHT = -5f;
    public static readonly Color IconColor = Color.FromHex("#FFD23F");

    public Canvas? mainCanvas;
    public Sprite? m_targetIconOnScreen;
    // Canvas units kept free: the advert banner along the bottom, the clock and counters along the top.
    public float m_edgeBufferB = 110f;
    public float m_edgeBufferT = 170f;
    public float m_edgeBufferL = 40f;
    public float m_edgeBufferR = 40f;
    public Vector3 m_targetIconScale = Vector3.One;
    /// <summary>How much larger the icon grows at the height of its pulse.</summary>
    public const float PULSE_PEAK = 1.5f;
    public bool ShowDebugLines;

#pragma warning disable IDE1006 // the name the design gives it
    private UIRect? m_icon;
    private UIImage? m_iconImage;
#pragma warning restore IDE1006
    private bool _disabled = true;

    public UIRect? Icon => m_icon;

    /// <summary>Creates the icon on the canvas and starts following the chest; returns the icon's object.</summary>
    public SceneObject? Init()
    {
        if (mainCanvas == null)
        {
            Log.Warning($"Chest '{SceneObject.Name}' has no canvas for its indicator.");
            return null;
        }
        _disabled = false;
        var obj = new SceneObject("chest_indicator", mainCanvas.SceneObject);
        // Under the rest of the interface, so the clock and the ranking read over an icon.
        obj.SetAsFirstSibling();
        m_icon = obj.AddComponent<UIRect>();
        m_icon.Size = new Vector2(90, 90);
        obj.LocalScale = m_targetIconScale;
        obj.Name = SceneObject.Name + ": OTI icon";
        m_iconImage = obj.AddComponent<UIImage>();
        m_iconImage.Sprite = m_targetIconOnScreen;
        m_iconImage.Color = IconColor;
        m_iconImage.TakesInput = false;
        HudPulse.Start(obj, new Vector3(PULSE_PEAK * m_targetIconScale.X, PULSE_PEAK * m_targetIconScale.Y, m_targetIconScale.Z));
        return obj;
    }

    public void Clean()
    {
        Log.Info("<color=blue>[GameManager:ProcessCapture] Cleaning! </color>");
        m_icon?.SceneObject.SetActive(false);
        _disabled = true;
    }

    protected override void OnFrame()
    {
        if (_disabled || m_icon == null || mainCanvas == null || Camera.Main is not { } camera) return;
        if (SceneObject.Position.Y < FALLEN_HEIGHT)
        {
            _disabled = true;
            return;
        }
        var screen = CanvasSystem.Of(SceneObject.Runtime).ScreenSize;
        var v = camera.WorldToViewportPoint(SceneObject.Position, screen.X, screen.Y);
        var (inside, pixel) = Locate(v, screen, Buffers());
        m_icon.SceneObject.SetActive(!inside);
        // The buffers are measured from the bottom; the canvas takes pixels from the top.
        ScreenPlacement.PlaceAtPixel(m_icon, mainCanvas, new Vector2(pixel.X, screen.Y - pixel.Y));
    }

    // The buffers in pixels: they are canvas units, each at least half the icon at the height of its pulse, so the
    // whole icon stays in view at any window and interface scale.
    private Vector4 Buffers()
    {
        var half = m_icon!.Size * new Vector2(m_targetIconScale.X, m_targetIconScale.Y) * PULSE_PEAK / 2;
        var buffers = new Vector4(MathF.Max(m_edgeBufferL, half.X), MathF.Max(m_edgeBufferR, half.X),
            MathF.Max(m_edgeBufferB, half.Y), MathF.Max(m_edgeBufferT, half.Y));
        return buffers * mainCanvas!.ScaleFactor;
    }

    /// <summary>
    /// Where the icon goes for a viewport point (y up) on a screen: inside the buffers (left, right, bottom,
    /// top) it is hidden at the point; outside it is clamped into them. Behind the camera the point is mirrored
    /// and pushed to the edge. Pixels are measured from the bottom-left.
    /// </summary>
    public static (bool Inside, Vector2 Pixel) Locate(Vector3 v, Vector2 screen, Vector4 buffers)
    {
        if (v.Z < 0)
        {
            var m = new Vector2(1f - v.X, 1f - v.Y);
            // Both mirrored parts at 0 or below leave nothing to divide by: keep the mirrored point.
            var largest = MathF.Max(0f, MathF.Max(m.X, m.Y));
            v = largest > 0f ? new Vector3(m / largest, 0) : new Vector3(m, 0);
        }
        var s = new Vector2(v.X * screen.X, v.Y * screen.Y);
        var (l, r, b, t) = (buffers.X, buffers.Y, buffers.Z, buffers.W);
        var inside = l < s.X && s.X < screen.X - r && b < s.Y && s.Y < screen.Y - t;
        if (inside) return (true, s);
        return (false, new Vector2(Math.Clamp(s.X, l, MathF.Max(l, screen.X - r)), Math.Clamp(s.Y, b, MathF.Max(b, screen.Y - t))));
    }
}
