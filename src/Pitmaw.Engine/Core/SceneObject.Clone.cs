using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Pitmaw.Engine;

/// <summary>Marks a plain class whose instances are copied, not shared, when an object tree is cloned.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct)]
public sealed class AuthoredDataAttribute : Attribute;

/// <summary>Marks a component field that a clone must not copy (it starts at its default).</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotClonedAttribute : Attribute;

public sealed partial class SceneObject
{
    /// <summary>
    /// Deep-clones this object tree with its components and their field values. References to objects and
    /// components inside the tree are pointed at their copies; arrays, lists and <see cref="AuthoredDataAttribute"/>
    /// records are copied; events and delegates start empty. The clone wakes if it ends up active.
    /// </summary>
    public SceneObject Clone(SceneObject? parent = null, bool worldPositionStays = false)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var clone = CloneTree(this, parent, map);
        // Copying authored records adds to the map, so walk a snapshot of it.
        foreach (var (src, dst) in map.ToArray())
            if (src is Component sc) CloneFields.Copy(sc, (Component)dst, map);
        if (parent != null && worldPositionStays)
        {
            clone.Position = Position;
            clone.Rotation = Rotation;
        }
        // Activate in tree order so parents' components wake before their children's.
        if (clone._activeSelf && (parent?.ActiveInHierarchy ?? true))
        {
            clone._activeSelf = false;
            clone.ActiveInHierarchy = false;
            clone.SetActive(true);
        }
        return clone;
    }

    /// <summary>Clones under a parent at a world position and rotation.</summary>
    public SceneObject Clone(System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, SceneObject? parent = null)
    {
        var c = Clone(parent);
        c.Position = position;
        c.Rotation = rotation;
        return c;
    }

    private static SceneObject CloneTree(SceneObject src, SceneObject? parent, Dictionary<object, object> map)
    {
        var dst = new SceneObject(src.Name, parent);
        map[src] = dst;
        dst.Tag = src.Tag;
        dst._layer = src._layer;
        dst._localPosition = src._localPosition;
        dst._localRotation = src._localRotation;
        dst._localScale = src._localScale;
        dst.MarkDirty();
        // Built switched off; Clone switches the root on once every field is in place.
        dst._activeSelf = src == map.Keys.First() ? false : src._activeSelf;
        dst.ActiveInHierarchy = false;
        foreach (var c in src._components)
        {
            if (c.IsDestroyed) continue;
            var copy = CloneFields.NewBlank(c);
            copy.Bind(dst);
            dst._components.Add(copy);
            map[c] = copy;
        }
        foreach (var child in src._children) CloneTree(child, dst, map);
        if (src == map.Keys.First()) dst._activeSelf = src._activeSelf;
        return dst;
    }
}

/// <summary>Field-by-field copying of components for <see cref="SceneObject.Clone(SceneObject?, bool)"/>.</summary>
internal static class CloneFields
{
    private static readonly Dictionary<Type, FieldInfo[]> Cache = new();

    /// <summary>A fresh instance, field initialisers run, so fields the clone skips hold their usual defaults.</summary>
    public static Component NewBlank(Component c) =>
        c.GetType().GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) is { } ctor
            ? (Component)ctor.Invoke(null)
            : (Component)RuntimeHelpers.GetUninitializedObject(c.GetType());

    public static void Copy(Component src, Component dst, Dictionary<object, object> map)
    {
        foreach (var f in FieldsOf(src.GetType()))
        {
            if (f.DeclaringType == typeof(Component))
            {
                // Engine bookkeeping: keep the owner binding, copy only the enabled flag.
                if (f.Name == "_enabled") f.SetValue(dst, f.GetValue(src));
                continue;
            }
            if (f.IsDefined(typeof(NotClonedAttribute)) || typeof(Delegate).IsAssignableFrom(f.FieldType))
                continue;
            f.SetValue(dst, CopyValue(f.GetValue(src), map));
        }
    }

    private static object? CopyValue(object? value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case null:
            case string:
                return value;
            case SceneObject or Component:
                return map.TryGetValue(value, out var mapped) ? mapped : value;
            case Array array:
                {
                    var copy = Array.CreateInstance(array.GetType().GetElementType()!, array.Length);
                    for (var i = 0; i < array.Length; i++) copy.SetValue(CopyValue(array.GetValue(i), map), i);
                    return copy;
                }
            case IList list when IsGeneric(value, typeof(List<>)):
                {
                    var copy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                    foreach (var item in list) copy.Add(CopyValue(item, map));
                    return copy;
                }
            case IDictionary dictionary when IsGeneric(value, typeof(Dictionary<,>)):
                {
                    var copy = (IDictionary)Activator.CreateInstance(value.GetType())!;
                    foreach (DictionaryEntry entry in dictionary) copy[entry.Key] = CopyValue(entry.Value, map);
                    return copy;
                }
        }
        var type = value.GetType();
        if (type.IsDefined(typeof(AuthoredDataAttribute)))
        {
            if (map.TryGetValue(value, out var done)) return done;
            var copy = RuntimeHelpers.GetUninitializedObject(type);
            map[value] = copy;
            foreach (var f in FieldsOf(type))
                if (!typeof(Delegate).IsAssignableFrom(f.FieldType)) f.SetValue(copy, CopyValue(f.GetValue(value), map));
            return copy;
        }
        return value;
    }

    private static bool IsGeneric(object value, Type definition) =>
        value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == definition;

    private static FieldInfo[] FieldsOf(Type type)
    {
        lock (Cache)
        {
            if (Cache.TryGetValue(type, out var cached)) return cached;
            var list = new List<FieldInfo>();
            for (var t = type; t != null && t != typeof(object); t = t.BaseType)
                list.AddRange(t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic |
                                          BindingFlags.DeclaredOnly));
            return Cache[type] = list.ToArray();
        }
    }
}
