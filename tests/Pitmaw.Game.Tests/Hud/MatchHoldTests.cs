/*
 * Checks that holding a match freezes it and that letting go continues it from the same state. The
 * tests start real matches through the mode fixtures, pause them by the panel, by focus loss or by
 * a direct hold, and compare positions, timers and the time scale before and after. A hold is kept
 * per reason, and time runs again once no reason is left. One test covers the reverse rule: near
 * half time the pause refuses to open, so that the two cards never overlap.
 */
using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Game.Tests.BattleRoyale;
using Pitmaw.Game.Tests.Soak;
using Pitmaw.Game.Tests.SpeedRun;
using Pitmaw.Game.Tests.Timer;
using Pitmaw.Hud;
using Pitmaw.Match;
using Pitmaw.Match.Lifecycle;
using TimerMode = Pitmaw.Modes.defaultgame.GameManager;

namespace Pitmaw.Game.Tests.Hud;

/// <summary>The pause holds the whole match in every mode: nothing in it moves or counts down until it is let go.</summary>
public sealed class MatchHoldTests
{
    /// <summary>A running match of one mode, as the tests below need it.</summary>
    private sealed record ModeRun(HeadlessHost Host, BaseGameManager Match, PausePanel Pause, Func<int> Clock, IDisposable Owner);

    /// <summary>
    /// Starts a match in the named mode and wraps what the fixtures have in common, so one test
    /// body serves the modes. The caller must dispose Owner, which is the fixture itself.
    /// </summary>
    private static ModeRun Open(string mode)
    {
        switch (mode)
        {
            case "Timer":
                {
                    var f = new TimerFixture(s => s.startBiggerGameOver.StartBigger = false);
                    f.Start();
                    return new ModeRun(f.Host, f.Match, f.Hud.pausePanel!, () => f.Match.Clock!.SecondsLeft, f);
                }
            case "SpeedRun":
                {
                    var f = new SpeedRunFixture();
                    f.Start();
                    return new ModeRun(f.Host, f.Match, f.Hud.pausePanel!, () => f.Match.Clock!.SecondsLeft, f);
                }
            default:
                {
                    var f = new BattleRoyaleFixture();
                    f.Start();
                    // This mode is given a constant 0 as its clock, so the clock part of the
                    // snapshot proves nothing here; positions, points, levels and game time carry
                    // the check.
                    return new ModeRun(f.Host, f.Match, f.Hud.pausePanel!, () => 0, f);
                }
        }
    }

    /// <summary>Where every hole is, what it has scored and how big it is, and the match's clock.</summary>
    private static string Snapshot(ModeRun run) => string.Join("; ", run.Match.CurrentHoles.Select(h =>
        $"{h.PlayerId}@{h.SceneObject.Position.X:0.000},{h.SceneObject.Position.Z:0.000} p{h.Points} L{h.Level}")) +
        $" | clock {run.Clock()} | game time {run.Host.Runtime.Time.GameTime:0.000}";

    [Theory]
    [InlineData("Timer", false)]
    [InlineData("Timer", true)]
    [InlineData("SpeedRun", false)]
    [InlineData("BattleRoyale", false)]
    [InlineData("BattleRoyale", true)]
    public void UnderThePauseNoHoleMovesOrScoresAndNoClockRuns_ThenPlayGoesOn(string mode, bool byFocusLoss)
    {
        var run = Open(mode);
        // Disposal runs in reverse order of declaration, so the script ends before the fixture
        // whose host it drives.
        using var owner = run.Owner;
        using var play = new PlayScript(run.Host);
        play.Wait("three seconds of play", 3f);
        play.Step(byFocusLoss ? "the window loses focus" : "press the pause key", () =>
        {
            if (byFocusLoss) run.Host.Runtime.SendFocus(false);
            else Assert.True(run.Pause.Open());
        });
        // Taken once the pause is in place, so that movement up to that moment does not count as a
        // difference.
        var before = Snapshot(run);
        play.Wait("three seconds under the panel", 3f);
        play.Expect("nothing moved, scored or counted down", () => Snapshot(run) == before, () => $"{before}\n -> {Snapshot(run)}");
        play.Step("resume", () => run.Pause.CALLBACK_BUTTON_Resume());
        play.Wait("two seconds of play", 2f);
        // One changed value is enough, and the game time in the snapshot already changes when time
        // runs again.
        play.Expect("the match moves again", () => Snapshot(run) != before);
    }

