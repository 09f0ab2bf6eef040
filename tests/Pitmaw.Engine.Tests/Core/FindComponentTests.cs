/*
 * Checks how the runtime finds components by type: base classes and interfaces match, only live
 * components count, and the earliest registered wins. The second test removes many objects at once
 * to see that order and frame callbacks survive it.
 */
namespace Pitmaw.Engine.Tests;

public class FindComponentTests : IDisposable
{
    private readonly HeadlessHost _host = new(seed: 1);

    public void Dispose() => _host.Dispose();

    private interface IPanel;
    private class Panel : Component, IPanel;
    private sealed class RoundPanel : Panel;
    private sealed class Other : Component, IPanel;

    private static T Add<T>(string name) where T : Component, new() => new SceneObject(name).AddComponent<T>();

    [Fact]
    public void TheFirstRegisteredLiveMatch_IsFound_WhateverItsOwnType()
    {
        // The inactive and disabled panels are registered first, so a lookup that ignored liveness
        // would return one of them instead of round.
        var inactive = Add<RoundPanel>("inactive");
        inactive.SceneObject.SetActive(false);
        var disabled = Add<Panel>("disabled");
        disabled.Enabled = false;
        var round = Add<RoundPanel>("round");
        var plain = Add<Panel>("plain");
        var other = Add<Other>("other");

        Assert.Same(round, _host.Runtime.FindComponent<Panel>());
        Assert.Same(round, _host.Runtime.FindComponent<IPanel>());
        Assert.Same(other, _host.Runtime.FindComponent<Other>());

        SceneObject.Destroy(round.SceneObject);
        // The flush carries out the pending destruction without running a frame.
        _host.Runtime.FlushDestroyed();
        Assert.Same(plain, _host.Runtime.FindComponent<Panel>());
        // Switched back on, it is found ahead of plain, so its early place in the order still
        // counts.
        inactive.SceneObject.SetActive(true);
        Assert.Same(inactive, _host.Runtime.FindComponent<IPanel>());
        Assert.Null(_host.Runtime.FindComponent<FindComponentTests.Unused>());
    }

    [Fact]
    public void ManyRemovals_LeaveTheRestFoundInOrder_AndEveryFrameCallbackCalledOnce()
    {
        var kept = new List<Ticking>();
        for (var i = 0; i < 500; i++)
        {
            var t = Add<Ticking>($"t{i}");
            // Indices 0, 3, … 498 stay: 167 kept and 333 destroyed, scattered between each other.
            if (i % 3 == 0) kept.Add(t);
            else SceneObject.Destroy(t.SceneObject);
        }
        _host.Step();
        _host.Step();

        // Two steps must give exactly two calls; an entry skipped or visited twice while the
        // others are taken out would show here.
        Assert.All(kept, t => Assert.Equal(2, t.Frames));
        Assert.Same(kept[0], _host.Runtime.FindComponent<Ticking>());
        Assert.Equal(kept, _host.Runtime.AllComponents<Ticking>());
    }

    private sealed class Unused : Component;

    private sealed class Ticking : Component
    {
        public int Frames;
        protected internal override void OnFrame() => Frames++;
    }
}
