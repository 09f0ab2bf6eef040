namespace Pitmaw.Engine;

/// <summary>
/// One interface element in drawing order, with what its ancestors decide for it: the combined fading-group
/// alpha, whether presses may reach it and whether its handlers react, and the screen clip of enclosing lists.
/// </summary>
public readonly record struct CanvasNode(UIRect Rect, Canvas Canvas, float Alpha, bool BlocksInput, bool Interactable, RectF? Clip);
