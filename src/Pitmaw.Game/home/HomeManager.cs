/*
 * Coordinates the home scene's parts, which are reached through one EditorReferences object.
 * OnWake registers the instance and applies config switches; OnStart then draws the rank bar,
 * name, play group and hole, asks for the ads and may go straight into a revenge match through
 * Launch. After that it reacts to calls: mode and skin changes redraw the affected parts and save
 * the choice, and DisplayHomeUI moves or switches the controls as popups open and close.
 */
using Pitmaw.Match.Lifecycle;
using Pitmaw.Engine;
using Pitmaw.Replays.Playback;
using Pitmaw.Progression;
using Pitmaw.Progression.Daily;
using Pitmaw.Services;
using Pitmaw.Services.Settings;
using Pitmaw.Services.Texts;

namespace Pitmaw.Home;

/// <summary>
/// The home screen: prepares the rank bar, name, play group and hole when the scene starts, slides the controls
/// away while a popup is open, and launches matches.
/// </summary>
public sealed partial class HomeManager : Component, IHomeScreen
{
    /// <summary>
    /// Each part is optional: the code tests it for null before use, so a scene may leave some out.
    /// </summary>
    public sealed class EditorReferences
    {
        public HomeLevel? level;
        public HomePseudo? pseudo;
        public SceneObject? mapSelectionArrows;
        public SceneObject? dailyButton;
        public HomeModes? modes;
        public HomePlay? play;
        public HomeNews? news;
        public SceneObject? missions;
        public SceneObject? goldCounter;
        public UIText? goldCounterText;
        public HomeHole? hole;
        public HomeSettings? settings;
        public HomeSkins? skins;
        public HomeStatistics? statistics;
        public HomeReplays? replays;
    }

    public static HomeManager? Instance => Runtime.Current?.Registry.Live<HomeManager>();

    public EditorReferences references = new();

    public static GeneralConfig General => ABTestLoader.Instance.generalConfig;

    protected override void OnWake()
    {
        // Registered on waking rather than in OnStart, so components that look the home screen up
        // in their own OnStart already find it.
        SceneObject.Runtime.Registry.Set<HomeManager>(this);
        GameServices.Register<IHomeScreen>(this);
        MatchStart.Register();
        ReplayViewerScene.Register();
        var useCurrency = ABTestLoader.Instance.currencyConfig.UseCurrency;
        references.goldCounter?.SetActive(useCurrency);
        if (useCurrency && references.goldCounterText != null)
            references.goldCounterText.Text = MassText.Format(PlayerData.Instance.TotalMass);
        if (General.DisableRank) references.level?.SceneObject.SetActive(false);
    }

    protected override void OnRemoved()
    {
        SceneObject.Runtime.Registry.Remove<HomeManager>(this);
        GameServices.Unregister<IHomeScreen>(this);
    }

    protected override void OnStart()
    {
        UpdateRankBar();
        HoldLevelInitialisationForDailyRewards();
        InitPseudo();
        InitPlay();
        InitHole();
        KorvaneServiceLocator.Ads?.ShowGDPRBanner();
        // Scheduled here only when daily rewards are off. When they are on, LevelInitialisation
        // schedules it, at once or after the panel closes, so one start does not schedule it
        // twice.
        if (!General.IsDailyRewardEnabled) Invoke(ShowCrossPromo, 1f);
        KorvaneServiceLocator.Ads?.ShowBanner(_ => { });
        KorvaneServiceLocator.Analytics?.MainView();
        // Starts the guard during which Play and PlayBigger ignore presses (PLAY_GUARD_SECONDS, 2
        // s).
        _startHomeTime = Time.RealTimeSinceStartup;
        RatingPrompt.AfterMatch();
        if (App.Instance is not { revenge: true } app) return;
        // Cleared before launching, so the next home start does not launch again. Launch is called
        // directly because Play and PlayBigger would refuse: their guard has only just begun.
        app.revenge = false;
        app.enableBigStart = true;
        Launch();
    }

