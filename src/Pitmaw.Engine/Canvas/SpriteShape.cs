namespace Pitmaw.Engine;

/// <summary>Shapes the hosts draw procedurally, so the interface needs no image files.</summary>
public enum SpriteShape
{
    /// <summary>Not procedural: the sprite is a PNG file.</summary>
    None,
    Square,
    Circle,
    Ring,
    RoundedRect,
    Arrow,
    Triangle,
    Star,
    Chest,
    Crown,
    Check,
    Cross,
    Gear,
    Speaker,
    SpeakerOff,
    Vibrate,
    VibrateOff,
    /// <summary>The outline of a rounded rectangle (<see cref="Sprite.Roundness"/>, line <see cref="Sprite.Thickness"/> of the shorter side).</summary>
    RoundedFrame,
}
