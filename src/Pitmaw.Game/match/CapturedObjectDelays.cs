namespace Pitmaw.Match;

/// <summary>How long a captured object lingers before it is hidden, destroyed or restored.</summary>
public static class CapturedObjectDelays
{
    /// <summary>Seconds between the capture and hiding or removing the object.</summary>
    public const float AFTER_CAPTURE = 3f;
}
