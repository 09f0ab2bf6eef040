using Pitmaw.Engine;
using Pitmaw.Hud;
using Pitmaw.Hud.Layout;
using Pitmaw.Match;
using Pitmaw.Match.Content;
using Pitmaw.Match.Lifecycle;
using Pitmaw.Progression.Achievements;
using Pitmaw.Progression.Skins;
using Pitmaw.Scenes;

namespace Pitmaw.Modes;

/// <summary>
/// What every mode's game scene holds: the mode's manager with its hole template, the camera, the on-screen stick,
/// and the mode's interface with its loading screen. The map scene comes on top of it, loaded by the manager.
/// </summary>
public abstract class ModeGameScene<TManager> : ISceneBuilder where TManager : BaseGameManager, new()
{
    public abstract string Name { get; }
    public int BuildIndex => -1;

    /// <summary>Gives the manager the hole template; it runs before the manager wakes.</summary>
    protected abstract void Dress(TManager manager, Hole holeTemplate);

    /// <summary>
    /// Builds the mode's interface around the stick; what it returns takes the loading screen, made after the
    /// interface so that it covers it.
    /// </summary>
    protected abstract Action<UILoading> BuildInterface(SceneObject joystick);

    public void Build(Scene scene)
    {
        new SceneObject("[PRELOAD_CHECK]").AddComponent<PreloadCheck>();
        var holder = new SceneObject("GameManager");
        holder.SetActive(false);
        holder.AddComponent<SceneLoadMarker>();
        new SceneObject(AchievementManager.OBJECT_NAME, holder).AddComponent<AchievementManager>();
        SkinManager.AddToScene(holder);
        Dress(holder.AddComponent<TManager>(), HoleTemplateBuilder.BuildTemplate());
        MatchCameraRig.Build();
        var joystick = new SceneObject("Joystick").AddComponent<FloatingJoystick>();
        var takeLoading = BuildInterface(joystick.SceneObject);
        takeLoading(UILoadingBuilder.Build(holder));
        holder.SetActive(true);
    }
}
