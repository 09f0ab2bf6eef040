/*
 * Lays out the chests of an event match and clears up after it. LoadRoutine calls SetUpEvent once
 * it has started the countdown, and GameEnd calls WrapUpEvent after the result is reported. The
 * two share _icons, which keeps the indicator icons from set-up until they are destroyed at the
 * end.
 */
using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Match;
using Pitmaw.Match.Lifecycle;
using Pitmaw.Services.Sdk;

namespace Pitmaw.Modes.defaultgame;

public sealed partial class GameManager
{
    public const string EVENT_GAME_START = "event_game_start";
    public const string EVENT_GAME_END = "event_game_end";
    /// <summary>A chest stands this much above its spot.</summary>
    private const float CHEST_RAISE = 0.1f;

    private static bool IsEventMatch => GameModeManager.Instance?.IsModeEvent ?? false;

    /// <summary>Spreads the chests over randomly drawn event spots; spare chests go, spare spots are switched off.</summary>
    private void SetUpEvent()
    {
        Mardrel.TrackCustomEvent(EVENT_GAME_START);
        var runtime = SceneObject.Runtime;
        var positionsRoot = runtime.FindWithTag(EVENT_POSITIONS_TAG);
        var itemsRoot = runtime.FindWithTag(EVENT_ITEMS_TAG);
        // Both tagged roots are needed: if either is missing, no chest is placed and the event
        // score is not initialised, though the start event has already been sent.
        if (positionsRoot == null || itemsRoot == null) return;
        var positions = positionsRoot.Children.ToList();
        var items = itemsRoot.Children.ToList();
        GameRandom.Shuffle(positions);
        GameRandom.Shuffle(items);
        foreach (var item in items)
        {
            // Each placed chest uses up one spot. With 8 chests and 5 spots, three chests are
            // destroyed; with 5 chests and 8 spots, the loop below switches off the three spots
            // left.
            if (positions.Count == 0)
            {
                SceneObject.Destroy(item);
                continue;
            }
            var spot = positions[0];
            positions.RemoveAt(0);
            item.Position = spot.Position + new Vector3(0, CHEST_RAISE, 0);
            if (Ui.AddChestIndicator(item) is { } icon) _icons.Add(icon);
            item.GetComponent<EventFallingObject>()?.Init();
            spot.SetActive(false);
        }
        foreach (var spot in positions) spot.SetActive(false);
        Ui.InitEventScore();
    }

    /// <summary>The event's end: indicators cleaned, the chest count reported, and back to the mode played before.</summary>
    private void WrapUpEvent()
    {
        Ui.CleanAllChestIndicators();
        foreach (var icon in _icons) SceneObject.Destroy(icon);
        _icons.Clear();
        // The count has to be sent before the reset below, or it would be reported as 0.
        Mardrel.TrackCustomEvent(EVENT_GAME_END, new Dictionary<string, object> { ["spins"] = Spins });
        Spins = 0;
        EventObjectsEaten = 0;
        GameModeManager.Instance?.LeaveEventMode();
    }
}
