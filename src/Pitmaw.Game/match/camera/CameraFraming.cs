using System.Numerics;
using Pitmaw.Engine;

namespace Pitmaw.Match;

/// <summary>How far back and how high the camera sits for a hole's level, so a level-20 hole still fits.</summary>
public static class CameraFraming
{
    public const float MIN_DISTANCE = 13f;
    public const float MAX_DISTANCE = 175f;
    public const float MIN_HEIGHT = 16f;
    public const float MAX_HEIGHT = 130f;

    /// <summary>
    /// The lowest the see-through cast passes over the ground at any level's framing: its end, short of the hole.
    /// Anything taller can stand on it and hide the hole, so it must be able to turn see-through.
    /// </summary>
    public static readonly float LowestSightLine = Enumerable.Range(Hole.HOLE_LEVEL_MIN, Hole.HOLE_LEVEL_MAX)
        .Min(level => SightLineEndHeight(ForLevel(level)));

    /// <summary>Whether a thing whose top is at <paramref name="height"/> may turn see-through when it hides the hole.</summary>
    public static bool CanStandOnSightLine(float height) => height > LowestSightLine;

    private static float SightLineEndHeight((float Distance, float Height) framing)
    {
        SightLine.TryBetween(new Vector3(0, framing.Height, -framing.Distance), Vector3.Zero, opponentChase: false, out var line);
        return line.End.Y;
    }

    /// <summary>Distance and height of the normal rule: level 1 close in, level 20 far out.</summary>
    public static (float Distance, float Height) ForLevel(int level)
    {
        var a = (level - Hole.HOLE_LEVEL_MIN) / (float)(Hole.HOLE_LEVEL_MAX - Hole.HOLE_LEVEL_MIN);
        return (GameMath.Lerp(MIN_DISTANCE, MAX_DISTANCE, a), GameMath.Lerp(MIN_HEIGHT, MAX_HEIGHT, a));
    }
}
