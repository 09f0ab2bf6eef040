/*
 * Checks which pieces a hole's trigger lets fall, calling TestPiece and ReleasePiece directly
 * instead of waiting for physics contacts. The outcome is read from the piece's layer: the ground
 * layer, or the in-hole layer that carries the index of the hole that took it. MakeObject and
 * MakeIndexedHole build the two sides, and the hole gets its layer index before its trigger is
 * used. Two further tests cover the falling-state listeners and the score setting.
 */
using Pitmaw.Engine;
using Pitmaw.Match;

namespace Pitmaw.Game.Tests.Match;

public class SwallowTests
{
    /// <summary>
    /// The rules sit on the root's FallingObject, while the tag and layer sit on a child piece. The
    /// trigger is given only the piece, so it has to find the rules from there.
    /// </summary>
    private static (FallingObject Object, SceneObject Piece) MakeObject(int sizeRequired, int points = 1, bool transparent = false)
    {
        var root = new SceneObject("Thing");
        var fo = root.AddComponent<FallingObject>();
        fo.SizeRequired = sizeRequired;
        fo.Points = points;
        fo.CanBeTransparent = transparent;
        var piece = new SceneObject("Piece", root) { Tag = FallingObject.FALLING_OBJECT_TAG, Layer = HoleLayers.ON_GROUND_LAYER };
        return (fo, piece);
    }

    /// <summary>
    /// Tests with two holes must give them different indexes, or the layer could not tell whose
    /// piece it is.
    /// </summary>
    private static Hole MakeIndexedHole(MatchFixture f, int level, int index = 2)
    {
        var hole = f.MakeHole(level: level);
        hole.SetHoleLayerIndex(index);
        return hole;
    }

    /// <summary>
    /// The hole's level serves as its swallow size, and the limit is inclusive: level 5 takes an
    /// object that requires 5, level 4 does not.
    /// </summary>
    [Theory]
    [InlineData(4, false)]
    [InlineData(5, true)]
    [InlineData(9, true)]
    public void ObjectFalls_WhenSwallowSizeMeetsItsRequirement(int level, bool falls)
    {
        using var f = new MatchFixture();
        var hole = MakeIndexedHole(f, level);
        var (_, piece) = MakeObject(sizeRequired: 5);
        hole.references.fallingObjectTrigger!.TestPiece(piece);
        Assert.Equal(falls ? HoleLayers.InHole(2) : HoleLayers.ON_GROUND_LAYER, piece.Layer);
    }

    /// <summary>
    /// Each row sets just one of the two reasons, and level 10 against a requirement of 1 rules out
    /// size as the cause. The auto-run callback must still fire once.
    /// </summary>
    [Theory]
    [InlineData(true, HoleModeEnum.NormalMode)]
    [InlineData(false, HoleModeEnum.WeakOpponentMode)]
    public void CorkedOrWeakHole_SwallowsNothing_YetStopsAutoRun(bool corked, HoleModeEnum mode)
    {
        using var f = new MatchFixture();
        var hole = MakeIndexedHole(f, 10);
        hole.Corked = corked;
        hole.SetMode(mode);
        var autoRunStops = 0;
        var trigger = hole.references.fallingObjectTrigger!;
        trigger.disableAutoRun = () => autoRunStops++;
        var (_, piece) = MakeObject(sizeRequired: 1);
        trigger.TestPiece(piece);
        Assert.Equal(HoleLayers.ON_GROUND_LAYER, piece.Layer);
        Assert.Equal(1, autoRunStops);
    }

    /// <summary>
    /// Level 10 covers the requirement of 8, so only the mode and the see-through flag can decide.
    /// </summary>
    [Theory]
    [InlineData(HoleModeEnum.ChaseMode, false)]
    [InlineData(HoleModeEnum.FrenzyMode, true)]
    public void ChaseHole_LeavesSeeThroughBuildingsStanding(HoleModeEnum mode, bool falls)
    {
        using var f = new MatchFixture();
        var hole = MakeIndexedHole(f, 10);
        hole.SetMode(mode);
        var (_, piece) = MakeObject(sizeRequired: 8, transparent: true);
        hole.references.fallingObjectTrigger!.TestPiece(piece);
        Assert.Equal(falls, piece.Layer == HoleLayers.InHole(2));
    }

    [Fact]
    public void ObjectHangingOverOneHole_IsIgnoredByAnother_AndOnlyItsHolePutsItBack()
    {
        using var f = new MatchFixture();
        var a = MakeIndexedHole(f, 10, index: 1);
        var b = MakeIndexedHole(f, 10, index: 3);
        var (_, piece) = MakeObject(sizeRequired: 1);
        a.references.fallingObjectTrigger!.TestPiece(piece);
        b.references.fallingObjectTrigger!.TestPiece(piece);
        Assert.Equal(HoleLayers.InHole(1), piece.Layer);
        // The piece carries hole 1's layer, so a release by hole 3 must leave it alone; otherwise
        // it would go solid on the ground while still over the first hole.
        b.references.fallingObjectTrigger!.ReleasePiece(piece);
        Assert.Equal(HoleLayers.InHole(1), piece.Layer);
        a.references.fallingObjectTrigger!.ReleasePiece(piece);
        Assert.Equal(HoleLayers.ON_GROUND_LAYER, piece.Layer);
    }

    [Fact]
    public void FallingState_IsRaisedOnceEachWay()
    {
        using var f = new MatchFixture();
        var hole = MakeIndexedHole(f, 10);
        var (fo, piece) = MakeObject(sizeRequired: 1);
        var states = new List<bool>();
        fo.RegisterFallingStateListener(new Listener(states));
        var trigger = hole.references.fallingObjectTrigger!;
        trigger.TestPiece(piece);
        // TestPiece has already taken the piece, so between that and this call only one true may
        // reach the listener: repeating the current state raises nothing.
        fo.RaiseFallingStateChanged(true);
        trigger.ReleasePiece(piece);
        Assert.Equal(new[] { true, false }, states);
    }

    /// <summary>
    /// With 3 points the object takes Score3, so 7 replaces the authored 2. At 19 points it lies
    /// outside the range and keeps its authored 4.
    /// </summary>
    [Theory]
    [InlineData(3, 2, 7)]
    [InlineData(19, 4, 4)]
    public void ScoreSetting_SetsTheRequirementOfPointsOneToEighteen(int points, int authored, int expected)
    {
        using var f = new MatchFixture();
        f.Settings.scoreConfig.UseScore = true;
        f.Settings.scoreConfig.Score3 = 7;
        var (fo, _) = MakeObject(sizeRequired: authored, points: points);
        // Runs a frame before the requirement is read, so the object can take up the setting.
        f.Host.Step();
        Assert.Equal(expected, fo.SizeRequired);
    }

    private sealed class Listener(List<bool> states) : IFallingStateListener
    {
        public void OnFallingStateChanged(bool falling) => states.Add(falling);
    }
}
