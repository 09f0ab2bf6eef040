using System.Numerics;
using Pitmaw.Engine;

namespace Pitmaw.World.Towns;

/// <summary>
/// A map scene opened on its own (no game scene with its camera) gets a camera over the player's first spawn point,
/// or high over the middle of the town.
/// </summary>
public static class TownPreviewCamera
{
    public static Camera Add(SceneObject mapRoot, TownLayout layout, TownTheme theme, bool fromAbove)
    {
        var o = new SceneObject("Preview camera", mapRoot) { Tag = Camera.MAIN_TAG };
        var camera = o.AddComponent<Camera>();
        camera.Background = theme.Sky;
        camera.Near = fromAbove ? 5f : 0.5f;
        camera.Far = 1500f;
        var target = fromAbove || layout.SpawnSets.Count == 0 ? Vector3.Zero : layout.SpawnSets[0][0];
        // The match camera at a low level sits close behind and above the hole.
        o.Position = fromAbove ? new Vector3(0, 420f, -260f) : target + new Vector3(0, 22f, -26f);
        o.LookAt(target);
        return camera;
    }
}
