using Pitmaw.Engine;
using Pitmaw.Match;

namespace Pitmaw.Modes;

public abstract partial class ModeGameManager<TSelf>
{
    /// <summary>Camera distance and height by the player's mode; none for a weakened opponent's mode.</summary>
    public static (float Distance, float Height)? CameraDistance(HoleModeEnum mode, float t) => mode switch
    {
        HoleModeEnum.NormalMode => (GameMath.Lerp(13, 175, t), GameMath.Lerp(16, 130, t)),
        HoleModeEnum.FrenzyMode => (GameMath.Lerp(26, 200, t), GameMath.Lerp(32, 150, t)),
        HoleModeEnum.ChaseMode => (GameMath.Lerp(75, 200, t), GameMath.Lerp(60, 150, t)),
        _ => null,
    };

    /// <summary>From now on the camera frames <paramref name="player"/> at each level it is set to.</summary>
    protected static void FollowGrowth(Hole player) => player.OnLevelChanged += level => FrameCamera(player.HoleMode, level);

    /// <summary>The camera pulls back (or in) to frame the player's hole of <paramref name="level"/> in <paramref name="mode"/>.</summary>
    protected static void FrameCamera(HoleModeEnum mode, int level)
    {
        if (CameraDistance(mode, (level - 1) / 19f) is var (distance, height)) CameraManager.Instance?.SetDistance(distance, height);
    }
}
