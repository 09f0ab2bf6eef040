/*
 * Checks scene objects through the operations that touch whole trees: cloning, reparenting between
 * scenes, placement under parents, and lookups that respect the active state. Objects are created
 * into the runtime of the host each test opens, so the host must exist first. The last test covers
 * seeded random draws instead.
 */
using System.Numerics;

namespace Pitmaw.Engine.Tests;

public class SceneObjectTests : IDisposable
{
    private readonly HeadlessHost _host = new(seed: 1);

    /// <summary>
    /// Errors thrown in component callbacks should surface in the test that caused them.
    /// </summary>
    public SceneObjectTests() => _host.Runtime.RethrowComponentErrors = true;

    public void Dispose() => _host.Dispose();

    [AuthoredData]
    private sealed class Settings
    {
        public float Speed;
    }

    /// <summary>
    /// Holds one field for each way a clone can treat a value: nested data, a reference inside the
    /// tree, collections, a reference outside the tree, and a field left out of cloning.
    /// </summary>
    private sealed class Holder : Component
    {
        public Settings Settings = new();
        public SceneObject? Child;
        public List<int> Numbers = new();
        public Dictionary<string, int> Counts = new();
        public SceneObject? Outside;
        [NotCloned] public List<string> Cache = new() { "fresh" };
    }

    [Fact]
    public void CloneCopiesTreeFieldsAndPointsInnerReferencesAtTheCopies()
    {
        var outside = new SceneObject("outside");
        var root = new SceneObject("root") { Tag = "FallingObject", Layer = 3 };
        var child = new SceneObject("child", root) { LocalPosition = new Vector3(1, 2, 3) };
        var holder = root.AddComponent<Holder>();
        holder.Settings.Speed = 4;
        holder.Child = child;
        holder.Numbers.Add(7);
        holder.Counts["a"] = 1;
        holder.Outside = outside;
        holder.Cache.Add("used");

        var copy = root.Clone();
        var copied = copy.GetComponent<Holder>()!;

        Assert.Equal("FallingObject", copy.Tag);
        Assert.Equal(3, copy.Layer);
        // The child is part of the cloned tree, so the copied field must point at the new child,
        // not at the source's.
        Assert.Same(copy.Find("child"), copied.Child);
        Assert.Equal(new Vector3(1, 2, 3), copied.Child!.LocalPosition);
        Assert.Equal(4, copied.Settings.Speed);
        Assert.NotSame(holder.Settings, copied.Settings);
        Assert.NotSame(holder.Numbers, copied.Numbers);
        // Written on the copy and read back on the source: a shared dictionary would give 5.
        copied.Counts["a"] = 5;
        Assert.Equal(1, holder.Counts["a"]);
        // This object is not below root, so there is no copy to point at and the reference stays
        // as it was.
        Assert.Same(outside, copied.Outside);
        // The source's list also holds "used"; the copy has only what its own field initialiser
        // put there.
        Assert.Equal(new[] { "fresh" }, copied.Cache);
    }

    [Fact]
    public void InactiveSourceClonesInactiveWithoutWaking()
    {
        var root = new SceneObject("root");
        root.AddComponent<Holder>();
        root.SetActive(false);
        var copy = root.Clone();
        Assert.False(copy.ActiveSelf);
        Assert.False(copy.ActiveInHierarchy);
    }

    [Fact]
    public void ReparentingMovesTheWholeSubtreeIntoTheNewParentsScene()
    {
        var other = _host.Runtime.CreateScene("Other");
        var mover = new SceneObject("mover");
        var grandchild = new SceneObject("grandchild", new SceneObject("child", mover));
        // New objects join the active scene, so mover and its descendants are made before this
        // switch and anchor after it, which puts them in different scenes.
        _host.Runtime.SetActiveScene(other);
        var anchor = new SceneObject("anchor");

        mover.SetParent(anchor);

        // Checking two levels down shows that the scene change reaches past the direct children.
        Assert.Same(other, grandchild.Scene);
    }

    [Fact]
    public void WorldPlacementFollowsParentsAndKeepWorldSurvivesReparenting()
    {
        var parent = new SceneObject("parent") { LocalPosition = new Vector3(10, 0, 0), LocalScale = new Vector3(2) };
        parent.LocalRotation = GameMath.Euler(0, 90, 0);
        var child = new SceneObject("child", parent) { LocalPosition = new Vector3(0, 0, 1) };

        // Local (0, 0, 1) is scaled by 2 to (0, 0, 2), turned 90° about Y to (2, 0, 0), then moved
        // by 10, giving X = 12.
        Assert.Equal(10f + 2f, child.Position.X, 4);
        var before = child.Position;
        child.SetParent(null);
        Assert.Equal(before.X, child.Position.X, 4);
        Assert.Equal(before.Z, child.Position.Z, 4);
        // Without the parent, the child must carry the scale of 2 itself to keep its size in the
        // world.
        Assert.Equal(2f, child.LocalScale.X, 4);
    }

    [Fact]
    public void LookupsFindInactiveChildrenOnlyWhenAsked()
    {
        var root = new SceneObject("root");
        var hidden = new SceneObject("hidden", root);
        hidden.AddComponent<Holder>();
        hidden.SetActive(false);

        Assert.Null(root.GetComponentInChildren<Holder>());
        Assert.NotNull(root.GetComponentInChildren<Holder>(includeInactive: true));
        // The search by name takes inactive objects without being asked, unlike the component
        // lookup above.
        Assert.Same(hidden, root.FindDeep("hidden"));
    }

    [Fact]
    public void FindWithTagSeesOnlyActiveObjects()
    {
        var a = new SceneObject("a") { Tag = "PipeCore" };
        Assert.Same(a, _host.Runtime.FindWithTag("PipeCore"));
        a.SetActive(false);
        Assert.Null(_host.Runtime.FindWithTag("PipeCore"));
    }

    [Fact]
    public void RandomDrawsAreReproducibleForASeedAndIntegerDrawsExcludeTheUpperBound()
    {
        var first = new RandomSource(42);
        var second = new RandomSource(42);
        var drawsA = Enumerable.Range(0, 200).Select(_ => first.Range(0, 3)).ToList();
        var drawsB = Enumerable.Range(0, 200).Select(_ => second.Range(0, 3)).ToList();

        Assert.Equal(drawsA, drawsB);
        Assert.DoesNotContain(3, drawsA);
        // With 3 ruled out, seeing 2 proves that the highest allowed value is really reached.
        Assert.Contains(2, drawsA);
        Assert.All(Enumerable.Range(0, 200).Select(_ => first.Range(1f, 2f)), v => Assert.InRange(v, 1f, 2f));
    }
}
