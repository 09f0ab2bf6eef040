using System.Numerics;

namespace Pitmaw.Match;

/// <summary>Which rival holes the player must be able to see: those big enough to eat it and close enough to reach it soon.</summary>
public static class RivalThreat
{
    /// <summary>How near a rival's rim must come to matter, as a share of the camera's distance to the player.</summary>
    public const float RANGE_RATIO = 1f;

    public static bool Matters(Hole rival, Hole player, float cameraDistance)
    {
        if (rival == player || rival.IsDead || player.IsDead || rival.Size <= player.Size) return false;
        var apart = rival.CurrentPosition - player.CurrentPosition;
        var gap = new Vector2(apart.X, apart.Z).Length() - rival.Size * 0.5f;
        return gap <= RANGE_RATIO * cameraDistance;
    }
}
