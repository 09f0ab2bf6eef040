using Pitmaw.Engine;

namespace Pitmaw.Services.Accessibility;

/// <summary>
/// How the player steers: the mouse stick while the button is held (as on a phone) or put out by a click and away
/// by the next; and the dead zone of the pad's stick and of the mouse stick, 0 to 40 % of their travel in steps
/// of 5. Kept in the profile's settings store (written whole, with its copy) and handed to the input at once.
/// </summary>
public static class SteeringSettings
{
    public const string CLICK_TO_STEER_KEY = "mouse_steering_toggle";
    public const string DEAD_ZONE_KEY = "stick_dead_zone";
    public const int MAX_DEAD_ZONE_PERCENT = 40;
    public const int DEAD_ZONE_STEP_PERCENT = 5;
    /// <summary>Between the phone stick's small one and a worn pad's drift.</summary>
    public const int DEFAULT_DEAD_ZONE_PERCENT = 15;

    /// <summary>Whether a click puts the mouse stick out and the next puts it away (false: it steers while held).</summary>
    public static bool ClickToSteer => StoredNumber.Read(Stores.Settings, CLICK_TO_STEER_KEY, 0, 1) == 1;

    /// <summary>The stored dead zone in percent of a stick's travel; a value outside the range is logged and read as its nearest bound.</summary>
    public static int DeadZonePercent =>
        OnStep(StoredNumber.Read(Stores.Settings, DEAD_ZONE_KEY, 0, MAX_DEAD_ZONE_PERCENT, DEFAULT_DEAD_ZONE_PERCENT));

    public static void SetClickToSteer(bool on) => Keep(CLICK_TO_STEER_KEY, on ? 1 : 0, 0, $"Steering: mouse stick {(on ? "by clicks" : "held")}");

    /// <summary>Keeps the dead zone (brought inside the range, onto a step), saves it and applies it.</summary>
    public static void SetDeadZone(int percent)
    {
        var kept = OnStep(Math.Clamp(percent, 0, MAX_DEAD_ZONE_PERCENT));
        Keep(DEAD_ZONE_KEY, kept, DEFAULT_DEAD_ZONE_PERCENT, $"Steering: stick dead zone {kept} %");
    }

    /// <summary>One step of the dead zone up (+1) or down (−1), stopping at the ends.</summary>
    public static void StepDeadZone(int steps) => SetDeadZone(DeadZonePercent + steps * DEAD_ZONE_STEP_PERCENT);

    /// <summary>Hands both settings to the run's input and to every mouse stick switched on (at start-up, and after every change).</summary>
    public static void Apply(Runtime runtime)
    {
        runtime.Input.PadDeadZone = DeadZonePercent / 100f;
        foreach (var stick in CanvasSystem.Of(runtime).Joysticks) ApplyTo(stick);
    }

    /// <summary>Hands both settings to a mouse stick (a match's, as it is made).</summary>
    public static void ApplyTo(FloatingJoystick stick)
    {
        stick.DeadZone = DeadZonePercent / 100f;
        stick.Latching = ClickToSteer;
    }

    private static void Keep(string key, int value, int fallback, string line)
    {
        StoredSetting.Keep(key, value, fallback, line);
        Apply(Runtime.RequireCurrent());
    }

    private static int OnStep(int percent) => (int)MathF.Round(percent / (float)DEAD_ZONE_STEP_PERCENT) * DEAD_ZONE_STEP_PERCENT;
}
