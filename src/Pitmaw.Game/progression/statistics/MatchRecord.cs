namespace Pitmaw.Progression.Statistics;

/// <summary>
/// What one ended match adds to the statistics: its mode, the player's score and place (0-based, −1 when the mode
/// ranks none), the stars paid, the seconds played, the things swallowed by size class and the rivals eaten.
/// </summary>
public sealed record MatchRecord(string Mode, int Score, int Place, int Stars, int Seconds, IReadOnlyDictionary<int, int> SwallowedByClass, int RivalsEaten);
