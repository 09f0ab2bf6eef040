using Pitmaw.Match;
using Pitmaw.Modes.defaultgame;

namespace Pitmaw.Replays.Playback;

/// <summary>
/// Points a replay's match camera at any of its holes, framed for that hole's level as the player's own growth frames
/// it. Only the picture changes: the match plays on the same.
/// </summary>
public static class ReplayCamera
{
    /// <summary>Call in the replay's run after each step: the camera keeps to <paramref name="hole"/>.</summary>
    public static void Follow(Hole hole)
    {
        if (CameraManager.Instance is not { } camera) return;
        if (camera.Target != hole.SceneObject) camera.SetTarget(hole.SceneObject);
        if (GameManager.CameraDistance(HoleModeEnum.NormalMode, (hole.Level - 1) / 19f) is var (distance, height))
            camera.SetDistance(distance, height);
    }
}
