using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Match;
using Pitmaw.Harness.Sandbox;

namespace Pitmaw.Game.Tests.Camera;

public class SeeThroughSceneTests
{
    public static TheoryData<string> Stages() => new(SeeThroughStage.All().Select(s => s.Name));

    [Theory]
    [MemberData(nameof(Stages))]
    public void TheStagedBuildingIsSeeThroughOnceTheCameraHasSettled(string name)
    {
        using var host = new HeadlessHost(seed: 1, frameTime: 0.1f);
        var transparency = StagedSeeThrough(host, name);
        Assert.True(transparency.IsTransparent);
        Assert.All(transparency.OpaqueRenderers, r => Assert.False(r.IsDrawn));
        Assert.All(transparency.TransparentRenderers, r => Assert.True(r.IsDrawn));
    }

    [Theory]
    // stage, least and most share of the usual see-through its building keeps
    [InlineData("SeeThroughBehindAt6", SeeThroughFade.NEAREST_SHARE, 0.25f)] // the camera right behind the tower
    [InlineData("SeeThroughRimAt8", 1f, 1f)] // at the hole's rim, far from the camera
    public void ABuildingCloseToTheCameraIsDrawnFainter(string name, float least, float most)
    {
        using var host = new HeadlessHost(seed: 1, frameTime: 0.1f);
        var transparency = StagedSeeThrough(host, name);
        Assert.InRange(transparency.Fade, least, most);
        Assert.All(transparency.TransparentRenderers, r =>
            Assert.Equal(MatchCameraRig.SEE_THROUGH_ALPHA * transparency.Fade, r.DrawColor.A, 3));
    }

    private static FallingObjectTransparency StagedSeeThrough(HeadlessHost host, string name)
    {
        host.Runtime.RethrowComponentErrors = true;
        var stage = (SeeThroughStage)SeeThroughStage.All().Single(s => s.Name == name);
        SceneLoading.Register(stage);
        SceneLoading.Load(stage.Name);
        // Long enough for the rig to slide out to a level-16 framing.
        host.RunSeconds(8f);

        // The block holds buildings of its own; the staged one stands where the stage put it.
        var building = host.Runtime.AllComponents<FallingObject>().Single(f =>
            f.Name.StartsWith(stage.StagedId, StringComparison.Ordinal) &&
            Vector3.Distance(f.Position, stage.StagedPosition) < 1f);
        var transparency = building.GetComponent<FallingObjectTransparency>();
        Assert.NotNull(transparency);
        return transparency;
    }
}
