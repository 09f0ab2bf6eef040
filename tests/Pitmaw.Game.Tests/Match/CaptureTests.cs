/*
 * Follows an object from the hole's opening to its capture, its payment and its removal or return.
 * The tests stand in for the physics: they call TestPiece and ReleasePiece on the hole's trigger,
 * hand tagged volumes to EnteredVolume and ExitedVolume, and move objects by setting their
 * position. Host steps then let the time-driven part run. Results are read from the manager's
 * CaptureCount, which also counts captures that pay nobody, and from the hole's Points. MakeMatch
 * comes before the objects, since a respawnable one takes the current game manager when it is
 * made.
 */
using Pitmaw.Engine;
using Pitmaw.Match;
using Pitmaw.Harness.Sandbox;

namespace Pitmaw.Game.Tests.Match;

public class CaptureTests
{
    /// <summary>
    /// Makes a manager with one hole, player 3 at level 5. The two volumes are children of the
    /// hole's object and carry the pipe tags, so a test can pass them to an object as if it had
    /// touched them.
    /// </summary>
    private static (SandboxGameManager Manager, Hole Hole, SceneObject Bottom, SceneObject Destroy) MakeMatch(MatchFixture f)
    {
        var manager = new SceneObject("Manager").AddComponent<SandboxGameManager>();
        var hole = f.MakeHole(playerId: 3, level: 5);
        manager.AddParticipant(hole);
        var bottom = new SceneObject("Bottom", hole.SceneObject) { Tag = FallingObjectBehaviour.PIPE_BOTTOM_TAG };
        var destroy = new SceneObject("Destroy", hole.SceneObject) { Tag = FallingObjectBehaviour.PIPE_DESTROY_TAG };
        return (manager, hole, bottom, destroy);
    }

    /// <summary>
    /// Makes a capturable worth 4 points, the number the payment checks rely on. For a respawnable
    /// one the plain behaviour is destroyed, its replacement is put on the same scene object and
    /// wired by hand; this needs a manager to exist, as Instance is read here.
    /// </summary>
    private static FallingObjectBehaviour MakeObject(bool respawnable = false)
    {
        var given = MatchFixture.MakeCapturable(points: 4, name: "Car");
        if (!respawnable) return given;
        var root = given.SceneObject;
        SceneObject.Destroy(given);
        var r = root.AddComponent<RespawnableFallingObject>();
        r.SetGameManager(Pitmaw.Match.Lifecycle.BaseGameManager.Instance!);
        r.SetFallingObject(root.GetComponent<FallingObject>()!);
        return r;
    }

    /// <summary>The object as the town makes it: its piece labelled and on the ground layer.</summary>
    private static FallingObjectBehaviour MakeGroundObject(MatchFixture f, bool respawnable = false)
    {
        var fob = MakeObject(respawnable);
        f.Host.Step();
        fob.SceneObject.Tag = FallingObject.FALLING_OBJECT_TAG;
        fob.SceneObject.Layer = HoleLayers.ON_GROUND_LAYER;
        return fob;
    }

    /// <summary>
    /// Each order must count one capture; 3 means the hole is paid and -1 that nobody is. In
    /// "fallback bottom destroy" the object is taken off before any hole has a claim, so the later
    /// volumes change nothing. In "destroy bottom destroy" the first exit already counts, with no
    /// bottom passed. "over" alone is claim enough: "over fallback" pays without either volume.
    /// </summary>
    [Theory]
    [InlineData("bottom destroy fallback", 3)]
    [InlineData("fallback bottom destroy", -1)]
    [InlineData("bottom fallback destroy destroy", 3)]
    [InlineData("destroy bottom destroy", -1)]
    [InlineData("over fallback", 3)]
    [InlineData("over destroy fallback", 3)]
    [InlineData("over bottom fallback destroy", 3)]
    public void Capture_IsReportedOnce_WhateverTheOrder(string order, int expectedHole)
    {
        using var f = new MatchFixture();
        var (manager, hole, bottom, destroy) = MakeMatch(f);
        var fob = MakeGroundObject(f);
        foreach (var step in order.Split(' '))
        {
            switch (step)
            {
                case "over": hole.references.fallingObjectTrigger!.TestPiece(fob.SceneObject); break;
                case "bottom": fob.EnteredVolume(bottom); break;
                case "destroy": fob.ExitedVolume(destroy); break;
                // Stands for the object landing on the fallback floor.
                case "fallback": fob.ForceDisableObject(); break;
            }
        }
        Assert.Equal(1, manager.CaptureCount);
        // The 4 is the worth MakeObject gives the object.
        Assert.Equal(expectedHole == 3 ? 4 : 0, hole.Points);
    }

