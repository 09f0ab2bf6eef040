using Pitmaw.Engine;
using Pitmaw.Match.Lifecycle;
using Pitmaw.Progression.Achievements;
using Pitmaw.Progression.Skins;
using Pitmaw.Services;
using Pitmaw.Services.Connectivity;

namespace Pitmaw.Home;

public sealed partial class HomeManager
{
    /// <summary>Presses on play this soon after the home appeared are ignored (no queueing).</summary>
    public const float PLAY_GUARD_SECONDS = 2f;
    /// <summary>Played instead while a mode's own match scene is not part of the build yet.</summary>
    public const string DEVELOPMENT_MATCH_SCENE = MatchStart.DEVELOPMENT_MATCH_SCENE;

    private float _startHomeTime;
    private bool _launched;

    private bool TooSoon => Time.RealTimeSinceStartup - _startHomeTime < PLAY_GUARD_SECONDS;

    /// <summary>Whether a press on play would start a match now.</summary>
    public bool AcceptsPlay => !TooSoon && !_launched;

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

    // The connectivity gate may hold the start (the player can press again once the pop-up is closed); once let
    // through it runs under the loading cover. A second press before the match scene has taken over would load it
    // a second time.
    private void Launch()
    {
        if (_launched) return;
        if (FlightModeController.Instance is { } gate) gate.TryStartGame(StartMatch);
        else StartMatch();
    }

    private void StartMatch()
    {
        if (_launched) return;
        _launched = true;
        AchievementManager.Instance?.ResetTemporaryData();
        HomeLoadingPanel.Instance?.Show();
        MatchStart.Run();
    }

    private static SkinParameters? CurrentSkin() => SkinManager.Instance?.GetSkinWithIndex(App.Instance?.currentSkinIndex ?? 0);
}
