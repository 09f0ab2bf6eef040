using Pitmaw.Engine;
using Pitmaw.Match.Lifecycle.Triggers;
using Pitmaw.Progression;
using Pitmaw.Services;
using Pitmaw.Services.Analytics;
using Pitmaw.Services.Connectivity;
using Pitmaw.Services.Settings;
using Pitmaw.Services.Sound;

namespace Pitmaw.Match.Lifecycle;

public abstract partial class BaseGameManager
{
    /// <summary>Id of the game mode this match was started in, or empty when none is known.</summary>
    public string GameModeId { get; private set; } = "";

    /// <summary>Prepares a new match: freeze on lost network, report the start, clear the flags.</summary>
    public virtual void GameInit()
    {
        GameServices.Get<IInGameConnectivity>()?.RegisterToInGameDisconnection(
            () => Hold(HOLD_NETWORK),
            () => Release(HOLD_NETWORK));
        GameServices.Get<IMatchAnalytics>()?.GameStart();
        _hasGameLoaded = false;
        _hasGameStarted = false;
        _hasGameEnded = false;
        GameModeId = GameModeManager.Instance?.CurrentMode?.id ?? "";
    }

    public virtual void GameStart() => CheckToShowExtraTime();

    /// <summary>Decides once per match whether the extra-time offer may appear at its end.</summary>
    public void CheckToShowExtraTime()
    {
        ShouldShowExtraTime = ABTestLoader.Current.extraTimeConfig.ExtraTimeEnabled &&
                              (GameServices.Get<IExtraTimeTrigger>()?.ShouldTriggerExtraTime() ?? true);
    }

    /// <summary>The shared end of a match: quiet the hole, report, store the mass, cheer when not eaten.</summary>
    public virtual void GameEnd(bool eaten, int position)
    {
        var sounds = GameServices.Get<IGameSounds>();
        sounds?.MuteMovingSound();
        GameServices.Get<IMatchAnalytics>()?.GameEnd(eaten, _currentHole?.Points ?? 0, _killCount, position, null);
        var profile = GameServices.Get<IMatchProfile>();
        if (profile != null) profile.CollectedMass = _massCollected;
        if (!eaten) sounds?.PlaySound(SoundNames.LEVEL_COMPLETE);
    }

    /// <summary>The base's share of a capture: currency mass for the local player's captures.</summary>
    public virtual void ProcessCapture(FallingObjectBehaviour fob, int holeId)
    {
        var currency = ABTestLoader.Current.currencyConfig;
        if (!currency.UseCurrency || _currentHole == null || holeId != _currentHole.PlayerId) return;
        _massCollected += currency.sizeMultiplier * (fob.FallingObject?.Points ?? 0);
    }

    /// <summary>A rewarded video watched to the end pays the match's star reward again.</summary>
    public virtual void RewardAds(bool complete)
    {
        if (!complete) return;
        GameServices.Get<IRankRewards>()?.AddXpReward(_reward);
        _reward = 0;
    }

    /// <summary>Debug hook: the timer mode cuts its remaining time.</summary>
    public virtual void FinishGame()
    {
    }

    public void HalfTimeDone() => GameIsPaused = false;
}
