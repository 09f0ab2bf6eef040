using Pitmaw.Engine;

namespace Pitmaw.Services;

/// <summary>
/// The one wall clock of the game's calendar features (daily rewards, missions): the device's local time, or the
/// time provider registered on the runtime, so tests can move it across midnight, a week, or backwards.
/// </summary>
public static class GameClock
{
    public static TimeProvider Provider => Runtime.Current?.GetService<TimeProvider>() ?? TimeProvider.System;

    /// <summary>Local date and time, with the local offset.</summary>
    public static DateTimeOffset Now => Provider.GetLocalNow();

    /// <summary>The local calendar day of <paramref name="moment"/> in the clock's time zone.</summary>
    public static DateOnly LocalDay(DateTimeOffset moment) =>
        DateOnly.FromDateTime(TimeZoneInfo.ConvertTime(moment, Provider.LocalTimeZone).DateTime);

    /// <summary>Time left until the next local midnight.</summary>
    public static TimeSpan UntilMidnight()
    {
        var now = Now;
        return now.Date.AddDays(1) - now.DateTime;
    }
}
