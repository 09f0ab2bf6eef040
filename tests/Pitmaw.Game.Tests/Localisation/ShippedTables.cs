using System.Text.Json;
using Pitmaw.Services.Texts;

namespace Pitmaw.Game.Tests.Localisation;

/// <summary>The string tables as shipped: per language, every area file merged.</summary>
internal static class ShippedTables
{
    public static readonly string[] Languages = ["English", "Chinese", "Japanese", "Spanish"];

    public static Dictionary<string, string> Table(string language)
    {
        var merged = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var file in Directory.GetFiles(Path.Combine(LocalizationManager.TablesFolder, language), "*.json"))
            foreach (var (key, text) in JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(file))!)
                merged[key] = text;
        return merged;
    }

    /// <summary>The repository's root (the folder holding the solution), for tests that read the sources.</summary>
    public static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Pitmaw.sln"))) return dir.FullName;
        throw new DirectoryNotFoundException("Pitmaw.sln not found above the test folder");
    }
}
