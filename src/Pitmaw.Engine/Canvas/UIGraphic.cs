namespace Pitmaw.Engine;

/// <summary>Something an interface element draws: an image or a text.</summary>
public abstract class UIGraphic : Component
{
    /// <summary>Tint (or the plain colour of an image without sprite). Multiplied by the fading groups above.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether a press on it goes to the interface (and so not to the joystick or the world).</summary>
    public abstract bool TakesInput { get; set; }

    public UIRect Rect => UIRect.Ensure(SceneObject);

    protected internal override void OnWake() => UIRect.Ensure(SceneObject);
}
