using Pitmaw.Engine;

namespace Pitmaw.Services.Accessibility;

/// <summary>
/// The player's interface scale: every text and button of every screen drawn 80 to 200 % of its designed size, in
/// steps of 10. Kept in the profile's settings store (written whole, with its copy) and handed to the interface at
/// once; the screens keep themselves inside the window at any of them.
/// </summary>
public static class InterfaceScale
{
    public const string STORE_KEY = "interface_scale";
    public const int MIN_PERCENT = 80;
    public const int MAX_PERCENT = 200;
    public const int STEP_PERCENT = 10;
    public const int DEFAULT_PERCENT = 100;

    /// <summary>The stored scale in percent; a value outside the range is logged and read as its nearest bound.</summary>
    public static int Percent => OnStep(StoredNumber.Read(Stores.Settings, STORE_KEY, MIN_PERCENT, MAX_PERCENT, DEFAULT_PERCENT));

    /// <summary>Keeps <paramref name="percent"/> (brought inside the range, onto a step), saves it and applies it.</summary>
    public static void Set(int percent)
    {
        var kept = OnStep(Math.Clamp(percent, MIN_PERCENT, MAX_PERCENT));
        var store = Stores.Settings;
        if (store.GetInt(STORE_KEY, DEFAULT_PERCENT) != kept)
        {
            store.SetInt(STORE_KEY, kept);
            store.Save();
            Log.Info($"Interface scale: {kept} %");
        }
        Apply(Runtime.RequireCurrent());
    }

    /// <summary>One step up (+1) or down (−1), stopping at the ends.</summary>
    public static void Step(int steps) => Set(Percent + steps * STEP_PERCENT);

    /// <summary>Hands the stored scale to the run's interface (at start-up, and after every change).</summary>
    public static void Apply(Runtime runtime) => CanvasSystem.Of(runtime).InterfaceScale = Percent / 100f;

    private static int OnStep(int percent) =>
        MIN_PERCENT + (int)MathF.Round((percent - MIN_PERCENT) / (float)STEP_PERCENT) * STEP_PERCENT;
}