    /// <summary>
    /// The object is at -3, already under the ground, when its hole dies or moves 30 units away. It
    /// must stay that hole's: nothing is counted yet, and one capture is paid once it has sunk
    /// below the shafts.
    /// </summary>
    [Theory]
    [InlineData("the hole died")]
    [InlineData("the hole moved on")]
    public void AnObjectThatLostItsShaftMidSwallow_IsPaidToItsHoleOnce(string what)
    {
        using var f = new MatchFixture();
        var (manager, hole, _, _) = MakeMatch(f);
        var fob = MakeGroundObject(f);
        var trigger = hole.references.fallingObjectTrigger!;
        trigger.TestPiece(fob.SceneObject);
        fob.SceneObject.Position = new System.Numerics.Vector3(0, -3, 0);
        if (what == "the hole died") hole.Die(respawn: false);
        else
        {
            hole.SceneObject.Position = new System.Numerics.Vector3(30, 0, 0);
            trigger.ReleasePiece(fob.SceneObject);
            // Released under the ground, the piece keeps the layer it got on entering and so goes
            // on falling; compare the release above the ground in
            // AnObjectThatSlidBackOffTheOpening_IsNoLongerTheHoles.
            Assert.Equal(trigger.LayerOnEnter, fob.SceneObject.Layer);
        }
        f.Host.Step();
        Assert.Equal(0, manager.CaptureCount);

        fob.SceneObject.Position = new System.Numerics.Vector3(0, Hole.BELOW_SHAFT_DEPTH - 5, 0);
        f.Host.Step();
        // The capture has already been made by sinking, so this second ending must not count or
        // pay again.
        fob.ForceDisableObject();
        f.Host.Step();

        Assert.Equal(1, manager.CaptureCount);
        Assert.Equal(4, hole.Points);
    }

    [Theory]
    // how the object ends after passing the other hole's shaft bottom: leaving its own destroy volume, or below the shafts
    [InlineData("destroy")]
    [InlineData("below")]
    public void AShaftOfAnotherHoleOnTheSameLayer_DoesNotTakeAnObjectFallingIntoThisOne(string end)
    {
        using var f = new MatchFixture();
        var (manager, hole, bottom, destroy) = MakeMatch(f);
        // A dead hole under its killer: same layers, its shaft where the killer's is.
        var other = f.MakeHole(playerId: 10, level: 5);
        manager.AddParticipant(other);
        var otherBottom = new SceneObject("Bottom", other.SceneObject) { Tag = FallingObjectBehaviour.PIPE_BOTTOM_TAG };
        var fob = MakeGroundObject(f);

        // Going over the opening ties the object to this hole first; the other hole's bottom,
        // entered later, must not take it over.
        hole.references.fallingObjectTrigger!.TestPiece(fob.SceneObject);
        fob.EnteredVolume(bottom);
        fob.EnteredVolume(otherBottom);
        if (end == "destroy") fob.ExitedVolume(destroy);
        else fob.SceneObject.Position = new System.Numerics.Vector3(0, Hole.BELOW_SHAFT_DEPTH - 5, 0);
        f.Host.Step();

        Assert.Equal(1, manager.CaptureCount);
        Assert.Equal(hole.PlayerId, fob.HoleId);
        Assert.True(hole.Points > 0);
        Assert.Equal(0, other.Points);
    }

    [Fact]
    public void AnObjectThatSlidBackOffTheOpening_IsNoLongerTheHoles()
    {
        using var f = new MatchFixture();
        var (manager, hole, _, _) = MakeMatch(f);
        var fob = MakeGroundObject(f);
        var trigger = hole.references.fallingObjectTrigger!;
        trigger.TestPiece(fob.SceneObject);
        // Half a unit above the ground, so the release gives the piece back to the ground and ends
        // the hole's claim.
        fob.SceneObject.Position = new System.Numerics.Vector3(0, 0.5f, 0);
        trigger.ReleasePiece(fob.SceneObject);
        Assert.Equal(HoleLayers.ON_GROUND_LAYER, fob.SceneObject.Layer);
        f.Host.Step();

        // The same depth that earns a capture for a claimed object must count nothing for this
        // one.
        fob.SceneObject.Position = new System.Numerics.Vector3(0, Hole.BELOW_SHAFT_DEPTH - 5, 0);
        f.Host.Step();
        Assert.Equal(0, manager.CaptureCount);

        // Knocked off the map later, it is no hole's capture.
        fob.ForceDisableObject();
        Assert.Equal(0, hole.Points);
    }

