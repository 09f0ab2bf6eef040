using Pitmaw.Engine;
using Pitmaw.Hud.Layout;
using Pitmaw.Match;
using Pitmaw.Match.Content;
using Pitmaw.Match.Lifecycle;
using Pitmaw.Scenes;

namespace Pitmaw.Modes.speedrungame;

/// <summary>
/// The speed run's game scene: the run's manager with its hole template, the camera, the on-screen stick and the
/// run's interface. The map scene comes on top of it, loaded by the manager.
/// </summary>
public sealed class SpeedRunGameScene : ISceneBuilder
{
    public string Name => GameModeCatalogue.SPEED_RUN_SCENE;
    public int BuildIndex => -1;

    public void Build(Scene scene)
    {
        var holder = new SceneObject("GameManager");
        // Authored values are in place before the manager wakes.
        holder.SetActive(false);
        holder.AddComponent<SceneLoadMarker>();
        var manager = holder.AddComponent<GameManager>();
        manager.references.holeTemplate = HoleTemplateBuilder.BuildTemplate();
        MatchCameraRig.Build();
        var joystick = new SceneObject("Joystick").AddComponent<FloatingJoystick>();
        var ui = SpeedRunHudBuilder.Build(joystick.SceneObject);
        ui.references.loading = UILoadingBuilder.Build(holder);
        holder.SetActive(true);
    }
}
