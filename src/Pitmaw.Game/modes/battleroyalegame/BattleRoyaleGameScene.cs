using Pitmaw.Engine;
using Pitmaw.Hud.Layout;
using Pitmaw.Match.Content;
using Pitmaw.Match.Lifecycle;

namespace Pitmaw.Modes.battleroyalegame;

/// <summary>
/// The battle royale's game scene: the match manager with its hole template, the camera, the on-screen stick and the
/// match interface. The map scene comes on top of it, loaded by the manager.
/// </summary>
public sealed class BattleRoyaleGameScene : ISceneBuilder
{
    public string Name => GameModeCatalogue.BATTLE_ROYALE_SCENE;
    public int BuildIndex => -1;

    public void Build(Scene scene) => ModeGameScene.Build<GameManager>(
        manager =>
        {
            manager.references.holeTemplate = HoleTemplateBuilder.BuildTemplate();
        },
        joystick =>
        {
            var ui = BattleRoyaleHudBuilder.Build(joystick);
            return loading => ui.references.loading = loading;
        });
}