    [Fact]
    public void APooledObjectPutAwayAndTakenOutInOneFrame_HasABehaviourAgain_AndIsCountedWhenSwallowed()
    {
        using var f = new MatchFixture();
        var (manager, hole, bottom, destroy) = MakeMatch(f);
        var walker = new SceneObject("Walker");
        walker.SetActive(false);
        // PooledObject is set while the walker is inactive, so it is already true when the walker
        // is switched on.
        walker.AddComponent<FallingObject>().PooledObject = true;
        walker.SetActive(true);
        f.Host.Step();
        var first = walker.GetComponent<FallingObjectBehaviour>()!;
        first.EnteredVolume(bottom);
        first.ExitedVolume(destroy);
        Assert.Equal(1, manager.CaptureCount);

        // Its capture puts it away, and the crowd takes it out again before the frame ends.
        walker.SetActive(false);
        // No step runs between the two calls, so the old behaviour's end and the new start fall in
        // the same frame.
        walker.SetActive(true);
        f.Host.Step();

        var again = walker.GetComponent<FallingObjectBehaviour>();
        Assert.NotNull(again);
        // The first behaviour has spent its capture; only a fresh one can be counted a second
        // time.
        Assert.NotSame(first, again);
        again.EnteredVolume(bottom);
        again.ExitedVolume(destroy);
        Assert.Equal(2, manager.CaptureCount);
        Assert.Equal(hole.PlayerId, again.HoleId);
    }

    [Theory]
    // whether it went over the hole's opening first, the points its hole has afterwards
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void AnObjectThatMissedTheFallbackFloor_IsTakenOffWellBelowIt_PaidToItsHoleOnly(bool swallowed, bool paid)
    {
        using var f = new MatchFixture();
        var (manager, hole, _, _) = MakeMatch(f);
        // The floor lies at -80; the object is put at 400 to the side and at -120, 40 units
        // beneath it, where it can no longer land on it.
        Pitmaw.World.MapFallback.Build(new SceneObject("Fallback") { Position = new System.Numerics.Vector3(0, -80, 0) }, 100f);
        var fob = MakeGroundObject(f);
        if (swallowed) hole.references.fallingObjectTrigger!.TestPiece(fob.SceneObject);
        // Thrown past the floor's edge, far under it.
        fob.SceneObject.Position = new System.Numerics.Vector3(400, -120, 0);

        f.Host.RunSeconds(0.6f);

        Assert.True(fob.SceneObject.IsDestroyed);
        // Counted in both cases; only the payment depends on whether the object went over the
        // opening.
        Assert.Equal(1, manager.CaptureCount);
        Assert.Equal(paid, hole.Points > 0);
    }

    [Fact]
    public void CapturedObject_IsRemovedThreeSecondsLater()
    {
        using var f = new MatchFixture();
        var (_, _, bottom, destroy) = MakeMatch(f);
        var fob = MakeObject();
        f.Host.Step();
        fob.EnteredVolume(bottom);
        fob.ExitedVolume(destroy);
        // 2.8 seconds is just short of the three, and the further 0.4 brings it to 3.2, just past
        // them.
        f.Host.RunSeconds(2.8f);
        Assert.False(fob.SceneObject.IsDestroyed);
        f.Host.RunSeconds(0.4f);
        Assert.True(fob.SceneObject.IsDestroyed);
    }

    /// <summary>
    /// No match is made here, so the object is taken off without a manager to report to: it is
    /// destroyed but not marked as captured.
    /// </summary>
    [Fact]
    public void ForcedDisable_ToleratesAMissingManager()
    {
        using var f = new MatchFixture();
        var root = new SceneObject("Lonely");
        root.AddComponent<FallingObject>();
        var fob = root.AddComponent<DestroyableFallingObject>();
        fob.ForceDisableObject();
        f.Host.Step();
        Assert.True(root.IsDestroyed);
        Assert.False(fob.IsCaptured);
    }

