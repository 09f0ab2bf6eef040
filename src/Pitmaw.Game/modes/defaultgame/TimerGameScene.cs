using Pitmaw.Engine;
using Pitmaw.Hud;
using Pitmaw.Match;
using Pitmaw.Match.Lifecycle;

namespace Pitmaw.Modes.defaultgame;

/// <summary>The timer mode's game scene: the match manager with its phase skins, and its interface, on the shared game scene.</summary>
public sealed class TimerGameScene : ModeGameScene<GameManager>
{
    public override string Name => GameModeCatalogue.TIMER_SCENE;

    protected override void Dress(GameManager manager, Hole holeTemplate)
    {
        manager.references.holeTemplate = holeTemplate;
        manager.references.playerFrenzyModeSkin = TimerSkinPalette.FrenzySkin();
        manager.references.playerChaseModeSkin = TimerSkinPalette.ChaseSkin();
        manager.references.opponentChaseModeSkin = TimerSkinPalette.WeakOpponentSkin();
    }

    protected override Action<UILoading> BuildInterface(SceneObject joystick)
    {
        var ui = TimerHudBuilder.Build(joystick);
        return loading => ui.references.loading = loading;
    }
}