    private static void ShowCrossPromo() => KorvaneServiceLocator.Ads?.ShowCrossPromo();

    // The daily rewards open over the home screen at start; the rank bar plays its reward once they close.
    private void HoldLevelInitialisationForDailyRewards()
    {
        if (!General.IsDailyRewardEnabled || DailyRewardsPanel.Instance is not { IsShowing: true } daily)
        {
            LevelInitialisation();
            return;
        }
        void Once()
        {
            // Unsubscribes itself first, so a later closing of the same panel does not run the
            // initialisation again.
            daily.OnClosing -= Once;
            LevelInitialisation();
        }
        daily.OnClosing += Once;
    }

    private void LevelInitialisation()
    {
        if (General.IsDailyRewardEnabled) Invoke(ShowCrossPromo, 1f);
        if (!General.DisableRank) UpdateRankBar();
    }

    private void InitPseudo()
    {
        var pseudo = references.pseudo;
        if (pseudo == null) return;
        pseudo.SetPseudo(HomePseudo.InitPseudo(PlayerData.Instance, HomeLanguage.IsChinese));
        if (CurrentSkin() is { } skin) pseudo.SetColor(skin.mainColor);
    }

    private void InitPlay()
    {
        var play = references.play;
        if (play == null) return;
        if (GameModeManager.Instance?.CurrentMode is { } mode) play.SetGameMode(mode);
        play.UpdateBestScore();
        // Without an ad service the result is null, which does not equal true, so the button keeps
        // its place.
        if (KorvaneServiceLocator.Ads?.IsPremium() == true) play.CenterPlayButton();
    }

    private void InitHole()
    {
        references.hole?.SetSkin(CurrentSkin());
        references.hole?.PlaySkinFX();
    }

    /// <summary>
    /// Without a current mode it returns before the save, so the stored LastMode is kept.
    /// </summary>
    public void OnChangeGameMode()
    {
        var mode = GameModeManager.Instance?.CurrentMode;
        if (mode == null) return;
        references.play?.SetGameMode(mode);
        references.play?.UpdateBestScore();
        var profile = PlayerData.Instance;
        profile.LastMode = mode.id;
        profile.SaveData();
    }

    /// <summary>
    /// Saves even when no skin is found: the index is stored as it stands, or 0 without an App, the
    /// hole is handed null and the name keeps its colour.
    /// </summary>
    public void OnChangeSkin()
    {
        var skin = CurrentSkin();
        references.hole?.SetSkin(skin);
        if (skin != null) references.pseudo?.SetColor(skin.mainColor);
        var profile = PlayerData.Instance;
        profile.Skin = App.Instance?.currentSkinIndex ?? 0;
        profile.SaveData();
    }

    /// <summary>True brings the home controls in, false sends them away (a popup opens).</summary>
    public void DisplayHomeUI(bool state)
    {
        var r = references;
        r.hole?.DisplayWithAnimation(state);
        r.level?.DisplayWithAnimation(state);
        r.skins?.DisplayWithAnimation(state);
        r.statistics?.DisplayWithAnimation(state);
        // Controls behind a config switch are touched only while their feature is on; otherwise
        // closing a popup would bring a disabled control into view.
        if (r.mapSelectionArrows != null && General.IsMapSelectionEnabled) r.mapSelectionArrows.SetActive(state);
        if (r.dailyButton != null && General.IsDailyRewardEnabled) r.dailyButton.SetActive(state);
        r.modes?.DisplayWithAnimation(state);
        r.pseudo?.SceneObject.SetActive(state);
        r.play?.SceneObject.SetActive(state);
        if (r.missions != null && General.IsMissionsEnabled) r.missions.SetActive(state);
        r.news?.DisplayWithAnimation(state);
        r.settings?.DisplayWithAnimation(state);
        if (state)
        {
            // Shown at once here, without the one-second delay used at start.
            ShowCrossPromo();
            r.hole?.PlaySkinFX();
        }
        else
        {
            KorvaneServiceLocator.Ads?.HideCrossPromo();
            r.hole?.StopSkinFX();
        }
    }
}
