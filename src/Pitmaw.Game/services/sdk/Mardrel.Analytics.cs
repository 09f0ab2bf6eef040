/*
 * Turns custom events and match starts and ends into records appended through MardrelAnalytics.
 * The game count lives in the host's saved state: a start raises it, and an end only reads it.
 */
using Pitmaw.Engine;
namespace Pitmaw.Services.Sdk;

public static partial class Mardrel
{
    /// <summary>Sends a custom event to the back-ends listed (the publisher's own when none are).</summary>
    public static void TrackCustomEvent(string name, IDictionary<string, object>? properties = null, string? type = null,
        IReadOnlyList<int>? backends = null)
    {
        // Only a null list falls back to the default back-ends; an empty one is recorded as empty.
        MardrelAnalytics.Append(new()
        {
            ["event"] = name,
            ["type"] = type,
            ["backends"] = backends ?? MardrelBackends.Default,
            ["properties"] = properties,
        });
    }

    /// <summary>A match started on that map: counted into the game count.</summary>
    public static void OnGameStarted(string mapId, IDictionary<string, object>? properties = null)
    {
        var host = Host;
        // Raised and saved before the event is built, so game_count already includes the match
        // that is starting.
        host.State.GameCount = StoredNumber.Increment(host.State.GameCount);
        host.SaveState();
        MardrelAnalytics.Append(new()
        {
            ["event"] = "game_started",
            ["map"] = mapId,
            ["game_count"] = host.State.GameCount,
            ["properties"] = properties,
        });
    }

    public static void OnGameFinished(bool won, float score, string mapId, IDictionary<string, object>? properties = null)
    {
        // The count is not raised here, so a finish carries the same game_count as its start
        // unless another match started in between.
        MardrelAnalytics.Append(new()
        {
            ["event"] = "game_finished",
            ["won"] = won,
            ["score"] = score,
            ["map"] = mapId,
            ["game_count"] = Host.State.GameCount,
            ["properties"] = properties,
        });
    }
}
