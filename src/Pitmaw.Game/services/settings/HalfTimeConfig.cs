namespace Pitmaw.Services.Settings;

/// <summary>The half-time pause of the match clock.</summary>
public sealed class HalfTimeConfig
{
    public bool UseHalfTime = true;
    /// <summary>The pause waits for a tap to continue.</summary>
    public bool NoMessage = true;
    /// <summary>The pause offers growing bigger for a rewarded video.</summary>
    public bool RVToGetBigger = true;
}
