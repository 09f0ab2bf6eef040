using Pitmaw.Engine;
using Pitmaw.Home;
using Pitmaw.Match.Lifecycle;
using Pitmaw.Services;
using Pitmaw.Services.Connectivity;

namespace Pitmaw.Harness.Autoplay;

/// <summary>
/// A scripted player for unattended runs: steers the player's hole in every match and presses the buttons the run
/// puts up after a short human pause: the expert takes every offer (extra time, revive, double rewards), the
/// newcomer none. Kept for the whole run; <see cref="MatchesOver"/> counts the matches it saw end.
/// </summary>
public sealed class AutoPlayer : Component
{
    public const string OBJECT_NAME = "[AUTOPLAY]";

    private IHolePilot _pilot = new AutoPilot(0);
    private AutoAnswers _answers = new();
    private BaseGameManager? _match;

    public int MatchesOver { get; private set; }
    /// <summary>Off, it only answers the offers and leaves the hole where it is (bots get their chance at it).</summary>
    public bool steers = true;

    /// <summary>Held starts after which an unattended run stops trying (the network will not come back by itself).</summary>
    public const int HELD_STARTS_TO_GIVE_UP = 3;

    /// <summary>How many times the connectivity gate held the start of a match with its pop-up.</summary>
    public int StartsHeld { get; private set; }
    private bool _heldShown;

    /// <summary>How many times the home screen has shown in this run.</summary>
    public int HomeVisits { get; private set; }

    private HomeManager? _home;

    /// <summary>Adds the kept scripted player playing as <paramref name="style"/> (unless one is there already).</summary>
    public static AutoPlayer Install(Runtime runtime, AutoplayStyle style)
    {
        if (runtime.FindComponent<AutoPlayer>() is { } existing) return existing;
        var holder = new SceneObject(OBJECT_NAME);
        holder.KeepAlive();
        var player = holder.AddComponent<AutoPlayer>();
        player._pilot = style == AutoplayStyle.Newcomer
            ? new NewcomerPilot(runtime.Seed, p => ScreenSight.Sees(runtime, p))
            : new AutoPilot(runtime.Seed);
        player._answers = new AutoAnswers(takesOffers: style != AutoplayStyle.Newcomer);
        Log.Info($"Autoplay: a scripted player ({style.ToString().ToLowerInvariant()}) has the controls");
        return player;
    }

    /// <summary>The matches the run's scripted player saw end, or 0 without one.</summary>
    public static int MatchesOverIn(Runtime runtime) => runtime.FindComponent<AutoPlayer>()?.MatchesOver ?? 0;

    /// <summary>The home screens the run's scripted player saw, or 0 without one.</summary>
    public static int HomeVisitsIn(Runtime runtime) => runtime.FindComponent<AutoPlayer>()?.HomeVisits ?? 0;

    /// <summary>The starts the connectivity gate held for the run's scripted player, or 0 without one.</summary>
    public static int StartsHeldIn(Runtime runtime) => runtime.FindComponent<AutoPlayer>()?.StartsHeld ?? 0;

    protected override void OnStart() => SceneObject.Runtime.FeedingInput += Act;

    protected override void OnRemoved() => SceneObject.Runtime.FeedingInput -= Act;

    // As a host feeds input: as the frame begins, so the whole frame reads it and a replay's recording keeps it.
    private void Act()
    {
        try
        {
            Play();
        }
        catch (Exception e)
        {
            Log.Error($"AutoPlayer: {e}");
            if (SceneObject.Runtime.RethrowComponentErrors) throw;
        }
    }

    private void Play()
    {
        CountHomeVisits();
        CountHeldStarts();
        var match = BaseGameManager.Instance;
        if (match != _match)
        {
            _match = match;
            _counted = false;
        }
        _answers.Press(SceneObject.Runtime, Time.UnscaledDeltaTime);
        if (match == null) return;
        if (match._hasGameEnded)
        {
            if (!_counted) MatchesOver++;
            _counted = true;
            return;
        }
        var hole = match.CurrentHole;
        if (!steers || !match.HasGameStarted || match.GameIsPaused || hole == null || hole.IsDead) return;
        // The frame's own game time: it has not reached the clocks' delta yet as the frame begins.
        _pilot.Drive(SceneObject.Runtime.Input, hole, match.CurrentHoles, match.SwallowableObjects, Time.UnscaledDeltaTime * Time.TimeScale);
    }

    private bool _counted;

    private void CountHeldStarts()
    {
        var held = FlightModeController.Instance is { IsPopUpShown: true, IsInGamePopupOpen: false };
        if (held && !_heldShown)
        {
            StartsHeld++;
            Log.Info($"Autoplay: the start is held offline ({StartsHeld})");
        }
        _heldShown = held;
    }

    // Counts the home screens shown; the play button itself is one of the answers' buttons.
    private void CountHomeVisits()
    {
        var home = HomeManager.Instance;
        if (home == _home) return;
        _home = home;
        if (home == null) return;
        HomeVisits++;
        Log.Info($"Autoplay: home screen shown ({HomeVisits})");
    }
}
