using System.Reflection;

namespace Pitmaw.Engine;

/// <summary>The scenes a runtime can load, by name and by build index.</summary>
public sealed class SceneRegistry
{
    private readonly Dictionary<string, ISceneBuilder> _byName = new(StringComparer.Ordinal);
    private readonly Dictionary<int, ISceneBuilder> _byIndex = new();

    public IReadOnlyCollection<ISceneBuilder> Builders => _byName.Values;

    /// <summary>Adds a scene; a later one with the same name or build index replaces the earlier (logged).</summary>
    public void Register(ISceneBuilder builder)
    {
        if (_byName.TryGetValue(builder.Name, out var old))
        {
            Log.Warning($"Scene '{builder.Name}' registered twice; {builder.GetType().Name} replaces {old.GetType().Name}.");
            if (old.BuildIndex >= 0) _byIndex.Remove(old.BuildIndex);
        }
        if (builder.BuildIndex >= 0 && _byIndex.TryGetValue(builder.BuildIndex, out var sameIndex) && sameIndex != old)
        {
            Log.Warning($"Build index {builder.BuildIndex} given to '{builder.Name}' and '{sameIndex.Name}'; '{builder.Name}' keeps it.");
            _byName.Remove(sameIndex.Name);
        }
        _byName[builder.Name] = builder;
        if (builder.BuildIndex >= 0) _byIndex[builder.BuildIndex] = builder;
    }

    /// <summary>Registers every concrete <see cref="ISceneBuilder"/> with a parameterless constructor in the assembly.</summary>
    public int Discover(Assembly assembly)
    {
        var found = 0;
        foreach (var type in assembly.GetTypes())
        {
            if (type.IsAbstract || type.IsInterface || !typeof(ISceneBuilder).IsAssignableFrom(type)) continue;
            if (type.GetConstructor(Type.EmptyTypes) == null)
            {
                Log.Warning($"Scene builder {type.Name} has no parameterless constructor and was skipped.");
                continue;
            }
            Register((ISceneBuilder)Activator.CreateInstance(type)!);
            found++;
        }
        return found;
    }

    public ISceneBuilder? Find(string name) => _byName.GetValueOrDefault(name);
    public ISceneBuilder? Find(int buildIndex) => _byIndex.GetValueOrDefault(buildIndex);
}
