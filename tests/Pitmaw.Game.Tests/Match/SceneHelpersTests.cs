/*
 * Runs small scene components in a MatchFixture and checks what they leave in the scene. The
 * random and platform enablers act on templates and object lists set beforehand, while the event
 * item is driven by calling Init and then HaveBeenEaten. The nested Effect stands in for a
 * particle system and records its calls in order.
 */
using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Match;

namespace Pitmaw.Game.Tests.Match;

public class SceneHelpersTests
{
    private sealed class Effect : Component, IParticleEffect
    {
        public readonly List<string> Calls = new();
        public bool Looping { get; set; } = true;
        /// <summary>
        /// The loop flag is written down at the moment of the call, so "play loop=False" proves
        /// that looping was turned off before Play, not after.
        /// </summary>
        public void Play() => Calls.Add($"play loop={Looping}");
        public void Stop() => Calls.Add("stop");
    }

    [Fact]
    public void RandomEnabler_PlacesOneOfItsTemplates_AsItsChild()
    {
        using var f = new MatchFixture();
        var templates = new[] { "A", "B", "C" }.Select(n =>
        {
            // The template is inactive and away from the spot, so an active child at (5, 0, 5)
            // shows that placing both wakes and moves it.
            var t = new SceneObject(n) { Position = new Vector3(9, 9, 9) };
            t.SetActive(false);
            return t;
        }).ToList();
        var spot = new SceneObject("Spot") { Position = new Vector3(5, 0, 5) };
        spot.AddComponent<RandomFallingObjectEnabler>().templates = templates;
        f.Host.Step();
        var child = Assert.Single(spot.Children);
        Assert.Contains(child.Name, new[] { "A", "B", "C" });
        Assert.True(child.ActiveInHierarchy);
        Assert.Equal(new Vector3(5, 0, 5), child.Position);
    }

    [Fact]
    public void RandomEnabler_WithoutTemplates_LogsAndPlacesNothing()
    {
        using var f = new MatchFixture();
        using var log = Log.Capture();
        var spot = new SceneObject("Spot");
        spot.AddComponent<RandomFallingObjectEnabler>();
        f.Host.Step();
        Assert.Empty(spot.Children);
        Assert.True(log.Contains(LogLevel.Warning, "no templates"));
    }

    [Fact]
    public void PlatformEnabler_ShowsTheAndroidSet_AndHidesTheOther()
    {
        using var f = new MatchFixture();
        var ios = new SceneObject("ios");
        var android = new SceneObject("android");
        android.SetActive(false);
        var enabler = new SceneObject("Enabler");
        // The holder stays inactive while the lists are filled, because the component acts when
        // its object becomes active; no frame is stepped here.
        enabler.SetActive(false);
        var c = enabler.AddComponent<PlatformObjectEnabler>();
        c.iosObjects.Add(ios);
        c.androidObjects.Add(android);
        enabler.SetActive(true);
        Assert.False(ios.ActiveSelf);
        Assert.True(android.ActiveSelf);
    }

    [Fact]
    public void EventItem_LeavesItsEffectInTheWorld_AndPlaysItOutOnce()
    {
        using var f = new MatchFixture();
        var item = new SceneObject("Chest") { Position = new Vector3(3, 0, 4) };
        var effectRoot = new SceneObject("Sparkles", item);
        var effect = new SceneObject("Burst", effectRoot).AddComponent<Effect>();
        var eventItem = item.AddComponent<EventFallingObject>();
        eventItem.effectObject = effectRoot;
        eventItem.Init();
        // The effect has left the item yet kept its world position, so it can outlive the eaten
        // chest.
        Assert.Null(effectRoot.Parent);
        Assert.Equal(new Vector3(3, 0, 4), effectRoot.Position);
        eventItem.HaveBeenEaten();
        Assert.Equal(new[] { "stop", "play loop=False" }, effect.Calls);
    }
}
