using Pitmaw.Engine;
using Pitmaw.Hud.Layout;
using Pitmaw.Match.Content;
using Pitmaw.Match.Lifecycle;

namespace Pitmaw.Modes.defaultgame;

/// <summary>
/// The timer mode's game scene: the match manager with its hole template and phase skins, the camera, and the
/// on-screen stick. The map scene comes on top of it, loaded by the manager.
/// </summary>
public sealed class TimerGameScene : ISceneBuilder
{
    public string Name => GameModeCatalogue.TIMER_SCENE;
    public int BuildIndex => -1;

    public void Build(Scene scene) => ModeGameScene.Build<GameManager>(
        manager =>
        {
            manager.references.holeTemplate = HoleTemplateBuilder.BuildTemplate();
            manager.references.playerFrenzyModeSkin = TimerSkinPalette.FrenzySkin();
            manager.references.playerChaseModeSkin = TimerSkinPalette.ChaseSkin();
            manager.references.opponentChaseModeSkin = TimerSkinPalette.WeakOpponentSkin();
        },
        joystick =>
        {
            var ui = TimerHudBuilder.Build(joystick);
            return loading => ui.references.loading = loading;
        });
}
