/*
 * Delivers trigger and collision events to components through virtual callbacks. A call goes to
 * the collider's own object first, then to the body's object recorded on the collider's state, and
 * each object is checked for a listener before anything is copied. Which callbacks a component
 * type overrides is found by reflection once and cached as a bit mask shared by the whole process.
 * An exception in a callback is logged and, unless the runtime asks for a rethrow, the remaining
 * components are still called.
 */
using System.Buffers;
using System.Collections.Concurrent;
using System.Reflection;

namespace Pitmaw.Engine;

/// <summary>
/// Each name with "On" in front must match a method of Component, because the override search looks
/// methods up by that name; the numeric value is the bit position in the mask.
/// </summary>
internal enum ContactCallback { TriggerEntered, TriggerStaying, TriggerExited, CollisionStarted }

/// <summary>
/// Calls a contact callback on the active components of a collider's object and of its body's object, skipping
/// components that do not override it. Works on a copy of the component list, so callbacks may add, remove or switch
/// off anything.
/// </summary>
internal static class ContactDispatch
{
    private static readonly ConcurrentDictionary<Type, int> ListenedCallbacks = new();
    private static readonly Func<Type, int> FindOverridesOf = FindOverrides;

    public static void ToBothObjects(ColliderState receiver, ContactCallback callback, Collider other,
        Collision? collision = null)
    {
        var own = receiver.Object;
        ToObject(own, callback, other, collision);
        // A collider sitting on the body's own object has both references equal, and without this
        // test its components would be called twice.
        if (receiver.BodyObject != null && receiver.BodyObject != own)
            ToObject(receiver.BodyObject, callback, other, collision);
    }

    /// <summary>Whether any component that would be called overrides the callback (so its argument is worth making).</summary>
    public static bool AnyListener(ColliderState receiver, ContactCallback callback) =>
        Listens(receiver.Object, callback) ||
        receiver.BodyObject != null && receiver.BodyObject != receiver.Object && Listens(receiver.BodyObject, callback);

    private static bool Listens(SceneObject target, ContactCallback callback)
    {
        if (target.IsDestroyed || !target.ActiveInHierarchy) return false;
        var list = target.Components;
        for (var i = 0; i < list.Count; i++)
            if (list[i].IsActiveAndEnabled && Overrides(list[i], callback)) return true;
        return false;
    }

    private static void ToObject(SceneObject target, ContactCallback callback, Collider other, Collision? collision)
    {
        if (!Listens(target, callback)) return;
        var list = target.Components;
        var n = list.Count;
        // The rented array may be longer than n, so only the first n slots are meaningful.
        var copy = ArrayPool<Component>.Shared.Rent(n);
        try
        {
            for (var i = 0; i < n; i++) copy[i] = list[i];
            for (var i = 0; i < n; i++)
            {
                var c = copy[i];
                // Checked again for each component, since an earlier callback in this loop may
                // have switched this one off.
                if (c.IsActiveAndEnabled && Overrides(c, callback)) Call(c, callback, other, collision);
            }
        }
        finally
        {
            // Cleared before going back, or the shared pool would keep the components reachable.
            Array.Clear(copy, 0, n);
            ArrayPool<Component>.Shared.Return(copy);
        }
    }

    private static bool Overrides(Component c, ContactCallback callback) =>
        (ListenedCallbacks.GetOrAdd(c.GetType(), FindOverridesOf) & (1 << (int)callback)) != 0;

    private static int FindOverrides(Type type)
    {
        var flags = 0;
        foreach (var cb in Enum.GetValues<ContactCallback>())
        {
            var method = type.GetMethod("On" + cb, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
            // An inherited but not overridden callback reports Component as its declaring type.
            // Overriding TriggerEntered and CollisionStarted gives 1 | 8 = 9.
            if (method != null && method.DeclaringType != typeof(Component)) flags |= 1 << (int)cb;
        }
        return flags;
    }

    private static void Call(Component c, ContactCallback callback, Collider other, Collision? collision)
    {
        try
        {
            switch (callback)
            {
                case ContactCallback.TriggerEntered: c.OnTriggerEntered(other); break;
                case ContactCallback.TriggerStaying: c.OnTriggerStaying(other); break;
                case ContactCallback.TriggerExited: c.OnTriggerExited(other); break;
                // Only CollisionStarted lands here, so its callers must supply a collision.
                default: c.OnCollisionStarted(collision!); break;
            }
        }
        catch (Exception e)
        {
            Log.Error($"{c.GetType().Name}.On{callback} on '{c.SceneObject.Name}': {e}");
            if (c.SceneObject.Runtime.RethrowComponentErrors) throw;
        }
    }
}
