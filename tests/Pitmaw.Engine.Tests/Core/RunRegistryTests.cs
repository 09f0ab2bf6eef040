/*
 * Checks that runs of the engine stay apart: each has its own services, stores, data folder and
 * once-only warnings. Which run is current depends on the thread and on which hosts are open, so
 * the tests open and dispose hosts in a deliberate order, or on a second thread, and look at what
 * the static entry points answer.
 */
namespace Pitmaw.Engine.Tests;

public class RunRegistryTests
{
    private sealed class Service;

    /// <summary>Notes whether its own run was current when it heard of the quit and of its removal.</summary>
    private sealed class Witness : Component
    {
        public readonly List<string> Heard = new();

        protected internal override void OnQuit() => Note("quit");
        protected internal override void OnRemoved() => Note("removed");
        /// <summary>
        /// The comparison is made inside the callback, because the current run may be a different
        /// one again once Dispose has returned.
        /// </summary>
        private void Note(string what) => Heard.Add($"{what}:{(Runtime.Current == SceneObject.Runtime ? "own run" : "other")}");
    }

    /// <summary>Runs <paramref name="body"/> on a thread of its own and waits for it.</summary>
    private static T OnAnotherThread<T>(Func<T> body)
    {
        T result = default!;
        Exception? failure = null;
        var thread = new Thread(() =>
        {
            // An exception escaping a thread's body would bring down the test process, so it is
            // kept and thrown on the calling thread after the join, with the first one inside to
            // preserve its stack trace.
            try
            {
                result = body();
            }
            catch (Exception e)
            {
                failure = e;
            }
        });
        thread.Start();
        thread.Join();
        if (failure != null) throw new InvalidOperationException("The other thread failed.", failure);
        return result;
    }

    [Fact]
    public void TwoRunsSideBySideEachSeeOnlyTheirOwnServicesAndStores()
    {
        using var here = new HeadlessHost();
        var mine = new Service();
        here.Runtime.SetService(mine);
        Stores.Settings.SetInt("Launches", 7);

        var seenThere = OnAnotherThread(() =>
        {
            using var there = new HeadlessHost();
            // All of this is read on the other thread while its run is open; back on this thread
            // the same static members answer for the run held by here.
            return (Current: Runtime.Current == there.Runtime, Service: there.Runtime.GetService<Service>(),
                Launches: Stores.Settings.GetInt("Launches"), Folder: DataPaths.Root);
        });

        Assert.Equal((true, (Service?)null, 0), (seenThere.Current, seenThere.Service, seenThere.Launches));
        Assert.NotEqual(DataPaths.Root, seenThere.Folder);
        Assert.Same(here.Runtime, Runtime.Current);
        Assert.Same(mine, here.Runtime.GetService<Service>());
        Assert.Equal(7, Stores.Settings.GetInt("Launches"));
    }

    [Fact]
    public void AMissingServiceIsSaidOncePerRunWithWhatGoesWithoutIt()
    {
        using var log = Log.Capture();
        using (var first = new HeadlessHost())
        {
            Assert.Null(first.Runtime.Registry.Require<Service>("the test step"));
            Assert.Null(first.Runtime.Registry.Require<Service>("the test step"));
        }
        // A new run says it again, so three calls across two runs give two lines.
        using (var second = new HeadlessHost())
            Assert.Null(second.Runtime.Registry.Require<Service>("the test step"));

        var said = log.Lines.Where(l => l.Message.Contains(nameof(Service))).ToList();
        Assert.Equal(2, said.Count);
        Assert.All(said, l => Assert.Equal(new LogLine(LogLevel.Warning, "No Service in this run: the test step is skipped."), l));
    }

    [Fact]
    public void AFolderMadeForARunGoesWithItButAFolderTheHostGaveStays()
    {
        using var given = new TempDataFolder();
        string made;
        using (var host = new HeadlessHost())
        {
            Stores.Settings.SetInt("Launches", 1);
            // Read while the host is open, since the root belongs to the current run.
            made = DataPaths.Root;
            Assert.True(Directory.Exists(made));
        }
        using (var host = given.Host())
        {
            Stores.Settings.SetInt("Launches", 1);
            Assert.Equal(given.Root, DataPaths.Root);
        }

        Assert.False(Directory.Exists(made));
        // A new store reads the file from disk, which shows that the setting was saved by the time
        // the run ended, as well as that the folder stayed.
        Assert.Equal(1, new SettingsStore(Path.Combine(given.Root, "settings.json")).GetInt("Launches"));
    }

    [Fact]
    public void TakingAServiceAwayLeavesOneFiledSinceInPlace()
    {
        using var host = new HeadlessHost();
        var registry = host.Runtime.Registry;
        var first = new Service();
        var second = new Service();
        registry.Set(first);
        registry.Set(second);

        // The second service has replaced the first, so removing the first must not empty the
        // slot; only the instance filed there can be taken away.
        registry.Remove(first);
        Assert.Same(second, registry.Get<Service>());
        registry.Remove(second);
        Assert.Null(registry.Get<Service>());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ARunEndingWhileAnotherOrNoneIsCurrentIsCurrentForItsOwnQuitAndRemovals(bool otherStillRunning)
    {
        var ending = new HeadlessHost();
        var witness = new SceneObject("Witness").AddComponent<Witness>();
        // Opened after the witness is made, so the witness belongs to the ending run while this
        // newer one is current.
        var other = new HeadlessHost();
        if (!otherStillRunning) other.Dispose();

        ending.Dispose();

        Assert.Equal(["quit:own run", "removed:own run"], witness.Heard);
        // After the teardown the current run is again what it was before: the other run, or none.
        Assert.Same(otherStillRunning ? other.Runtime : null, Runtime.Current);
        // In the false case this is a second Dispose of the same host, which has to be harmless.
        other.Dispose();
    }
}
