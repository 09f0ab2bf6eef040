using System.Text.Json;
using Pitmaw.Services.Sdk;

namespace Pitmaw.Game.Tests.Services;

/// <summary>Reads back what the publisher layer wrote: analytics lines and the crash-report keys.</summary>
public static class AnalyticsFile
{
    public static List<JsonElement> Lines(DataFolderRun run)
    {
        var path = run.PathOf("analytics.jsonl");
        return File.Exists(path) ? File.ReadAllLines(path).Select(l => JsonDocument.Parse(l).RootElement).ToList() : [];
    }

    public static JsonElement Last(DataFolderRun run, string eventName) =>
        Lines(run).Last(l => l.GetProperty("event").GetString() == eventName);

    public static string[] PropertyNames(JsonElement line) =>
        line.GetProperty("properties").EnumerateObject().Select(p => p.Name).ToArray();

    /// <summary>The crash keys as a crash report would carry them now.</summary>
    public static Dictionary<string, string> CrashKeys()
    {
        var path = MardrelCrashReports.Write(null)!;
        var keys = JsonDocument.Parse(File.ReadAllText(path)).RootElement.GetProperty("keys");
        File.Delete(path);
        return keys.EnumerateObject().ToDictionary(p => p.Name, p => p.Value.GetString()!);
    }
}
