using Pitmaw.Engine;

namespace Pitmaw.Desktop.Canvas;

/// <summary>Draws each held floating joystick: a soft disc where the press went down and the knob on top.</summary>
internal static class JoystickDrawer
{
    public static void Draw(CanvasSystem system)
    {
        foreach (var stick in system.Joysticks)
        {
            if (!stick.IsHeld || !stick.ShowWhileHeld) continue;
            var r = stick.ScreenRadius;
            var baseColor = Colors.ToRaylib(stick.BaseColor);
            ShapePainter.Sector(stick.Origin, 0, r, 0, 360, ShapePainter.Shade(baseColor, 0.5f) with { A = (byte)(baseColor.A / 2) });
            ShapePainter.Sector(stick.Origin, r * 0.92f, r, 0, 360, baseColor);
            ShapePainter.Sector(stick.KnobPosition, 0, r * 0.42f, 0, 360, Colors.ToRaylib(stick.KnobColor));
        }
    }
}
