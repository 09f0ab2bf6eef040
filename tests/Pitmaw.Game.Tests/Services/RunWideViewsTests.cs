/*
 * Checks that static names such as ABTestLoader.Current and KorvaneServiceLocator.Ads answer for
 * the run they are asked in. A HeadlessHost opens a run and disposing it ends the run. The tests
 * add holders to a run, remove them or leave them out, and compare what the static names then
 * return, also from a second run on another thread.
 */
using Pitmaw.Engine;
using Pitmaw.Services;
using Pitmaw.Services.Ads;
using Pitmaw.Services.Settings;

namespace Pitmaw.Game.Tests.Services;

/// <summary>The static names of run-wide things read the current run's registry, and nothing else.</summary>
public class RunWideViewsTests
{
    /// <summary>
    /// LongRunning asks for a thread of its own, so a second host can live beside the caller's.
    /// GetResult rethrows the body's own exception instead of wrapping it.
    /// </summary>
    private static T OnAnotherThread<T>(Func<T> body)
    {
        var task = Task.Factory.StartNew(body, TaskCreationOptions.LongRunning);
        return task.GetAwaiter().GetResult();
    }

    [Fact]
    public void RecordsChangedWithoutAHolderStayInTheirRun()
    {
        using var log = Log.Capture();
        using (new HeadlessHost())
        {
            ABTestLoader.Current.blackHoleConfig.FrenzyModeTime = 99f;
            // With no holder, Current keeps one set of defaults for the run, so the change can be
            // read back. The next run must start from fresh values.
            Assert.Equal(99f, ABTestLoader.Current.blackHoleConfig.FrenzyModeTime);
        }
        using (new HeadlessHost())
            Assert.Equal(new BlackHoleConfig().FrenzyModeTime, ABTestLoader.Current.blackHoleConfig.FrenzyModeTime);

        // One line per run, although the first run asked twice.
        Assert.Equal(2, log.Lines.Count(l => l.Message.Contains("No ABTestLoader in this run")));
    }

    [Fact]
    public void AHolderThatWakesLaterTakesOverFromTheDefaults()
    {
        using var host = new HeadlessHost();
        // Asking first makes the defaults exist, so the test shows that a later holder replaces
        // them.
        var defaults = ABTestLoader.Current;

        var woken = new SceneObject("Settings").AddComponent<ABTestLoader>();

        Assert.NotSame(defaults, woken);
        Assert.Same(woken, ABTestLoader.Current);
        Assert.Same(woken, ABTestLoader.Instance);
    }

    [Fact]
    public void AManagerOfOneRunIsNoneInARunBesideIt()
    {
        using var host = new HeadlessHost();
        var here = new SceneObject("Settings").AddComponent<ABTestLoader>();

        var there = OnAnotherThread(() =>
        {
            using var other = new HeadlessHost();
            return ABTestLoader.Instance;
        });

        Assert.Null(there);
        Assert.Same(here, ABTestLoader.Instance);
    }

    [Fact]
    public void ARemovedManagerLeavesItsPlaceToTheNextOne()
    {
        using var host = new HeadlessHost();
        var first = new SceneObject("Settings").AddComponent<ABTestLoader>();
        var duplicate = new SceneObject("Settings again").AddComponent<ABTestLoader>();
        // Removal takes effect during the step, so the duplicate is checked only after it.
        host.Step();
        Assert.True(duplicate.IsDestroyed);
        Assert.Same(first, ABTestLoader.Instance);

        SceneObject.Destroy(first.SceneObject);
        // The place is free once this step has carried out the removal; only then can the next
        // loader take it.
        host.Step();
        Assert.Null(ABTestLoader.Instance);
        var next = new SceneObject("Settings").AddComponent<ABTestLoader>();
        Assert.Same(next, ABTestLoader.Instance);
    }

    [Fact]
    public void AServiceTheRunLacksIsNullAndSaidOnce()
    {
        using var host = new HeadlessHost();
        using var log = Log.Capture();

        Assert.Null(KorvaneServiceLocator.Ads);
        // Each missing service is asked for twice to show that its log line appears once.
        Assert.Null(KorvaneServiceLocator.Ads);
        Assert.Null(GameServices.Get<IAdverts>());
        Assert.Null(GameServices.Get<IAdverts>());

        Assert.Single(log.Lines, l => l.Message == "No AdManager in this run: every step that needs it is skipped.");
        Assert.Single(log.Lines, l => l.Message == "No IAdverts in this run: every step that needs it is skipped.");
    }
}
