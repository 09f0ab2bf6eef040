using Pitmaw.Engine;
using Pitmaw.Hud.Layout;
using Pitmaw.Match;
using Pitmaw.Match.Content;
using Pitmaw.Match.Lifecycle;
using Pitmaw.Scenes;

namespace Pitmaw.Modes.battleroyalegame;

/// <summary>
/// The battle royale's game scene: the match manager with its hole template, the camera, the on-screen stick and the
/// match interface. The map scene comes on top of it, loaded by the manager.
/// </summary>
public sealed class BattleRoyaleGameScene : ISceneBuilder
{
    public string Name => GameModeCatalogue.BATTLE_ROYALE_SCENE;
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
        var ui = BattleRoyaleHudBuilder.Build(joystick.SceneObject);
        ui.references.loading = UILoadingBuilder.Build(holder);
        holder.SetActive(true);
    }
}
