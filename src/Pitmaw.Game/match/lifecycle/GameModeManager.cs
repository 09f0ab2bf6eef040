using Pitmaw.Engine;

namespace Pitmaw.Match.Lifecycle;

/// <summary>
/// The catalogue of game modes and the mode of the next match. Kept for the whole run.
/// </summary>
public sealed class GameModeManager : RunWideManager<GameModeManager>
{
    /// <summary>The run's GameModeManager; null when the run has none or it was removed.</summary>
    public static GameModeManager? Instance => Live;

    public sealed class EditorReferences
    {
        /// <summary>Used when a stored id names no mode.</summary>
        public GameModeParameters? defaultMode;
        /// <summary>The catalogue in order; entry 3 is the event mode.</summary>
        public List<GameModeParameters> gameModes = new();
    }

    /// <summary>Starts out as the authored catalogue, its first mode as default.</summary>
    public EditorReferences references = GameModeCatalogue.References();

    public GameModeParameters? CurrentMode { get; set; }

    /// <summary>The mode to return to when an event match ends.</summary>
    public GameModeParameters? EventPreviousMode;

    public bool IsModeTimer => IsMode(GameModeIds.TIMER);
    public bool IsModeSpeedRun => IsMode(GameModeIds.SPEED_RUN);
    public bool IsModeBattleRoyale => IsMode(GameModeIds.BATTLE_ROYALE);
    public bool IsModeEvent => IsMode(GameModeIds.EVENT);

    private bool IsMode(string id) => CurrentMode != null && CurrentMode.id == id;

    /// <summary>Makes the first mode with that id current, or the default mode when none has it.</summary>
    public void SetLastMode(string? id)
    {
        CurrentMode = references.gameModes.FirstOrDefault(m => m.id == id) ?? references.defaultMode;
    }

    /// <summary>
    /// Switches to the event mode, remembering the mode to come back to (unless an event is already current,
    /// so two events in a row still return to the mode played before the first).
    /// </summary>
    public void EnterEventMode()
    {
        if (references.gameModes.Count <= GameModeCatalogue.EVENT_MODE_INDEX)
        {
            Log.Error("The game-mode catalogue has no event mode");
            return;
        }
        if (!IsModeEvent) EventPreviousMode = CurrentMode;
        CurrentMode = references.gameModes[GameModeCatalogue.EVENT_MODE_INDEX];
    }

    /// <summary>
    /// Back to the mode played before the event; when none was remembered (an event chosen on the command line),
    /// the default mode, so the run never goes on without a mode.
    /// </summary>
    public void LeaveEventMode()
    {
        CurrentMode = EventPreviousMode ?? references.defaultMode ?? references.gameModes.FirstOrDefault();
        EventPreviousMode = null;
    }
}
