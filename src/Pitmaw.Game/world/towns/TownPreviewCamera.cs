using System.Numerics;
using Pitmaw.Engine;

namespace Pitmaw.World.Towns;

/// <summary>
/// A map scene opened on its own (no game scene with its camera) gets a camera over the player's first spawn point,
/// or, with <see cref="FromAbove"/>, high over the middle of the town.
/// </summary>
public static class TownPreviewCamera
{
    /// <summary>Set before loading a map alone to look down on the whole town.</summary>
    public static bool FromAbove { get; set; }

    public static Camera Add(SceneObject mapRoot, TownLayout layout, TownTheme theme)
    {
        var o = new SceneObject("Preview camera", mapRoot) { Tag = Camera.MainTag };
        var camera = o.AddComponent<Camera>();
        camera.Background = theme.Sky;
        camera.Near = FromAbove ? 5f : 0.5f;
        camera.Far = 1500f;
        var target = FromAbove || layout.SpawnSets.Count == 0 ? Vector3.Zero : layout.SpawnSets[0][0];
        // The match camera at a low level sits close behind and above the hole.
        o.Position = FromAbove ? new Vector3(0, 420f, -260f) : target + new Vector3(0, 22f, -26f);
        o.LookAt(target);
        return camera;
    }
}
