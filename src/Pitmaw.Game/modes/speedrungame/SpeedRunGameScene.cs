using Pitmaw.Engine;
using Pitmaw.Hud;
using Pitmaw.Match;
using Pitmaw.Match.Lifecycle;

namespace Pitmaw.Modes.speedrungame;

/// <summary>The speed run's game scene: the run's manager and its interface on the shared game scene.</summary>
public sealed class SpeedRunGameScene : ModeGameScene<GameManager>
{
    public override string Name => GameModeCatalogue.SPEED_RUN_SCENE;

    protected override void Dress(GameManager manager, Hole holeTemplate) => manager.references.holeTemplate = holeTemplate;

    protected override Action<UILoading> BuildInterface(SceneObject joystick)
    {
        var ui = SpeedRunHudBuilder.Build(joystick);
        return loading => ui.references.loading = loading;
    }
}
