using System.Reflection;
using Pitmaw.Engine;
using Pitmaw.Game.Tests.Services;
using Pitmaw.Progression;

namespace Pitmaw.Game.Tests.Architecture;

/// <summary>
/// What every static <c>Instance</c> (and the modes' <c>InstanceMode</c>, the interface's <c>BaseInstance</c>) of the
/// game means: it reads what the run holds and never makes anything; a manager that was destroyed reads as none.
/// </summary>
public class InstanceTests
{
    private static readonly string[] GetterNames = ["Instance", "InstanceMode", "BaseInstance"];

    // A type's getters, its own and those it inherits from a base (the modes' managers share BaseGameManager.Instance).
    private static IEnumerable<PropertyInfo> GettersOf(Type type) =>
        GetterNames.Select(n => type.GetProperty(n, BindingFlags.Public | BindingFlags.Static | BindingFlags.FlattenHierarchy))
            .OfType<PropertyInfo>()
            .Where(p => p.GetMethod != null && p.GetIndexParameters().Length == 0);

    private static IEnumerable<Type> GameTypes() =>
        typeof(PlayerData).Assembly.GetTypes().Where(t => t is { IsAbstract: false, ContainsGenericParameters: false });

    // Reading it either answers (null or what the run holds) or says plainly that the run's start did not make it.
    private static object? Read(PropertyInfo getter)
    {
        try
        {
            return getter.GetValue(null);
        }
        catch (TargetInvocationException e) when (e.InnerException is InvalidOperationException fault
                                                  && fault.Message.Contains("the run's start makes"))
        {
            return null;
        }
    }

    private static bool IsNullable(PropertyInfo getter) =>
        new NullabilityInfoContext().Create(getter).ReadState == NullabilityState.Nullable;

    [Fact]
    public void NoGetterMakesAnything_InARunThatHoldsNothing()
    {
        using var host = new HeadlessHost();
        using var log = Log.Capture();
        var read = new List<string>();

        foreach (var type in GameTypes())
            foreach (var getter in GettersOf(type))
            {
                Read(getter);
                read.Add($"{type.Name}.{getter.Name}");
            }
        host.Runtime.FlushDestroyed();

        Assert.Empty(host.Runtime.AllComponents<Component>());
        Assert.All(host.Runtime.LoadedScenes.Append(host.Runtime.KeptScene), s => Assert.Empty(s.Roots));
        Assert.Empty(log.Lines);
        // Those that used to make one when asked: the profile, the scene's skins and achievements, the publisher layer,
        // the trigger counters, the scene-load timing, the tunable records, the keys, the look options.
        Assert.Superset(new HashSet<string>
        {
            "PlayerData.Instance", "SkinManager.Instance", "AchievementManager.Instance", "MardrelHost.Instance",
            "TriggerManager.Instance", "SceneLoaderAnalytics.Instance", "ABTestLoader.Instance", "ControlBindings.Instance",
            "LookOptions.Instance", "RankManager.Instance", "GameManager.InstanceMode", "UIManager.BaseInstance",
        }, read.ToHashSet());
    }

    [Fact]
    public void AManagerThatWasDestroyedReadsAsNone()
    {
        var checkedGetters = new List<string>();
        foreach (var type in GameTypes().Where(t => t.IsSubclassOf(typeof(Component)) && t.GetConstructor(Type.EmptyTypes) != null))
        {
            var getters = GettersOf(type).ToList();
            if (getters.Count == 0) continue;
            using var run = new DataFolderRun();
            // A manager whose wake needs more than the records is only skipped.
            run.Runtime.RethrowComponentErrors = false;
            if (type != typeof(Pitmaw.Services.Settings.ABTestLoader)) TestServices.Settings();
            var manager = new SceneObject(type.Name).AddComponent((Component)Activator.CreateInstance(type)!);
            // Only the getters that answer with this manager once it woke (some need their scene to wake at all).
            var answering = getters.Where(g => ReferenceEquals(Read(g), manager)).ToList();

            SceneObject.Destroy(manager.SceneObject);
            run.Runtime.FlushDestroyed();

            foreach (var getter in answering)
            {
                var name = $"{type.Name}.{getter.Name}";
                if (IsNullable(getter)) Assert.True(Read(getter) == null, $"{name} still answers once destroyed");
                else Assert.Throws<TargetInvocationException>(() => getter.GetValue(null));
                checkedGetters.Add(name);
            }
        }

        Assert.Superset(new HashSet<string>
        {
            "PlayerData.Instance", "SkinManager.Instance", "AchievementManager.Instance", "CameraManager.Instance",
            "AdManager.Instance", "HomeManager.Instance", "TransparencyManager.Instance", "GameManager.InstanceMode",
        }, checkedGetters.ToHashSet());
    }
}
