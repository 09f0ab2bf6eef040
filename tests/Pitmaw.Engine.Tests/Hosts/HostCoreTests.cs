/*
 * Runs the same checks on a plain HostCore and on a HeadlessHost, both built by Make from the kind
 * names that Hosts supplies, so a difference in shutdown order or physics pace shows up as one
 * failing case.
 */
namespace Pitmaw.Engine.Tests;

public sealed class HostCoreTests
{
    private sealed class Journal : Component
    {
        public List<string> Seen = new();
        protected internal override void OnQuit() => Seen.Add("quit");
        protected internal override void OnRemoved() => Seen.Add("removed");
    }

    public static TheoryData<string> Hosts() => new() { "core", "headless" };

    private static HostCore Make(string kind) => kind == "core" ? new HostCore(seed: 3) : new HeadlessHost(seed: 3);

    [Theory]
    [MemberData(nameof(Hosts))]
    public void QuitReachesTheGameBeforeTheRuntimeIsTornDownAndOnlyOnce(string kind)
    {
        var host = Make(kind);
        host.Runtime.MakeCurrent();
        var journal = new SceneObject("journal").AddComponent<Journal>();
        host.Tick(1f / 60f);

        host.Dispose();
        // The exact list below fails if this second call makes the component hear quit or removed
        // again.
        host.Dispose();

        Assert.Equal(["quit", "removed"], journal.Seen);
    }

    [Theory]
    [MemberData(nameof(Hosts))]
    public void BothHostsStepPhysicsAtTheSamePace(string kind)
    {
        using var host = Make(kind);

        Assert.Equal(HostCore.DEFAULT_PHYSICS_STEP, host.Runtime.Time.FixedDeltaTime);
    }
}
