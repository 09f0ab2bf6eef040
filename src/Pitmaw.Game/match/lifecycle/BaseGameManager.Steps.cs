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
        StartTally();
    }

    public virtual void GameStart() => CheckToShowExtraTime();

    /// <summary>Decides once per match whether the extra-time offer may appear at its end.</summary>
    public void CheckToShowExtraTime()
    {
        ShouldShowExtraTime = ABTestLoader.Instance.extraTimeConfig.ExtraTimeEnabled &&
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

    /// <summary>
    /// The one way a capture travels: the object reports it, once, with the hole it went into (null for none); the
    /// mode pays that hole, which grows, and the views hear of it through <see cref="Captured"/>. Nothing is paid
    /// once the match is over, nor to a hole this match does not hold.
    /// </summary>
    public void ProcessCapture(FallingObjectBehaviour fob, Hole? eater)
    {
        if (_hasGameEnded) return;
        var paid = PaidHole(eater);
        CaptureReported(eater, paid);
        if (paid == null || fob.FallingObject is not { } fo) return;
        CollectMass(paid, fo);
        PayCapture(paid, fob, fo);
    }

    /// <summary>Whose capture it is: the hole it went into, when that is one of this match's.</summary>
    protected virtual Hole? PaidHole(Hole? eater) => eater != null && GetHole(eater.PlayerId) == eater ? eater : null;

    /// <summary>Hears every report while the match runs, paid or not.</summary>
    protected virtual void CaptureReported(Hole? eater, Hole? paid)
    {
    }

    /// <summary>The mode's pay for <paramref name="fo"/> swallowed by <paramref name="eater"/>.</summary>
    protected abstract void PayCapture(Hole eater, FallingObjectBehaviour fob, FallingObject fo);

    /// <summary>The base's share of a capture: currency mass for the local player's captures.</summary>
    private void CollectMass(Hole eater, FallingObject fo)
    {
        var currency = ABTestLoader.Instance.currencyConfig;
        if (!currency.UseCurrency || eater != _currentHole) return;
        _massCollected += currency.sizeMultiplier * fo.Points;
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
