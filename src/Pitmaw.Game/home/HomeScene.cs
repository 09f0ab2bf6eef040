using Korvane.UI;
using Pitmaw.Engine;
using Pitmaw.Home.Layout;
using Pitmaw.Hud.Layout;
using Pitmaw.Progression.Achievements;
using Pitmaw.Progression.Skins;
using Pitmaw.Scenes;

namespace Pitmaw.Home;

/// <summary>Scene 1: the home screen, where every run starts and every match returns.</summary>
public sealed class HomeScene : ISceneBuilder
{
    public const string NAME = "Home";
    public const int BUILD_INDEX = 1;

    public string Name => NAME;
    public int BuildIndex => BUILD_INDEX;

    public void Build(Scene scene)
    {
        new SceneObject("[PRELOAD_CHECK]").AddComponent<PreloadCheck>();
        // Everything is made switched off and woken at the end, so each component wakes with its references set.
        var home = new SceneObject("Home");
        home.SetActive(false);
        var (hole, mapStage) = HomeStage.Build(home);
        var root = Canvas(home, "HomeCanvas", 0);
        // The home screen already fills its reference area upright and wide: its popups grow with the interface
        // scale, the screen itself only shrinks with it.
        root.GetComponent<Engine.Canvas>()!.Scaling = InterfaceScaling.ShrinksOnly;
        root.AddComponent<SceneLoadMarker>();
        var popups = Canvas(home, "HomePopups", ScreenLayers.MODAL + 10);

        new SceneObject(AchievementManager.OBJECT_NAME, home).AddComponent<AchievementManager>();
        var manager = new SceneObject("[HOME]", home).AddComponent<HomeManager>();
        var r = manager.references;
        r.hole = hole;
        r.level = RankBarBuilder.Build(root, popups);
        MapListBuilder.BuildMaps(mapStage);
        HomeHeaderBuilder.Build(root, popups, r);
        r.mapSelectionArrows = MapListBuilder.BuildArrows(root);
        r.modes = ModePickerBuilder.Build(root, popups);
        r.play = PlayGroupBuilder.Build(root);
        r.settings = SettingsPopupBuilder.Build(root, popups);
        // The scene's skin catalogue, before the panels that offer skins are built.
        var skins = SkinManager.AddToScene();
        r.dailyButton = DailyRewardsBuilder.Build(root, popups, skins);
        r.skins = SkinShopBuilder.Build(root, popups);
        r.statistics = StatisticsButtonBuilder.Build(root, popups);
        r.replays = ReplayListBuilder.Build(r.play.SceneObject, popups);
        NoAdsButtonBuilder.Build(root, r.settings);
        r.missions = MissionsBuilder.Build(root, popups);
        // Every home text is read in the language it was built in: a new language rebuilds the screen.
        r.settings.LanguageChangedOnClose += () => SceneLoader.LoadScene(BUILD_INDEX, SceneLoadMode.Single);
        LoadingCoverBuilder.Build(Canvas(home, "HomeLoadingCanvas", ScreenLayers.MODAL + 100));
        home.SetActive(true);
        // Skins unlocked at the end of the last match are announced here.
        SkinNotificationBanner.Build();
    }

    private static SceneObject Canvas(SceneObject home, string name, int sortingOrder)
    {
        var canvas = HomeWidgets.Canvas(name, sortingOrder);
        canvas.SetParent(home, keepWorldPlacement: false);
        return canvas;
    }
}
