using System.Numerics;

namespace Pitmaw.Engine;

/// <summary>What interface handlers learn about the pointer. Screen pixels have y down.</summary>
public sealed class PointerEvent
{
    public PointerEvent(Vector2 position, Vector2 pressPosition, Vector2 delta, float canvasScale, UIRect? target)
    {
        Position = position;
        PressPosition = pressPosition;
        Delta = delta;
        CanvasScale = canvasScale;
        Target = target;
    }

    public Vector2 Position { get; }
    public Vector2 PressPosition { get; }
    /// <summary>Movement since the previous event of this press, in screen pixels.</summary>
    public Vector2 Delta { get; }
    /// <summary>Screen pixels per canvas unit of the canvas that was pressed.</summary>
    public float CanvasScale { get; }
    /// <summary>The element under the pointer when it went down.</summary>
    public UIRect? Target { get; }

    /// <summary><see cref="Delta"/> in canvas units (y up).</summary>
    public Vector2 CanvasDelta => new(Delta.X / CanvasScale, -Delta.Y / CanvasScale);

    /// <summary>Total movement since the press, in canvas units (y up).</summary>
    public Vector2 CanvasTravel => new((Position.X - PressPosition.X) / CanvasScale, -(Position.Y - PressPosition.Y) / CanvasScale);
}
