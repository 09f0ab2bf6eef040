/*
 * Builds a hole from its template, lets it run for a few frames, destroys it, and then checks
 * through a weak reference that nothing in the still running host keeps it reachable.
 */
using System.Runtime.CompilerServices;
using Pitmaw.Engine;
using Pitmaw.Match;
using Pitmaw.Match.Content;

namespace Pitmaw.Game.Tests.Soak;

/// <summary>Found by the soak: every reloaded match kept its holes alive through their trigger volumes.</summary>
public class RemovedHoleTests
{
    /// <summary>
    /// Inlining is forbidden so that the local holding the hole is gone before the caller collects;
    /// a leftover reference on the caller's stack would keep it alive.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference SpawnAndRemoveAHole(HeadlessHost host)
    {
        HoleLayers.Define();
        var hole = HoleTemplateBuilder.BuildTemplate().SceneObject.Clone();
        hole.SetActive(true);
        host.RunFrames(3);
        SceneObject.Destroy(hole);
        host.RunFrames(3);
        return new WeakReference(hole);
    }

    [Fact]
    public void ARemovedHole_IsLetGoByThePhysicsWorld()
    {
        using var host = new HeadlessHost(seed: 1, frameTime: 1f / 30f, physicsStep: 1f / 30f);
        host.Runtime.Physics.AutoSimulation = true;
        var removed = SpawnAndRemoveAHole(host);

        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.False(removed.IsAlive);
    }
}
