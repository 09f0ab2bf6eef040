namespace Pitmaw.World.Towns;

/// <summary>Each town is laid out once per run: the layout only depends on its theme's seed.</summary>
public static class TownLayouts
{
    private static readonly Dictionary<string, TownLayout> Cache = new();
    private static readonly object Gate = new();

    public static TownLayout Get(Func<TownTheme> theme, string name)
    {
        lock (Gate)
        {
            if (!Cache.TryGetValue(name, out var layout)) Cache[name] = layout = TownLayoutGenerator.Generate(theme());
            return layout;
        }
    }
}
