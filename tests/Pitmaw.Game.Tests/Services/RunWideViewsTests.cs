/*
 * Checks that static accessors such as GameModeManager.Instance and GameServices.Get answer from
 * the current run. One test opens a second HeadlessHost on another thread, one replaces a manager
 * within a run, and one asks for services that were never added.
 */
using Pitmaw.Engine;
using Pitmaw.Match.Lifecycle;
using Pitmaw.Services;
using Pitmaw.Services.Ads;
using Pitmaw.Services.Settings;

namespace Pitmaw.Game.Tests.Services;

/// <summary>The static names of run-wide things read the current run's registry, and nothing else.</summary>
public class RunWideViewsTests
{
    /// <summary>
    /// LongRunning asks for a thread apart from the caller's, and GetResult blocks until the body
    /// ends, rethrowing its own exception rather than an AggregateException.
    /// </summary>
    private static T OnAnotherThread<T>(Func<T> body)
    {
        var task = Task.Factory.StartNew(body, TaskCreationOptions.LongRunning);
        return task.GetAwaiter().GetResult();
    }

    [Fact]
    public void AManagerOfOneRunIsNoneInARunBesideIt()
    {
        using var host = new HeadlessHost();
        var here = new SceneObject("Modes").AddComponent<GameModeManager>();

        var there = OnAnotherThread(() =>
        {
            using var other = new HeadlessHost();
            // Read while the second host is still alive and has no manager, so null means the
            // first run's manager did not show through.
            return GameModeManager.Instance;
        });

        Assert.Null(there);
        Assert.Same(here, GameModeManager.Instance);
    }

    [Fact]
    public void ARemovedManagerLeavesItsPlaceToTheNextOne()
    {
        using var host = new HeadlessHost();
        var first = new SceneObject("Modes").AddComponent<GameModeManager>();
        var duplicate = new SceneObject("Modes again").AddComponent<GameModeManager>();
        // The duplicate is gone after one step, and the first manager keeps the place.
        host.Step();
        Assert.True(duplicate.IsDestroyed);
        Assert.Same(first, GameModeManager.Instance);

        SceneObject.Destroy(first.SceneObject);
        host.Step();
        Assert.Null(GameModeManager.Instance);
        var next = new SceneObject("Modes").AddComponent<GameModeManager>();
        Assert.Same(next, GameModeManager.Instance);
    }

    [Fact]
    public void AServiceTheRunLacksIsNullAndSaidOnce()
    {
        using var host = new HeadlessHost();
        using var log = Log.Capture();

        // Each lookup is made twice to prove the message is not repeated. The two routes name
        // different types, so each one has its own single line.
        Assert.Null(KorvaneServiceLocator.Ads);
        Assert.Null(KorvaneServiceLocator.Ads);
        Assert.Null(GameServices.Get<IAdverts>());
        Assert.Null(GameServices.Get<IAdverts>());

        Assert.Single(log.Lines, l => l.Message == "No AdManager in this run: every step that needs it is skipped.");
        Assert.Single(log.Lines, l => l.Message == "No IAdverts in this run: every step that needs it is skipped.");
    }
}
