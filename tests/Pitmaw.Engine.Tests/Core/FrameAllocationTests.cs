/*
 * Measures the bytes allocated by work that recurs every frame. Make builds a small scene and
 * hands back the case as one delegate; the theory runs it a few times to warm up, then reads the
 * thread's allocation counter around a hundred further calls and expects no difference.
 */
using System.Numerics;

namespace Pitmaw.Engine.Tests;

/// <summary>
/// What the engine does every frame of a match allocates nothing once warm, so a match never waits on the
/// collector. Counted exactly on the test's own thread.
/// </summary>
public class FrameAllocationTests : IDisposable
{
    private readonly HeadlessHost _host = new(seed: 1);

    public FrameAllocationTests() => _host.Runtime.RethrowComponentErrors = true;

    public void Dispose() => _host.Dispose();

    private sealed class Ticking : Component
    {
        public int Frames;
        protected internal override void OnFrame() => Frames++;
        protected internal override void OnStart() => StartRoutine(EveryOtherFrame());

        private System.Collections.IEnumerator EveryOtherFrame()
        {
            // One wait object is made before the loop and yielded again and again; a new one per
            // turn would itself allocate and fail the measurement.
            var wait = new WaitForSeconds(1f / 30f);
            while (true) yield return wait;
        }
    }

    public enum Call { AFrameOfComponentsAndRoutines, SwitchingAnObjectOffAndOn, LookingUpTheInterface, FollowingAPathThatStoodStill, PlacingAnElementOnScreen }

    private Action Make(Call call)
    {
        var root = new SceneObject("Root");
        // A component on the child as well as on the root makes switching the root reach down the
        // hierarchy.
        new SceneObject("Child", root).AddComponent<Ticking>();
        root.AddComponent<Ticking>();
        switch (call)
        {
            case Call.AFrameOfComponentsAndRoutines:
                // The method group becomes a delegate here, once, so that allocation falls outside
                // the measured loop.
                return _host.Step;
            case Call.SwitchingAnObjectOffAndOn:
                return () =>
                {
                    root.SetActive(false);
                    root.SetActive(true);
                };
            case Call.LookingUpTheInterface:
                return () => CanvasSystem.Of(_host.Runtime).DrawList();
            case Call.FollowingAPathThatStoodStill:
                var path = root.AddComponent<PathSegment>();
                path.localPoints = [Vector3.Zero, Vector3.UnitX, Vector3.UnitZ];
                return path.ManualUpdate;
            default:
                var rect = UI.CreateRect(UI.CreateCanvas("Screen").SceneObject, "Panel");
                return () => _ = rect.ScreenRect;
        }
    }

    [Theory]
    [InlineData(Call.AFrameOfComponentsAndRoutines)]
    [InlineData(Call.SwitchingAnObjectOffAndOn)]
    [InlineData(Call.LookingUpTheInterface)]
    [InlineData(Call.FollowingAPathThatStoodStill)]
    [InlineData(Call.PlacingAnElementOnScreen)]
    public void ACallMadeEveryFrameAllocatesNothingOnceWarm(Call call)
    {
        var act = Make(call);
        // First calls may compile code, fill caches or grow buffers; that cost has to be spent
        // before the counter is read.
        for (var i = 0; i < 5; i++) act();

        var before = GC.GetAllocatedBytesForCurrentThread();
        // A hundred calls also catch work that does not happen on each call, such as a routine
        // that resumes only every few frames.
        for (var i = 0; i < 100; i++) act();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
