namespace Pitmaw.Game.Tests.Services;

/// <summary>
/// A wall clock the test sets and moves, in a time zone two hours ahead of UTC, so local midnight is not UTC's.
/// Register it on the runtime as its <see cref="TimeProvider"/>.
/// </summary>
public sealed class TestClock : TimeProvider
{
    public static readonly TimeZoneInfo Zone =
        TimeZoneInfo.CreateCustomTimeZone("Test+2", TimeSpan.FromHours(2), "Test+2", "Test+2");

    private DateTimeOffset _utc;

    /// <summary>Starts at <paramref name="local"/>, a local date and time of <see cref="Zone"/>.</summary>
    public TestClock(DateTime local) => Set(local);

    public override TimeZoneInfo LocalTimeZone => Zone;
    public override DateTimeOffset GetUtcNow() => _utc;

    public DateTime Local => GetLocalNow().DateTime;

    public void Set(DateTime local) => _utc = new DateTimeOffset(DateTime.SpecifyKind(local, DateTimeKind.Unspecified), Zone.BaseUtcOffset).ToUniversalTime();

    public void Advance(TimeSpan by) => _utc += by;
}
