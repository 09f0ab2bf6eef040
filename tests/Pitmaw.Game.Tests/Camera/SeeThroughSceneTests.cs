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
        Assert.True(transparency.IsTransparent);
        Assert.All(transparency.OpaqueRenderers, r => Assert.False(r.IsDrawn));
        Assert.All(transparency.TransparentRenderers, r => Assert.True(r.IsDrawn));
    }
}
