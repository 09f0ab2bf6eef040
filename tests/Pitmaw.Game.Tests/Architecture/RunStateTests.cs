/*
 * Reads the static fields of four assemblies by reflection and fails on any that can be assigned,
 * or that is read-only but holds something able to change. StaticFields gathers the candidates,
 * MutableState.Holds judges the value behind each read-only one, and OnePerProcess lists the names
 * let through. The theory checks MutableState itself against hand-made values, so a wrong verdict
 * shows there with a plain case. MutableState works by recursion over types and held values, and
 * its early exits must come before its walk over the fields.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using Pitmaw.Engine;
using Pitmaw.Harness;
using Pitmaw.Match;

namespace Pitmaw.Game.Tests.Architecture;

/// <summary>
/// What a run holds once lives in its registry, not in a static field: a static that changes is shared by every
/// run of the process (tests side by side), which is how one run's manager, settings or counter used to show up
/// in another. The few statics that are truly one per process are named here with the reason.
/// </summary>
public class RunStateTests
{
    /// <summary>
    /// Keys are the declaring type's full name, a dot and the field's name, so an auto-property is
    /// listed under its backing field, as with &lt;ToConsole&gt;k__BackingField. Renaming or moving
    /// a listed field means changing its key too, or the test reports the field again.
    /// </summary>
    private static readonly Dictionary<string, string> OnePerProcess = new()
    {
        ["Pitmaw.Engine.Log._file"] = "the process's log file",
        ["Pitmaw.Engine.Log._fileFailing"] = "the process's log file",
        ["Pitmaw.Engine.Log._filePath"] = "the process's log file",
        ["Pitmaw.Engine.Log._limits"] = "the process's log file",
        ["Pitmaw.Engine.Log._fileBytes"] = "the process's log file",
        ["Pitmaw.Engine.Log._canRoll"] = "the process's log file",
        ["Pitmaw.Engine.Log.<ToConsole>k__BackingField"] = "the process's console",
        ["Pitmaw.Engine.DataPaths._processRoot"] = "the data folder the host's flags chose",
        ["Pitmaw.Engine.DataPaths._freshFoldersIn"] = "test processes' folder of fresh run folders",
        ["Pitmaw.Services.Sdk.MardrelCrashReports._hooked"] = "the process's unhandled-exception hook",
        ["Pitmaw.Services.Sound.VibrationUtils.timeBetweenVibrations"] = "a tuning value carried from the phone build, never written",
        ["Pitmaw.Engine.QuietWriter.Out"] = "the process's console",
        ["Pitmaw.Engine.QuietWriter.Error"] = "the process's console",
        ["Pitmaw.Engine.Sprite.<SearchFolders>k__BackingField"] = "the folders of the process's pictures, set by the host",
        // Caches of what a type, a name or a look always gives, each behind a lock.
        ["Pitmaw.Engine.Animator.MethodCache"] = "a cache of reflection, behind a lock",
        ["Pitmaw.Engine.CloneFields.Cache"] = "a cache of reflection, behind a lock",
        ["Pitmaw.Engine.ParticleSprites.Painted"] = "a cache of painted pictures, behind a lock",
        ["Pitmaw.Engine.Sprite.Registry"] = "the process's pictures by name, behind a lock",
        ["Pitmaw.Engine.UIShader.Registry"] = "the process's interface shaders by name, behind a lock",
        ["Pitmaw.Engine.UIShader.PropertyIds"] = "the process's shader property ids, behind a lock",
        ["Pitmaw.World.Towns.TownLayouts.Cache"] = "a cache of generated town layouts, behind a lock",
        // The desktop host opens one window per process and draws it from one thread.
        ["Pitmaw.Desktop.Canvas.CanvasDrawer._fonts"] = "the window's fonts",
        ["Pitmaw.Desktop.Canvas.CanvasDrawer._textures"] = "the window's textures",
        ["Pitmaw.Desktop.Canvas.CanvasDrawer._images"] = "the window's image drawer",
        ["Pitmaw.Desktop.Canvas.CanvasDrawer._texts"] = "the window's text drawer",
        ["Pitmaw.Desktop.Canvas.CanvasDrawer._worldDrawnFrame"] = "the window's last frame with world canvases",
        ["Pitmaw.Desktop.Rendering.ImmediateView._savedProjection"] = "the window's matrices, saved and restored inside one draw",
        ["Pitmaw.Desktop.Rendering.ImmediateView._savedModelView"] = "the window's matrices, saved and restored inside one draw",
        ["Pitmaw.Desktop.WindowHost._appliedFrameRate"] = "the frame rate the window was last given",
    };

    // The engine, the game, the development harness and the desktop host.
    private static readonly Assembly[] Assemblies =
        [typeof(Runtime).Assembly, typeof(Hole).Assembly, typeof(HarnessWiring).Assembly, Assembly.Load("Pitmaw.Desktop")];

    /// <summary>
    /// DeclaredOnly yields a static once, at the type that declares it. Types with open type
    /// parameters are left out because their statics have no single value to read, and constants
    /// and per-thread fields because they are not shared state. The "&lt;&gt;" prefix drops
    /// compiler-made fields such as cached lambdas, while a backing field like
    /// &lt;ToConsole&gt;k__BackingField starts differently and is still checked.
    /// </summary>
    private static IEnumerable<FieldInfo> StaticFields() => Assemblies
        .SelectMany(a => a.GetTypes())
        .Where(t => !t.IsDefined(typeof(CompilerGeneratedAttribute), false) && !t.ContainsGenericParameters)
        .SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
        .Where(f => !f.IsLiteral && !f.IsDefined(typeof(ThreadStaticAttribute), false))
        .Where(f => !f.Name.StartsWith("<>", StringComparison.Ordinal));

    [Fact]
    public void NoStaticFieldChangesOutsideTheRunsRegistry()
    {
        // An assignable field is reported without its value being read; only a read-only one is
        // fetched and judged, which may run its type's static initializer. A read-only field
        // holding null passes.
        var shared = StaticFields()
            .Where(f => !f.IsInitOnly || MutableState.Holds(f.GetValue(null)))
            .Select(f => $"{f.DeclaringType!.FullName}.{f.Name}")
            .Where(name => !OnePerProcess.ContainsKey(name))
            .Order(StringComparer.Ordinal)
            .ToList();

        Assert.True(shared.Count == 0,
            "These statics change (assignable, or read-only holding something that changes) and are shared by every run " +
            "of the process; file them in the run's registry (Runtime.Current.Registry, or RunWideManager<T>) instead:\n  " +
            string.Join("\n  ", shared));
    }

    [Theory]
    [InlineData("a list", true)]
    [InlineData("an array", true)]
    [InlineData("an empty array", false)]
    [InlineData("a dictionary", true)]
    [InlineData("an immutable array", false)]
    [InlineData("a frozen dictionary", false)]
    [InlineData("a record of read-only values", false)]
    [InlineData("a record holding a list", true)]
    [InlineData("a class with a settable property", true)]
    [InlineData("a string", false)]
    [InlineData("a delegate", false)]
    [InlineData("a struct", false)]
    public void WhatChangesIsToldFromWhatCannot(string what, bool changes)
    {
        // The last arm serves "a struct" but also catches any description without an arm of its
        // own, so a new row needs a new arm or it silently tests a Vector3.
        object value = what switch
        {
            "a list" => new List<int>(),
            "an array" => new[] { 1 },
            "an empty array" => Array.Empty<int>(),
            "a dictionary" => new Dictionary<string, int>(),
            "an immutable array" => System.Collections.Immutable.ImmutableArray.Create(1, 2),
            "a frozen dictionary" => System.Collections.Frozen.FrozenDictionary.ToFrozenDictionary(new Dictionary<string, int> { ["a"] = 1 }),
            "a record of read-only values" => new Fixed(1, "one"),
            "a record holding a list" => new Holding([1]),
            "a class with a settable property" => new Settable(),
            "a string" => "text",
            "a delegate" => (Func<int>)(() => 1),
            _ => new System.Numerics.Vector3(1, 2, 3),
        };

        Assert.Equal(changes, MutableState.Holds(value));
    }

    /// <summary>
    /// Positional properties of a record class have read-only backing fields, and what they hold
    /// here, an int and a string, counts as unchanging, so the walk finds nothing.
    /// </summary>
    private sealed record Fixed(int Number, string Name);

    /// <summary>
    /// The record's own field is read-only; the verdict comes one step deeper, where
    /// List&lt;int&gt; has fields it reassigns as it grows.
    /// </summary>
    private sealed record Holding(List<int> Items);

    /// <summary>
    /// The plain setter leaves the backing field assignable, which settles the answer before any
    /// value is looked at.
    /// </summary>
    private sealed class Settable
    {
        public int Value { get; set; }
    }
}

/// <summary>Whether a value can change after it is made: any field it (or what it holds) can reassign.</summary>
internal static class MutableState
{
    /// <summary>
    /// Matched by assignability, so derived types count as well: a Func&lt;int&gt; passes through
    /// Delegate, and the runtime's own subclass of Type passes through Type.
    /// </summary>
    private static readonly Type[] Unchanging = [typeof(string), typeof(Type), typeof(Delegate), typeof(System.Text.RegularExpressions.Regex)];

    /// <summary>What a read-only static may hold although it changes inside, and why every run may share it.</summary>
    public static readonly IReadOnlyDictionary<Type, string> SharedByDesign = new Dictionary<Type, string>
    {
        [typeof(System.Collections.Concurrent.ConcurrentDictionary<,>)] = "a cache of what a type or a key always gives, safe across threads",
        [typeof(ConditionalWeakTable<,>)] = "a cache kept beside objects it does not own, safe across threads",
        [typeof(Lazy<>)] = "made once, safe across threads, the same for every run",
        [typeof(System.Text.Json.JsonSerializerOptions)] = "serializer settings, frozen by their first use",
        [typeof(Mesh)] = "geometry built once and only drawn from then on",
        [typeof(Sprite)] = "a picture painted once and only drawn from then on",
    };

    /// <summary>
    /// Null holds nothing and so cannot change. Each call starts with an empty set of seen types,
    /// so one field's verdict does not affect the next.
    /// </summary>
    public static bool Holds(object? value) => value != null && Changes(value.GetType(), value, new HashSet<Type>());

    /// <summary>
    /// Returns true at the first reassignable field found in the type, its bases or anything held
    /// through read-only fields. The value may be null, in which case only the declared type is
    /// judged.
    /// </summary>
    private static bool Changes(Type type, object? value, HashSet<Type> seen)
    {
        // An array's elements can be replaced whatever the field holding it allows, so new[] { 1 }
        // counts as changing, while an array of length zero has no element to replace.
        if (value is Array array) return array.Length > 0;
        // A read-only static struct cannot be written, nor can anything it holds by value.
        if (type.IsValueType && !type.Namespace!.StartsWith("System.Collections", StringComparison.Ordinal)) return false;
        // A pointer is not followed: there is no object behind it whose fields could be walked.
        if (Unchanging.Any(u => u.IsAssignableFrom(type)) || type.IsPointer) return false;
        // Generic types are compared by their open definition, so one entry for
        // ConcurrentDictionary<,> covers it for every key and value type. The match is exact: a
        // subclass of a listed type is still walked.
        if (SharedByDesign.ContainsKey(type.IsGenericType ? type.GetGenericTypeDefinition() : type)) return false;
        // The compiler's read-only list behind a collection expression: nothing can reach its array.
        if (type.Name.StartsWith("<>z__ReadOnly", StringComparison.Ordinal)) return false;
        var ns = type.Namespace ?? "";
        // Decided by namespace before the walk, because these types keep their contents in
        // ordinary storage. ImmutableArray.Create(1, 2) wraps an array of two, which the array
        // rule above would call changing.
        if (ns.StartsWith("System.Collections.Immutable", StringComparison.Ordinal) || ns.StartsWith("System.Collections.Frozen", StringComparison.Ordinal))
            return false;
        // Stops the recursion on types that refer to themselves, such as a node with a read-only
        // link to another node. A type already entered in this call returns false here and leaves
        // the verdict to its first visit.
        if (!seen.Add(type)) return false;
        // Climbs the base classes by hand, since reflection on a derived type does not return the
        // private fields of its bases.
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (!f.IsInitOnly) return true;
                // Without an instance there is nothing to read, so every field counts as holding
                // null and the declared types decide.
                var held = value == null ? null : f.GetValue(value);
                // The held object's runtime type is judged, not the field's: a read-only field
                // declared as IReadOnlyList<int> but holding a List<int> counts as changing.
                if (held != null && Changes(held.GetType(), held, seen)) return true;
                // A null reference is judged by its declared type, so a read-only List<int> field
                // counts as changing even while it is null. Value-type fields reach this point
                // only when there is no instance, and are passed over.
                if (held == null && !f.FieldType.IsValueType && Changes(f.FieldType, null, seen)) return true;
            }
        return false;
    }
}
