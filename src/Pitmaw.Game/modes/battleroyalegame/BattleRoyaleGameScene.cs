using Pitmaw.Engine;
using Pitmaw.Hud;
using Pitmaw.Match;
using Pitmaw.Match.Lifecycle;

namespace Pitmaw.Modes.battleroyalegame;

/// <summary>The battle royale's game scene: its manager and its interface on the shared game scene.</summary>
public sealed class BattleRoyaleGameScene : ModeGameScene<GameManager>
{
    public override string Name => GameModeCatalogue.BATTLE_ROYALE_SCENE;

    protected override void Dress(GameManager manager, Hole holeTemplate) => manager.references.holeTemplate = holeTemplate;

    protected override Action<UILoading> BuildInterface(SceneObject joystick)
    {
        var ui = BattleRoyaleHudBuilder.Build(joystick);
        return loading => ui.references.loading = loading;
    }
}
