using Pitmaw.Engine;
using Pitmaw.Match.Lifecycle;
using Pitmaw.Progression;
using Pitmaw.Progression.Skins;
using Pitmaw.Scenes;
using Pitmaw.Services;
using Pitmaw.World;

namespace Pitmaw.Home;

public sealed partial class HomeManager
{
    /// <summary>Presses on play this soon after the home appeared are ignored (no queueing).</summary>
    public const float PLAY_GUARD_SECONDS = 2f;
    /// <summary>Played instead while a mode's own match scene is not part of the build yet.</summary>
    public const string DEVELOPMENT_MATCH_SCENE = "Sandbox";

    private float _startHomeTime;

    /// <summary>The scene the last launch loaded (null before the first).</summary>
    public string? LaunchedScene { get; private set; }

    private bool TooSoon => Time.RealTimeSinceStartup - _startHomeTime < PLAY_GUARD_SECONDS;

    /// <summary>Whether a press on play would start a match now.</summary>
    public bool AcceptsPlay => !TooSoon;

    /// <summary>The play button, and an event match started from a game-over screen (the flag changes nothing).</summary>
    public void Play(bool forcePirateMap)
    {
        if (TooSoon) return;
        if (App.Instance is { } app) app.enableBigStart = false;
        Launch();
    }

    /// <summary>After a completed rewarded video on the start-bigger button.</summary>
    public void PlayBigger()
    {
        if (TooSoon) return;
        if (App.Instance is { } app) app.enableBigStart = true;
        Launch();
    }

    /// <summary>Starts the event mode, remembering the mode to come back to.</summary>
    public void BonusPlayButtonClick()
    {
        GameModeManager.Instance?.EnterEventMode();
        Play(true);
    }

    // No connectivity gate in this build: the start runs at once.
    private void Launch() => StartMatch();

    private void StartMatch()
    {
        var mode = GameModeManager.Instance?.CurrentMode;
        if (mode == null)
        {
            Log.Error("HomeManager: no current game mode; was the first scene skipped?");
            return;
        }
        var profile = PlayerData.Instance;
        if (MapManager.Instance?.CurrentMap is { } map) profile.LastMap = map.id;
        profile.SaveData();
        KorvaneServiceLocator.Ads?.HideCrossPromo();
        HomeLoadingPanel.Instance?.Show();
        LaunchedScene = GameSceneOf(mode);
        SceneLoader.LoadScene(LaunchedScene, SceneLoadMode.Single);
    }

    private static string GameSceneOf(GameModeParameters mode)
    {
        if (SceneLoading.Registry.Find(mode.gameScene) != null) return mode.gameScene;
        Log.Warning($"HomeManager: the '{mode.id}' match scene '{mode.gameScene}' is not in this build; " +
                    $"opening '{DEVELOPMENT_MATCH_SCENE}' instead.");
        return DEVELOPMENT_MATCH_SCENE;
    }

    private static SkinParameters? CurrentSkin() => SkinManager.Instance.GetSkinWithIndex(App.Instance?.currentSkinIndex ?? 0);
}
