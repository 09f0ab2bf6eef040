using Pitmaw.Engine;
using Pitmaw.Progression.Junkyard;
using Pitmaw.Scenes;
using Pitmaw.Services;
using Pitmaw.Services.Ads;
using Pitmaw.Services.Analytics;
using Pitmaw.Services.Settings;

namespace Pitmaw.Match.Lifecycle;

public abstract partial class BaseGameManager
{
    public const int HOME_SCENE_INDEX = 1;
    public const string PLACEMENT_GAME_OVER = AdPlacements.GAME_OVER;
    public const string PLACEMENT_DOUBLE_XP = AnalyticsController.RV_Double_XP;
    public const string PLACEMENT_GET_REVENGE = AnalyticsController.RV_Get_Revenge;
    public const string PLACEMENT_GET_GAME_MODE = AnalyticsController.RV_Get_Game_Mode;

    private static IAdverts? Adverts => GameServices.Get<IAdverts>();

    /// <summary>Back home through an interstitial.</summary>
    public void LoadHome()
    {
        if (Adverts is { } ads) ads.ShowInterstitial(PLACEMENT_GAME_OVER, LoadHomeScene);
        else LoadHomeScene();
    }

    /// <summary>Back home through a rewarded video that pays the star reward again when watched.</summary>
    public void LoadHomeWithRewarded()
    {
        ThroughRewarded(PLACEMENT_DOUBLE_XP, completed =>
        {
            RewardAds(completed);
            LoadHomeScene();
        });
    }

    /// <summary>A rematch of this match scene; a watched video makes the next match start bigger.</summary>
    public void LoadHomeWithGetBiggerABTest()
    {
        var scene = SceneObject.Scene;
        ThroughRewarded(PLACEMENT_GET_REVENGE, completed =>
        {
            if (completed && App.Instance is { } app) app.enableBigStart = true;
            ReloadMatchScene(scene);
        });
    }

    private static void ReloadMatchScene(Scene? scene)
    {
        if (scene == null) LoadHomeScene();
        else if (scene.BuildIndex >= 0) SceneLoader.LoadScene(scene.BuildIndex, SceneLoadMode.Single);
        else SceneLoader.LoadScene(scene.Name, SceneLoadMode.Single);
    }

    /// <summary>A watched video opens the event match; otherwise back home.</summary>
    public void LoadHomeWithEventGameMode()
    {
        ThroughRewarded(PLACEMENT_GET_GAME_MODE, completed =>
        {
            var launcher = GameServices.Get<IMatchLauncher>();
            if (!completed || launcher == null)
            {
                LoadHomeScene();
                return;
            }
            GameModeManager.Instance?.EnterEventMode();
            launcher.Play(true);
        });
    }

    /// <summary>Runs <paramref name="then"/> with the video's result; without an ads service, as not watched.</summary>
    private static void ThroughRewarded(string placement, Action<bool> then)
    {
        if (Adverts is { } ads) ads.ShowRewarded(placement, then);
        else then(false);
    }

    // Through the queue, so the match's finished map load is forgotten and the arrival is timed. With the currency
    // on, the match's mass is paid out in the junkyard first, which leads home itself.
    private static void LoadHomeScene()
    {
        if (ABTestLoader.Instance.currencyConfig.UseCurrency) SceneLoader.LoadScene(JunkyardUI.SCENE_NAME, SceneLoadMode.Single);
        else SceneLoader.LoadScene(HOME_SCENE_INDEX, SceneLoadMode.Single);
    }
}
