namespace Pitmaw.Quality;

/// <summary>How strong a device is taken to be, weakest first.</summary>
public enum QualityLevel
{
    VERY_LOW = 0,
    LOW = 1,
    MEDIUM = 2,
    HIGH = 3,
}