    [Fact]
    public void ThePauseHoldsTheDeathCountdownTheFrenzyABodyInTheAirAndABotsRespawn()
    {
        using var f = new TimerFixture(s =>
        {
            s.startBiggerGameOver.StartBigger = false;
            s.generalConfig.ReviveWithRV = true;
            s.blackHoleConfig.FrenzyModeEnabled = true;
        });
        using var play = new PlayScript(f.Host);
        var pause = f.Hud.pausePanel!;
        SceneObject? box = null;
        play.Step("start", f.Start);
        var bot = f.Bots.First();
        // Sets off three processes that run on different code: a phase timer, a respawn and a
        // falling body. Height 60 leaves the box still in the air when the pause comes about two
        // seconds later.
        play.Step("a frenzy starts, a bot dies and a box is dropped from high up", () =>
        {
            f.Match.StartFrenzy();
            bot.Die(respawn: true);
            box = new SceneObject("Crate") { Layer = HoleLayers.ON_GROUND_LAYER, Position = new Vector3(150, 60, 150) };
            box.AddComponent<BoxCollider>().Size = Vector3.One;
            box.AddComponent<PhysicsBody>().Mass = 20f;
        });
        play.Wait("a second of play", 1f);
        play.Step("the player dies", () => f.Player.Die(respawn: true));
        play.Wait("a second of the death countdown", 1f);
        float frenzy = 0, ring = 0, height = 0;
        play.Step("pause", () =>
        {
            // The values are read in the same step that opens the panel, so the later checks can
            // ask for exact equality of floats.
            Assert.True(pause.Open());
            (frenzy, ring, height) = (f.Match.PhaseRemaining, f.Player.DeathTimerFill, box!.Position.Y);
        });
        play.Wait("ten seconds under the panel, twice the death countdown", 10f);
        play.Expect("the frenzy did not run down", () => f.Match.PhaseRemaining == frenzy, () => $"{frenzy} -> {f.Match.PhaseRemaining}");
        play.Expect("the death countdown stood still and the match goes on", () =>
            f.Player.DeathTimerFill == ring && f.Player.IsDead && !f.Match._hasGameEnded, () => $"{ring} -> {f.Player.DeathTimerFill}");
        play.Expect("the box hangs where it was", () => box!.Position.Y == height, () => $"{height} -> {box!.Position.Y}");
        // The bot had been dead for two seconds of play when the pause began. Ten more seconds
        // would bring it back if its respawn ran on unheld time.
        play.Expect("the bot is still waiting to come back", () => bot.IsDead);
        play.Step("resume", () => pause.CALLBACK_BUTTON_Resume());
        play.Wait("a second of play", 1f);
        play.Expect("the frenzy and the box go on", () => f.Match.PhaseRemaining < frenzy && box!.Position.Y < height,
            () => $"frenzy {frenzy} -> {f.Match.PhaseRemaining}, box {height} -> {box!.Position.Y}");
        // One second of the countdown passed before the pause and one after it, so waiting its
        // full length again goes safely past its end.
        play.Wait("the rest of the death countdown", Hole.DEATH_DURATION);
        play.Expect("the countdown ended the match as eaten, the bot came back", () => f.Match._hasGameEnded && !bot.IsDead);
    }

    /// <summary>
    /// The cases mark the edges of the closed span: 66 still opens, 65 down to 61 are refused, and
    /// 59, after half time, opens again.
    /// </summary>
    [Theory]
    [InlineData(66, true)]
    [InlineData(65, false)]
    [InlineData(62, false)]
    [InlineData(61, false)]
    [InlineData(59, true)]
    public void ThePauseKeepsOffTheSecondsHalfTimeCountsDownToItsHold(int clock, bool opens)
    {
        using var f = new TimerFixture(s => s.startBiggerGameOver.StartBigger = false);
        f.Start();
        // For a clock below half time the run stops at 60 first, because the match does not count
        // on until the half-time panel is hidden. The 59 case therefore runs to 60, closes the
        // panel and runs one second more.
        f.RunUntilClock(Math.Max(clock, HALF_TIME_AT));
        // Half time holds the match at 60 until its panel is closed.
        if (clock < HALF_TIME_AT)
        {
            f.Hud.HideHalfTime();
            f.RunUntilClock(clock);
        }
        Assert.Equal(clock, f.Match.Clock!.SecondsLeft);

        Assert.Equal(opens, f.Hud.pausePanel!.Open());
        // Three seconds carry the 62 and 61 cases over the half-time mark, where a pause opened by
        // mistake would share the screen with the other card.
        f.Host.RunSeconds(3f);
        Assert.False(f.Hud.pausePanel.IsOpen && f.Hud.HalfTime!.SceneObject.ActiveInHierarchy, "both cards show");
    }

    private const int HALF_TIME_AT = Pitmaw.Modes.MatchClock.HALF_TIME_AT;

    [Fact]
    public void AHoldForTwoReasonsLastsUntilBothAreLetGo_AndALeftMatchLeavesTimeRunning()
    {
        using var f = new TimerFixture(s => s.startBiggerGameOver.StartBigger = false);
        f.Start();
        var time = f.Host.Runtime.Time;

        // Two reasons now hold the match, the network and the pause panel. Releasing the first
        // must leave the time scale at 0, and only the resume brings it back to 1.
        f.Match.Hold(BaseGameManager.HOLD_NETWORK);
        Assert.True(f.Hud.pausePanel!.Open());
        f.Match.Release(BaseGameManager.HOLD_NETWORK);
        Assert.Equal(0f, time.TimeScale);
        f.Hud.pausePanel.CALLBACK_BUTTON_Resume();
        Assert.Equal(1f, time.TimeScale);

        f.Match.Hold(BaseGameManager.HOLD_PAUSE);
        // The time scale belongs to the runtime and outlives the match, so a match destroyed while
        // held has to give it back, or whatever comes next would stand still.
        SceneObject.Destroy(f.Match.SceneObject);
        f.Host.Step();
        Assert.Equal(1f, time.TimeScale);
        // A hold on the match already destroyed must not stop time either, as nobody would be left
        // to release it.
        f.Match.Hold(BaseGameManager.HOLD_NETWORK);
        Assert.Equal(1f, time.TimeScale);
    }
}
