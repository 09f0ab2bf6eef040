namespace Pitmaw.Engine;

/// <summary>How a screen canvas follows the interface scale (<see cref="CanvasSystem.InterfaceScale"/>).</summary>
public enum InterfaceScaling
{
    /// <summary>Drawn that much larger or smaller (the canvas has that much fewer or more units across).</summary>
    Follows,
    /// <summary>Only below 1: a screen laid out for its whole reference area never has fewer units than that.</summary>
    ShrinksOnly,
    /// <summary>Not at all: a canvas laid out in screen pixels, or one that is not the game's (an advert).</summary>
    Ignores,
}
