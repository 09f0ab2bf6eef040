namespace Pitmaw.Engine;

/// <summary>Where a canvas lives.</summary>
public enum CanvasSpace
{
    /// <summary>Covers the window; laid out against the reference resolution.</summary>
    Screen,
    /// <summary>Centred on its object's world position, always facing the camera (name tags).</summary>
    Billboard,
    /// <summary>Flat in its object's local X/Y plane (rings on the ground).</summary>
    World,
}
