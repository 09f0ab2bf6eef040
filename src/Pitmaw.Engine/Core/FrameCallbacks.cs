using System.Collections.Concurrent;
using System.Reflection;

namespace Pitmaw.Engine;

/// <summary>The per-frame callbacks a component type overrides; the frame loop calls only those.</summary>
[Flags]
internal enum FrameCallbacks
{
    None = 0,
    Frame = 1,
    LateFrame = 2,
    PhysicsStep = 4,
}

internal static class FrameCallbackTable
{
    private static readonly ConcurrentDictionary<Type, FrameCallbacks> ByType = new();

    /// <summary>Found by reflection once per type.</summary>
    public static FrameCallbacks Of(Type type) => ByType.GetOrAdd(type, Find);

    private static FrameCallbacks Find(Type type)
    {
        var found = FrameCallbacks.None;
        if (Overrides(type, nameof(Component.OnFrame))) found |= FrameCallbacks.Frame;
        if (Overrides(type, nameof(Component.OnLateFrame))) found |= FrameCallbacks.LateFrame;
        if (Overrides(type, nameof(Component.OnPhysicsStep))) found |= FrameCallbacks.PhysicsStep;
        return found;
    }

    private static bool Overrides(Type type, string callback)
    {
        for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
        {
            var m = t.GetMethod(callback, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic |
                                          BindingFlags.DeclaredOnly, Type.EmptyTypes);
            // A method hiding the callback with `new` is not called by the loop, so it does not count.
            if (m != null && m.GetBaseDefinition().DeclaringType == typeof(Component)) return true;
        }
        return false;
    }
}
