namespace Pitmaw.Services.Settings;

/// <summary>The one-time extra-time offer when the clock runs out.</summary>
public sealed class ExtraTimeConfig
{
    public bool ExtraTimeEnabled = true;
    /// <summary>Seconds added by the offer.</summary>
    [RemoteRange(0, 120)] public int ExtraTime = 30;
}
