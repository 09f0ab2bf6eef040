using Pitmaw.Engine;

namespace Pitmaw.Match;

/// <summary>How far back and how high the camera sits for a hole's level, so a level-20 hole still fits.</summary>
public static class CameraFraming
{
    public const float MIN_DISTANCE = 13f;
    public const float MAX_DISTANCE = 175f;
    public const float MIN_HEIGHT = 16f;
    public const float MAX_HEIGHT = 130f;

    /// <summary>Distance and height of the normal rule: level 1 close in, level 20 far out.</summary>
    public static (float Distance, float Height) ForLevel(int level)
    {
        var a = (level - Hole.HOLE_LEVEL_MIN) / (float)(Hole.HOLE_LEVEL_MAX - Hole.HOLE_LEVEL_MIN);
        return (GameMath.Lerp(MIN_DISTANCE, MAX_DISTANCE, a), GameMath.Lerp(MIN_HEIGHT, MAX_HEIGHT, a));
    }
}
