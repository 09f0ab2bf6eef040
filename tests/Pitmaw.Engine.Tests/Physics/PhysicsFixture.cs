/*
 * Gives the physics tests a seeded runtime whose world they step by hand, builders for common
 * objects, and a component that logs contacts. The builders attach a collider and, where wanted, a
 * body; objects without a body stay fixed. `Simulate` runs physics steps and no frames, so tests
 * that need frames use a `HeadlessHost` and borrow only `GroundWithCrate`. A `ContactRecorder`
 * goes on the object whose callbacks matter, and its list is read after stepping.
 */
using System.Numerics;

namespace Pitmaw.Engine.Tests.Physics;

/// <summary>A runtime with a physics world and builders for the small scenes the physics tests use.</summary>
internal sealed class PhysicsFixture : IDisposable
{
    public const float STEP = 1f / 50f;

    public PhysicsFixture()
    {
        Runtime = new Runtime(seed: 1) { RethrowComponentErrors = true };
    }

    public Runtime Runtime { get; }
    public PhysicsWorld World => Runtime.Physics;

    public void Simulate(int steps = 1)
    {
        for (var i = 0; i < steps; i++) World.Simulate(STEP);
    }

    /// <summary>
    /// Rounds up to whole steps: 2 s gives 100 steps and 0.03 s gives 2.
    /// </summary>
    public void SimulateSeconds(float seconds) => Simulate((int)MathF.Ceiling(seconds / STEP));

    /// <summary>A static slab whose top face is at <paramref name="top"/>.</summary>
    public SceneObject Slab(string name, float top, int layer = 0, float size = 20f)
    {
        var o = new SceneObject(name) { Layer = layer, LocalPosition = new Vector3(0, top - 0.5f, 0) };
        o.AddComponent<BoxCollider>().Size = new Vector3(size, 1, size);
        return o;
    }

    /// <summary>
    /// A missing size gives a unit cube. With `dynamic` false no body is added, so the box acts as
    /// fixed geometry.
    /// </summary>
    public SceneObject Box(string name, Vector3 position, Vector3? size = null, int layer = 0, bool dynamic = true)
    {
        var o = new SceneObject(name) { Layer = layer, LocalPosition = position };
        o.AddComponent<BoxCollider>().Size = size ?? Vector3.One;
        if (dynamic) o.AddComponent<PhysicsBody>();
        return o;
    }

    public SceneObject Trigger(string name, Vector3 position, Vector3 size, int layer = 0)
    {
        var o = new SceneObject(name) { Layer = layer, LocalPosition = position };
        var box = o.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = true;
        return o;
    }

    /// <summary>A wide static ground with its top at 0 and a unit crate resting on it at the origin.</summary>
    public static PhysicsBody GroundWithCrate()
    {
        // No runtime is passed in, so the host or fixture has to be created before this is called.
        var ground = new SceneObject("Ground") { LocalPosition = new Vector3(0, -0.5f, 0) };
        ground.AddComponent<BoxCollider>().Size = new Vector3(60, 1, 60);
        var crate = new SceneObject("Crate") { LocalPosition = new Vector3(0, 0.5f, 0) };
        crate.AddComponent<BoxCollider>();
        return crate.AddComponent<PhysicsBody>();
    }

    public void Dispose() => Runtime.Dispose();
}

/// <summary>Writes every contact callback it hears as "kind:other-object".</summary>
internal sealed class ContactRecorder : Component
{
    public List<string> Heard { get; } = new();
    public List<Collision> Collisions { get; } = new();
    public Action<Collider>? OnEnter { get; set; }

    protected internal override void OnTriggerEntered(Collider other)
    {
        // The entry is written before `OnEnter` runs, so it comes ahead of anything the handler
        // sets off and stays even if the handler destroys the object.
        Heard.Add($"enter:{other.SceneObject.Name}");
        OnEnter?.Invoke(other);
    }

    protected internal override void OnTriggerStaying(Collider other) => Heard.Add($"stay:{other.SceneObject.Name}");
    protected internal override void OnTriggerExited(Collider other) => Heard.Add($"exit:{other.SceneObject.Name}");

    protected internal override void OnCollisionStarted(Collision collision)
    {
        Heard.Add($"hit:{collision.SceneObject.Name}");
        Collisions.Add(collision);
    }

    /// <summary>The heard list with runs of the same entry folded to "entry*count".</summary>
    public string Folded()
    {
        // `j` runs on to the first entry that differs and `i` continues from there, so order is
        // kept: enter:A, stay:A, stay:A, exit:A becomes "enter:A stay:A*2 exit:A". An empty list
        // gives an empty string.
        var parts = new List<string>();
        for (var i = 0; i < Heard.Count;)
        {
            var j = i;
            while (j < Heard.Count && Heard[j] == Heard[i]) j++;
            parts.Add(j - i == 1 ? Heard[i] : $"{Heard[i]}*{j - i}");
            i = j;
        }
        return string.Join(" ", parts);
    }
}
