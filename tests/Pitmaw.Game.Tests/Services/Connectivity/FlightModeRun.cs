using System.Text.Json;
using Pitmaw.Engine;
using Pitmaw.Services.Connectivity;
using Pitmaw.Services.Sdk;

namespace Pitmaw.Game.Tests.Services.Connectivity;

/// <summary>A run with the connectivity gate and a network the test switches on and off.</summary>
public sealed class FlightModeRun : IDisposable
{
    public sealed class Network : INetworkProbe
    {
        public bool Up = true;
        public bool IsReachable() => Up;
    }

    public readonly DataFolderRun Run = new();
    public readonly Network Net = new();
    public FlightModeController Gate { get; private set; } = null!;

    public const string GATE_ON = """
        "FlightModeEnabled": true, "AllowedGames": 1, "UsePopUp": true, "InGamePopupEnabled": true, "ShowNoAdsButton": true
        """;

    /// <summary>Starts the gate with that remote record (null: none) and publisher state, and lets the layer start.</summary>
    public FlightModeRun Start(string? record = "{" + GATE_ON + "}", int gameCount = 1, bool premium = false,
        MardrelOptions? options = null)
    {
        if (record != null) File.WriteAllText(Run.PathOf("remote_config.json"), $$"""{ "FlightModeConfig": {{record}} }""");
        File.WriteAllText(Run.PathOf("sdk_state.json"), $$"""{ "GameCount": {{gameCount}}, "Premium": {{(premium ? "true" : "false")}} }""");
        Run.Runtime.SetService<INetworkProbe>(Net);
        options ??= new MardrelOptions();
        options.StartupDelay = 0.1f;
        Run.Runtime.SetService(options);
        TestServices.Publisher();
        Gate = FlightModePopup.Add();
        Run.Host.RunSeconds(0.2f);
        return this;
    }

    /// <summary>The custom events written so far with the connectivity gate's names, as "name:game count".</summary>
    public List<string> Events()
    {
        var path = Run.PathOf("analytics.jsonl");
        if (!File.Exists(path)) return new();
        return File.ReadAllLines(path)
            .Select(l => JsonDocument.Parse(l).RootElement)
            .Where(e => e.GetProperty("event").GetString()!.StartsWith("offline_mode", StringComparison.Ordinal))
            .Select(e => $"{e.GetProperty("event").GetString()}:{e.GetProperty("properties").GetProperty("Game_count").GetInt32()}" +
                         $":{e.GetProperty("type").GetString()}:{string.Join(',', e.GetProperty("backends").EnumerateArray())}")
            .ToList();
    }

    public void Dispose() => Run.Dispose();
}
