using Pitmaw.Engine;
using Pitmaw.Hud;
using Pitmaw.Hud.Layout;
using Pitmaw.Match;
using Pitmaw.Match.Lifecycle;
using Pitmaw.Progression.Achievements;
using Pitmaw.Scenes;

namespace Pitmaw.Modes;

/// <summary>
/// What every mode's game scene holds: the mode's manager, the camera, the on-screen stick, and the mode's interface
/// with its loading screen. The map scene comes on top of it, loaded by the manager.
/// </summary>
internal static class ModeGameScene
{
    /// <param name="dress">Sets the manager's authored values; it runs before the manager wakes.</param>
    /// <param name="buildInterface">Builds the mode's interface around the stick; what it returns takes the loading
    /// screen, made after the interface so that it covers it.</param>
    public static void Build<TManager>(Action<TManager> dress, Func<SceneObject, Action<UILoading>> buildInterface)
        where TManager : BaseGameManager, new()
    {
        new SceneObject("[PRELOAD_CHECK]").AddComponent<PreloadCheck>();
        var holder = new SceneObject("GameManager");
        holder.SetActive(false);
        holder.AddComponent<SceneLoadMarker>();
        new SceneObject(AchievementManager.OBJECT_NAME, holder).AddComponent<AchievementManager>();
        dress(holder.AddComponent<TManager>());
        MatchCameraRig.Build();
        var joystick = new SceneObject("Joystick").AddComponent<FloatingJoystick>();
        var takeLoading = buildInterface(joystick.SceneObject);
        takeLoading(UILoadingBuilder.Build(holder));
        holder.SetActive(true);
    }
}
