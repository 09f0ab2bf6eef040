/*
 * Plays one sandbox match from start to finish through a PlayScript: load the scene, swallow a
 * prop, grow, kill the rival, then time its return. Each step builds on the state the one before
 * it left, so the steps cannot be reordered or run alone. The closures share locals that the load
 * step fills in, and snapshots taken just before an event are what the later expectations compare
 * against.
 */
using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Match;
using Pitmaw.Match.Lifecycle;
using Pitmaw.Harness.Sandbox;
using Pitmaw.Harness.Soak;

namespace Pitmaw.Game.Tests.Soak;

/// <summary>The sandbox played through as a tester would: swallow, grow, eat the rival, watch it come back.</summary>
public class SandboxPlayThroughTests
{
    [Fact]
    public void SwallowGrowAndEatTheRival()
    {
        using var s = new PlayScript(seed: 3);
        // Shared by the closures below and null until the load step has run, so Tally must not be
        // called before it.
        SandboxGameManager manager = null!;
        Hole player = null!, rival = null!;
        FallingObjectBehaviour prop = null!;
        // A set, because Tally meets the same captured object again on later frames; each one must
        // count once, and stay counted after it leaves the manager's list.
        var captured = new HashSet<FallingObjectBehaviour>();
        void Tally()
        {
            foreach (var b in manager.CurrentFallingObjects)
                if (b.IsCaptured && b.HoleId == player.PlayerId) captured.Add(b);
        }
        int CapturedPoints() => captured.Sum(b => b.FallingObject!.Points);
        var (pointsBefore, xpBefore, levelBefore) = (0, 0, 0);

        s.Step("load Sandbox", () =>
        {
            SceneLoading.Discover(typeof(SandboxScene).Assembly);
            SceneLoading.Load("Sandbox");
            s.Host.RunFrames(2);
            manager = (SandboxGameManager)BaseGameManager.Instance!;
            player = manager.CurrentHole!;
            // Single throws unless there is exactly one other hole, so the scene must hold one
            // rival.
            rival = manager.CurrentHoles.Single(h => h != player);
        });
        s.Step("steer the player onto the nearest small prop", () =>
        {
            // Only props that the player's present level can swallow qualify; First throws if
            // there are none.
            prop = manager.CurrentFallingObjects.Where(b => b.FallingObject!.SizeRequired <= player.Level)
                .OrderBy(b => Vector3.Distance(b.TargetPosition, player.CurrentPosition)).First();
            (pointsBefore, xpBefore, levelBefore) = (player.Points, player.Xp, player.Level);
        });
        // Tally runs during the chase too, since other props may be swallowed on the way and their
        // points belong in the sum.
        s.Until("until it is captured", () => prop.IsCaptured, maxSeconds: 15f, eachFrame: () =>
        {
            s.StickTowards(player.CurrentPosition, prop.TargetPosition);
            Tally();
        });
        s.Step("let go of the stick while it drops out of sight", () =>
        {
            s.ReleaseStick();
            // Stepped one frame at a time, so that Tally also sees whatever is captured after the
            // stick is let go.
            for (var i = 0; i < 120; i++)
            {
                s.Host.Step();
                Tally();
            }
        });
        // Xp is compared only while the level has not changed; after a level-up the points alone
        // are checked.
        s.Expect("expect points and xp rose once per swallowed thing", () =>
                prop.HoleId == player.PlayerId && player.Points == pointsBefore + CapturedPoints() &&
                (player.Level > levelBefore || player.Xp == xpBefore + CapturedPoints()),
            () => $"points {pointsBefore} → {player.Points}, xp {xpBefore} → {player.Xp}, captured worth {CapturedPoints()}");

        var stick = new SoakStick(seed: 3);
        s.Until("grow until level 3", () => player.Level >= 3, maxSeconds: 90f,
            eachFrame: () => stick.Drive(s.Host.Runtime.Input, player, manager.CurrentFallingObjects, s.Host.FrameTime));
        // Starts from the higher of the two levels: with the rival at 5 and the player at 3, the
        // player goes to 9.
        s.Step("the level key takes the player well past the rival", () =>
            player.SetLevel(Math.Max(rival.Level, player.Level) + 4, false, 0));
        var killsBefore = manager.KillReports;
        var pointsBeforeKill = 0;
        s.Until("eat the rival hole", () => rival.IsDead, maxSeconds: 30f, eachFrame: () =>
        {
            // Overwritten on each callback, so it ends as the latest reading before the kill is
            // noticed. The check below uses "at least" because other points may arrive as well; a
            // rival of level 3 must bring 30 or more.
            pointsBeforeKill = player.Points;
            s.StickTowards(player.CurrentPosition, rival.CurrentPosition);
        });
        var rivalLevel = rival.Level;
        var deathTime = s.Now;
        s.Expect("expect the kill was paid once", () =>
                manager.KillReports == killsBefore + 1 && player.Points >= pointsBeforeKill + rivalLevel * 10,
            () => $"kills {manager.KillReports - killsBefore}, points {pointsBeforeKill} → {player.Points}");
        s.Expect("rival shows its countdown", () => rival.IsDead && rival.DeathTimerText == "5" &&
                                                    !rival.references.core!.SceneObject.ActiveSelf,
            () => $"dead {rival.IsDead}, digit '{rival.DeathTimerText}'");
        s.Step("drive the player well away", () =>
        {
            var away = player.CurrentPosition - rival.CurrentPosition;
            // These frames also set the timing: they must carry the countdown from "5" to "4", but
            // not on to the next digit.
            for (var i = 0; i < 30; i++)
            {
                s.StickTowards(Vector3.Zero, away);
                s.Host.Step();
            }
            s.ReleaseStick();
        });
        s.Expect("the countdown runs down", () => rival.IsDead && rival.DeathTimerText == "4",
            () => $"digit '{rival.DeathTimerText}' after {s.Now - deathTime:0.00} s");
        s.Until("rival respawns", () => !rival.IsDead, maxSeconds: 5f);
        // The wait is measured from the moment the death was noticed, hence the tolerance of a
        // tenth of a second.
        s.Expect("after 5 s, in place, at its old level", () =>
                MathF.Abs(s.Now - deathTime - Hole.DEATH_DURATION) < 0.1f && rival.Level == rivalLevel &&
                rival.references.core!.SceneObject.ActiveSelf,
            () => $"back after {s.Now - deathTime:0.00} s at level {rival.Level}");
    }
}
