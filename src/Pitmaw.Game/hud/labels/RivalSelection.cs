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

    /// <summary>Fills <paramref name="picked"/> with one flag per rival: shown or not. Dead rivals are never shown.</summary>
    public static void Pick(Vector3 player, float playerSize, IReadOnlyList<RivalView> rivals, List<bool> picked,
        int nearest = NEAREST)
    {
        picked.Clear();
        for (var i = 0; i < rivals.Count; i++) picked.Add(false);
        // The nearest few, one at a time (a handful out of twenty at most); the earlier rival wins a tie.
        for (var n = 0; n < nearest; n++)
        {
            var best = -1;
            var bestDistance = 0f;
            for (var i = 0; i < rivals.Count; i++)
            {
                if (picked[i] || rivals[i].IsDead) continue;
                var d = Vector3.DistanceSquared(rivals[i].Position, player);
                if (best < 0 || d.CompareTo(bestDistance) < 0) (best, bestDistance) = (i, d);
            }
            if (best < 0) break;
            picked[best] = true;
        }
        for (var i = 0; i < rivals.Count; i++)
            if (CanEatPlayer(rivals[i], playerSize)) picked[i] = true;
    }
}
