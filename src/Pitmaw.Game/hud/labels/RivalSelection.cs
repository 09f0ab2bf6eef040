using System.Numerics;

namespace Pitmaw.Hud.Labels;

/// <summary>A rival as the arrows see it: where it is, how wide its opening is, whether it is in play.</summary>
public readonly record struct RivalView(Vector3 Position, float Size, bool IsDead);

/// <summary>
/// Which rivals a player needs pointed out: the nearest few, and every one that can eat the player (a strictly
/// wider opening, as swallowing a hole asks), however far.
/// </summary>
public static class RivalSelection
{
    /// <summary>How many of the nearest rivals keep their arrow and name.</summary>
    public const int NEAREST = 3;

    /// <summary>A rival in play whose opening is wider than the player's can swallow the player.</summary>
    public static bool CanEatPlayer(RivalView rival, float playerSize) => !rival.IsDead && rival.Size > playerSize;

    /// <summary>One flag per rival: shown or not. Dead rivals are never shown.</summary>
    public static bool[] Pick(Vector3 player, float playerSize, IReadOnlyList<RivalView> rivals, int nearest = NEAREST)
    {
        var picked = new bool[rivals.Count];
        var byDistance = Enumerable.Range(0, rivals.Count).Where(i => !rivals[i].IsDead)
            .OrderBy(i => Vector3.DistanceSquared(rivals[i].Position, player)).ThenBy(i => i).ToList();
        foreach (var i in byDistance.Take(Math.Max(nearest, 0))) picked[i] = true;
        for (var i = 0; i < rivals.Count; i++)
            if (CanEatPlayer(rivals[i], playerSize)) picked[i] = true;
        return picked;
    }
}
