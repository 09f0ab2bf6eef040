using System.Buffers;

namespace Pitmaw.Engine;

internal enum ContactCallback { TriggerEntered, TriggerStaying, TriggerExited, CollisionStarted }

/// <summary>
/// Calls a contact callback on the active components of a collider's object and of its body's object. Works on a
/// copy of the component list, so callbacks may add, remove or switch off anything.
/// </summary>
internal static class ContactDispatch
{
    public static void ToBothObjects(ColliderState receiver, ContactCallback callback, Collider other,
        Collision? collision = null)
    {
        var own = receiver.Object;
        ToObject(own, callback, other, collision);
        if (receiver.BodyObject != null && receiver.BodyObject != own)
            ToObject(receiver.BodyObject, callback, other, collision);
    }

    private static void ToObject(SceneObject target, ContactCallback callback, Collider other, Collision? collision)
    {
        if (target.IsDestroyed || !target.ActiveInHierarchy) return;
        var list = target.Components;
        var n = list.Count;
        var copy = ArrayPool<Component>.Shared.Rent(n);
        try
        {
            for (var i = 0; i < n; i++) copy[i] = list[i];
            for (var i = 0; i < n; i++)
            {
                var c = copy[i];
                if (c.IsActiveAndEnabled) Call(c, callback, other, collision);
            }
        }
        finally
        {
            Array.Clear(copy, 0, n);
            ArrayPool<Component>.Shared.Return(copy);
        }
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
