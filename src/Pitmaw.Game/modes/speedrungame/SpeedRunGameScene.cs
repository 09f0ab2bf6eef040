using Pitmaw.Engine;
using Pitmaw.Hud.Layout;
using Pitmaw.Match.Content;
using Pitmaw.Match.Lifecycle;

namespace Pitmaw.Modes.speedrungame;

/// <summary>
/// The speed run's game scene: the run's manager with its hole template, the camera, the on-screen stick and the
/// run's interface. The map scene comes on top of it, loaded by the manager.
/// </summary>
public sealed class SpeedRunGameScene : ISceneBuilder
{
    public string Name => GameModeCatalogue.SPEED_RUN_SCENE;
    public int BuildIndex => -1;

    public void Build(Scene scene) => ModeGameScene.Build<GameManager>(
        manager =>
        {
            manager.references.holeTemplate = HoleTemplateBuilder.BuildTemplate();
        },
        joystick =>
        {
            var ui = SpeedRunHudBuilder.Build(joystick);
            return loading => ui.references.loading = loading;
        });
}
