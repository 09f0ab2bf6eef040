using Pitmaw.Engine;

namespace Pitmaw.Services.Sound;

public enum VibrationType
{
    ExtraSmall = 0,
    Light = 1,
    Medium = 2,
    Strong = 3,
    Double = 4,
    DoubleLight = 5,
    Triple = 6,
}

/// <summary>The device's vibration. A desktop has none: a vibration is a log line.</summary>
public static class VibrationUtils
{
    // Per run: a new runtime starts its clock at 0 again.
    private sealed class LastVibration
    {
        public float Time;
    }
    /// <summary>Carried from the phone build; the custom maximum is what spaces vibrations.</summary>
    public static float timeBetweenVibrations = 1f;

    /// <summary>Typed vibrations have no effect on this platform, whatever the type.</summary>
    public static void Vibrate(VibrationType type) { }

    /// <summary>One strong vibration; callers check the player's vibration switch first.</summary>
    public static void StrongVibrate() => Log.Info("Vibration: strong");

    /// <summary>Vibrates only when more than <paramref name="max"/> real seconds passed since the last one made here.</summary>
    public static void VibrateWithCustomMax(float max)
    {
        var last = GameServices.PerRuntime<LastVibration>();
        if (Time.UnscaledTime - last.Time <= max) return;
        last.Time = Time.UnscaledTime;
        StrongVibrate();
    }
}
