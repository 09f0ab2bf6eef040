using Pitmaw.Engine;
using Pitmaw.Hud;
using Pitmaw.Match.Lifecycle;

namespace Pitmaw.Modes;

/// <summary>
/// The base of every mode's match interface: the fade-to-black exits home, the extra-time offer and the close of
/// the half-time pause.
/// </summary>
public abstract class BaseUIManager : Component
{
    public const string PLACEMENT_HALF_TIME = "half_time";

    /// <summary>The current mode's interface manager.</summary>
    public static BaseUIManager? BaseInstance => Runtime.Current?.Registry.Live<BaseUIManager>();

    public UIBlackScreen? blackScreen;
    public ExtraTimeUI? extraTimeUI;
    public HalfTimeUI? HalfTime;
    /// <summary>The on-screen stick's object.</summary>
    public SceneObject? Joystick;
    /// <summary>Everything shown while the match is played.</summary>
    public SceneObject? hudRoot;
    /// <summary>Escape's pause over live play.</summary>
    public PausePanel? pausePanel;

    protected override void OnWake() => SceneObject.Runtime.Registry.Set<BaseUIManager>(this);

    protected override void OnRemoved()
    {
        SceneObject.Runtime.Registry.Remove<BaseUIManager>(this);
    }

    public void CALLBACK_BUTTON_ReloadGame() => FadeThen(m => m.LoadHome());

    public void CALLBACK_BUTTON_ReloadGameWithRewarded() => FadeThen(m => m.LoadHomeWithRewarded());

    public void CALLBACK_BUTTON_ReloadGameWithEventGameMode() => FadeThen(m => m.LoadHomeWithEventGameMode());

    /// <summary>Offers extra seconds; the HUD comes back when some were granted.</summary>
    public void ShowExtraTime(Action<int>? addTime)
    {
        Action<int> callback = seconds =>
        {
            // A video that ends after the match did grants nothing.
            if (BaseGameManager.Instance is { _hasGameEnded: true }) seconds = 0;
            addTime?.Invoke(seconds);
            if (seconds > 0) hudRoot?.SetActive(true);
        };
        hudRoot?.SetActive(false);
        if (extraTimeUI != null) extraTimeUI.Show(callback);
        else callback(0);
    }

    /// <summary>Takes <paramref name="half"/> as this interface's half-time panel, its ways out closing it here.</summary>
    public HalfTimeUI UseHalfTime(HalfTimeUI half)
    {
        half.goOn = WatchFSToHide;
        half.resume = HideHalfTime;
        return HalfTime = half;
    }

    /// <summary>The half-time panel's close: through an interstitial, then the match resumes.</summary>
    public void WatchFSToHide() => MatchAdverts.ShowInterstitial(PLACEMENT_HALF_TIME, HideHalfTime);

    /// <summary>
    /// The match has ended: every panel of play goes (the pause, half time, an extra-time offer still up or its
    /// video still playing), so nothing waits over or answers under the game over.
    /// </summary>
    protected void CloseMatchPanels()
    {
        pausePanel?.Close();
        HalfTime?.SceneObject.SetActive(false);
        extraTimeUI?.Withdraw();
    }

    public void HideHalfTime()
    {
        Joystick?.SetActive(true);
        HalfTime?.SceneObject.SetActive(false);
        if (BaseGameManager.Instance is { } match) match.GameIsPaused = false;
    }

    /// <summary>While the match loads: no HUD, no result screen under <paramref name="gameOverRoot"/>, none of <paramref name="widgets"/>.</summary>
    protected void HideForLoading(SceneObject? gameOverRoot, params Component?[] widgets)
    {
        hudRoot?.SetActive(false);
        gameOverRoot?.SetActive(false);
        foreach (var widget in widgets) Hide(widget);
    }

    /// <summary>The countdown starts: the HUD appears with the steering hint, the loading screen gone.</summary>
    protected void ShowForCountdown(UILoading? loading, UITutorial? tutorial)
    {
        hudRoot?.SetActive(true);
        loading?.Hide();
        tutorial?.Show();
    }

    protected static void Show(Component? widget) => widget?.SceneObject.SetActive(true);

    protected static void Hide(Component? widget) => widget?.SceneObject.SetActive(false);

    /// <summary>Fades to black, then leaves through the match manager.</summary>
    protected void FadeThen(Action<BaseGameManager> leave)
    {
        void Leave()
        {
            if (BaseGameManager.Instance is { } match) leave(match);
        }
        if (blackScreen != null) blackScreen.Show(Leave);
        else Leave();
    }
}
