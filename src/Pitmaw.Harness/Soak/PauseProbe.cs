using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Hud;
using Pitmaw.Match;
using Pitmaw.Match.Lifecycle;
using Pitmaw.Modes;

namespace Pitmaw.Harness.Soak;

/// <summary>
/// Pauses a soaked match now and then as a player would, by the pause key or by leaving the window, holds it a
/// while and checks that nothing in it moved or counted down meanwhile: no hole, no body in motion, no clock, no
/// death countdown, no phase. Each thing that changed under a pause is one fault. Its own seeded draws leave the
/// game's random sequence alone.
/// </summary>
public sealed class PauseProbe
{
    /// <summary>Frames of play between two pauses, drawn between these.</summary>
    public const int MIN_PLAY_FRAMES = 240, MAX_PLAY_FRAMES = 900;
    /// <summary>Frames a pause is held, drawn between these.</summary>
    public const int MIN_HELD_FRAMES = 30, MAX_HELD_FRAMES = 150;
    /// <summary>How far a thing may drift and still count as standing still (float sums of nothing).</summary>
    public const float STILL = 1e-4f;
    private const int KEPT_NOTES = 4;

    private enum Phase { Playing, Asked, Held, Resuming }

    private readonly BaseGameManager _match;
    private readonly Random _random;
    private Phase _phase = Phase.Playing;
    private PausePanel? _pause;
    private int _framesLeft;
    private bool _byFocus;
    private Dictionary<string, float> _still = new();
    private readonly HashSet<string> _moved = new();

    public PauseProbe(BaseGameManager match, int seed)
    {
        _match = match;
        _random = new Random(seed);
        _framesLeft = _random.Next(MIN_PLAY_FRAMES, MAX_PLAY_FRAMES);
    }

    /// <summary>Pauses that opened and were held.</summary>
    public int Pauses { get; private set; }
    /// <summary>Pauses asked for where the match did not take one (before the start, over a panel, near half time).</summary>
    public int Refused { get; private set; }
    /// <summary>Things that moved or counted down under a pause, once per thing and pause.</summary>
    public int Faults { get; private set; }
    public List<string> Notes { get; } = new();

    /// <summary>Call once per frame, after the frame: presses, holds, checks and lets go.</summary>
    public void Step(Runtime runtime)
    {
        runtime.Input.KeyUp(Key.Escape);
        // Found by type: the battle royale's interface is not the base instance (it has no half time).
        var pause = _pause ??= runtime.FindComponent<PausePanel>();
        if (pause == null || _match.IsDestroyed) return;
        switch (_phase)
        {
            case Phase.Playing:
                if (!_match.HasGameStarted || _match._hasGameEnded || --_framesLeft > 0) return;
                // Not over a panel of its own: Escape would answer it (the speed run's extra-time offer holds nothing).
                if (_match.GameIsPaused || runtime.FindComponent<ExtraTimeUI>() is { SceneObject.ActiveInHierarchy: true })
                {
                    _framesLeft = MIN_HELD_FRAMES;
                    return;
                }
                _byFocus = _random.Next(2) == 0;
                if (_byFocus) runtime.SendFocus(false);
                else runtime.Input.KeyDown(Key.Escape);
                _phase = Phase.Asked;
                return;
            case Phase.Asked:
                if (!pause.IsOpen)
                {
                    Refused++;
                    if (_byFocus) runtime.SendFocus(true);
                    Replay();
                    return;
                }
                Pauses++;
                _still = Snapshot(runtime);
                _moved.Clear();
                _framesLeft = _random.Next(MIN_HELD_FRAMES, MAX_HELD_FRAMES);
                _phase = Phase.Held;
                return;
            case Phase.Held:
                Compare(Snapshot(runtime));
                if (--_framesLeft > 0) return;
                if (_byFocus) runtime.SendFocus(true);
                runtime.Input.KeyDown(Key.Escape);
                _phase = Phase.Resuming;
                return;
            case Phase.Resuming:
                if (pause.IsOpen && !_match._hasGameEnded) Note("the pause key did not resume");
                Replay();
                return;
        }
    }

    private void Replay()
    {
        _framesLeft = _random.Next(MIN_PLAY_FRAMES, MAX_PLAY_FRAMES);
        _phase = Phase.Playing;
    }

    private void Compare(Dictionary<string, float> now)
    {
        foreach (var (what, value) in _still)
        {
            if (!now.TryGetValue(what, out var current) || MathF.Abs(current - value) <= STILL || !_moved.Add(what)) continue;
            Faults++;
            Note($"{what} went from {value:0.###} to {current:0.###} under the pause");
        }
    }

    private void Note(string note)
    {
        if (Notes.Count < KEPT_NOTES) Notes.Add(note);
    }

    /// <summary>Everything in the match that moves or counts down, by a name and a number.</summary>
    private Dictionary<string, float> Snapshot(Runtime runtime)
    {
        var s = new Dictionary<string, float> { ["game time"] = runtime.Time.GameTime };
        foreach (var hole in _match.CurrentHoles)
        {
            var at = hole.SceneObject.Position;
            s[$"hole {hole.Pseudo} x"] = at.X;
            s[$"hole {hole.Pseudo} z"] = at.Z;
            s[$"hole {hole.Pseudo} points"] = hole.Points;
            s[$"hole {hole.Pseudo} death countdown"] = hole.DeathTimerFill;
        }
        if (ClockOf(_match) is { } clock) s["clock"] = clock.SecondsLeft;
        if (_match is Modes.defaultgame.GameManager timer) s["phase"] = timer.PhaseRemaining;
        foreach (var body in runtime.AllComponents<PhysicsBody>())
            if (body.IsActiveAndEnabled && !body.IsKinematic && !body.IsSleeping) Place(s, "body " + body.SceneObject.Name + "#" + body.GetHashCode(), body.SceneObject.Position);
        return s;
    }

    private static void Place(Dictionary<string, float> s, string what, Vector3 at)
    {
        s[what + " x"] = at.X;
        s[what + " y"] = at.Y;
        s[what + " z"] = at.Z;
    }

    private static MatchClock? ClockOf(BaseGameManager match) => match switch
    {
        Modes.defaultgame.GameManager timer => timer.Clock,
        Modes.speedrungame.GameManager run => run.Clock,
        Modes.battleroyalegame.GameManager royale => royale.Clock,
        _ => null,
    };
}
