using Pitmaw.Match;

namespace Pitmaw.Modes;

/// <summary>What every mode pays a hole by: experience per level, points per size class, points per victim level.</summary>
public static class ScoreTables
{
    /// <summary>A swallowed hole pays this many points and experience per level.</summary>
    public const int KILL_POINTS_PER_LEVEL = 5;

    /// <summary>Entry L: experience a level-L hole needs for L + 1; −1 ends the table.</summary>
    public static readonly ImmutableArray<int> XP_TABLE =
        [0, 10, 17, 24, 31, 38, 45, 52, 59, 66, 73, 80, 87, 94, 101, 108, 115, 122, 129, 136, -1, -1];

    /// <summary>Points (and experience) of a swallowed object, by its size class.</summary>
    public static readonly ImmutableArray<int> POINTS_PER_SIZE_TABLE =
        [0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 16, 18, 20, 23, 28, 30];

    /// <summary>The worth of an object of <paramref name="sizeClass"/>, the class held to the table.</summary>
    public static int PointsOfSize(int sizeClass) => POINTS_PER_SIZE_TABLE[Math.Clamp(sizeClass, 0, POINTS_PER_SIZE_TABLE.Length - 1)];

    /// <summary>Experience by the table row of the hole's level before the award, then the points.</summary>
    public static void Award(Hole hole, int xp, int points)
    {
        var level = Math.Clamp(hole.Level, 1, XP_TABLE.Length - 2);
        hole.AddXp(xp, XP_TABLE[level], XP_TABLE[level + 1]);
        hole.AddPoints(points);
    }
}