    [Fact]
    public void RespawnableObject_IsBackAtItsPlace33SecondsAfterCapture()
    {
        // Frames of a tenth of a second keep the long wait to some 330 steps.
        using var f = new MatchFixture(frameTime: 0.1f);
        var (_, _, bottom, destroy) = MakeMatch(f);
        var fob = MakeObject(respawnable: true);
        fob.SceneObject.Position = new System.Numerics.Vector3(4, 0, 7);
        f.Host.Step();
        fob.EnteredVolume(bottom);
        fob.ExitedVolume(destroy);
        // Moved away on purpose, so that the last check proves the object was put back and did not
        // merely stay.
        fob.SceneObject.Position = new System.Numerics.Vector3(4, -50, 7);
        f.Host.RunSeconds(32.8f);
        Assert.True(fob.IsCaptured);
        f.Host.RunSeconds(0.4f);
        Assert.False(fob.IsCaptured);
        Assert.Equal(new System.Numerics.Vector3(4, 0, 7), fob.SceneObject.Position);
    }

    /// <summary>
    /// The wait counts from the capture, not from the fallback a second later. At 1 + 31.5 = 32.5
    /// seconds the object is still away, at 33.5 it is home; a wait begun again by the fallback
    /// would last until 34.
    /// </summary>
    [Fact]
    public void RespawnableObject_CaughtByTheFallbackAfterItsCapture_IsRestoredOnceOnly()
    {
        using var f = new MatchFixture(frameTime: 0.1f);
        var (_, _, bottom, destroy) = MakeMatch(f);
        var fob = MakeObject(respawnable: true);
        var home = new System.Numerics.Vector3(4, 0, 7);
        fob.SceneObject.Position = home;
        f.Host.Step();
        fob.EnteredVolume(bottom);
        fob.ExitedVolume(destroy);
        f.Host.RunSeconds(1f);
        fob.SceneObject.Position = new System.Numerics.Vector3(4, -79, 7);
        fob.ForceDisableObject();

        f.Host.RunSeconds(31.5f);
        Assert.True(fob.IsCaptured);
        Assert.NotEqual(home, fob.SceneObject.Position);
        f.Host.RunSeconds(1f);
        Assert.False(fob.IsCaptured);
        Assert.Equal(home, fob.SceneObject.Position);
    }

    [Fact]
    public void RespawnableObject_WaitsParked_ThenComesBackOnTheGround_OwnedByNoHole_AndPaysNothingMore()
    {
        using var f = new MatchFixture(frameTime: 0.1f);
        var (_, hole, bottom, destroy) = MakeMatch(f);
        var fob = MakeGroundObject(f, respawnable: true);
        hole.references.fallingObjectTrigger!.TestPiece(fob.SceneObject);
        // Makes sure the object did leave the ground layer, or finding it there after the respawn
        // would prove nothing.
        Assert.NotEqual(HoleLayers.ON_GROUND_LAYER, fob.SceneObject.Layer);
        fob.EnteredVolume(bottom);
        fob.ExitedVolume(destroy);
        f.Host.RunSeconds(5f);
        // Waiting for its respawn it is held out of every shaft, not falling for half a minute.
        Assert.Equal(RespawnableFallingObject.PARKED_HEIGHT, fob.SceneObject.Position.Y);
        // Together with the first 5 seconds this makes 34, one past the respawn.
        f.Host.RunSeconds(29f);

        Assert.False(fob.IsCaptured);
        Assert.Equal(HoleLayers.ON_GROUND_LAYER, fob.SceneObject.Layer);
        Assert.Equal(FallingObjectBehaviour.NO_HOLE, fob.HoleId);
        // Were it still on the hole's layer it would drop through the ground onto the fallback floor, and that
        // hole would be paid again for a capture it never made.
        fob.ForceDisableObject();
        Assert.Equal(4, hole.Points);
    }

    /// <summary>
    /// A target needs a hole of at least its BotSizeRequired: with 3, size 3 will do and size 2
    /// will not. Height and removal can each rule it out as well, whatever the hole's size.
    /// </summary>
    [Fact]
    public void BotTargets_SkipDestroyed_Airborne_AndTooBigObjects()
    {
        using var f = new MatchFixture();
        MakeMatch(f);
        var fob = MakeObject();
        fob.FallingObject!.BotSizeRequired = 3;
        Assert.True(fob.IsValidTarget(3));
        Assert.False(fob.IsValidTarget(2));
        fob.SceneObject.Position = new System.Numerics.Vector3(0, 3, 0);
        Assert.False(fob.IsValidTarget(10));
        // The object is still at height 3, where it was refused a moment ago; with a required size
        // of 5 it is accepted, so the height allowed depends on that size.
        fob.FallingObject.BotSizeRequired = 5;
        Assert.True(fob.IsValidTarget(10));
        fob.ForceDisableObject();
        Assert.False(fob.IsValidTarget(10));
    }
}
