using Pitmaw.Engine;
using Pitmaw.Hud.Layout;
using Pitmaw.Match;
using Pitmaw.Match.Content;
using Pitmaw.Match.Lifecycle;
using Pitmaw.Scenes;

namespace Pitmaw.Modes.defaultgame;

/// <summary>
/// The timer mode's game scene: the match manager with its hole template and phase skins, the camera, and the
/// on-screen stick. The map scene comes on top of it, loaded by the manager.
/// </summary>
public sealed class TimerGameScene : ISceneBuilder
{
    public string Name => GameModeCatalogue.TIMER_SCENE;
    public int BuildIndex => -1;

    public void Build(Scene scene)
    {
        var holder = new SceneObject("GameManager");
        // Authored values are in place before the manager wakes.
        holder.SetActive(false);
        holder.AddComponent<SceneLoadMarker>();
        var manager = holder.AddComponent<GameManager>();
        manager.references.holeTemplate = HoleTemplateBuilder.BuildTemplate();
        manager.references.playerFrenzyModeSkin = TimerSkinPalette.FrenzySkin();
        manager.references.playerChaseModeSkin = TimerSkinPalette.ChaseSkin();
        manager.references.opponentChaseModeSkin = TimerSkinPalette.WeakOpponentSkin();
        MatchCameraRig.Build();
        var joystick = new SceneObject("Joystick").AddComponent<FloatingJoystick>();
        var ui = TimerHudBuilder.Build(joystick.SceneObject);
        ui.references.loading = UILoadingBuilder.Build(holder);
        holder.SetActive(true);
    }
}
