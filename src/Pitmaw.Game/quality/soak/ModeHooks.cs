using Pitmaw.Match.Lifecycle;

namespace Pitmaw.Quality.Soak;

/// <summary>What a soak reads from each mode's own match manager: its paid captures and its closing summary.</summary>
public static class ModeHooks
{
    /// <summary>A counter of the captures <paramref name="match"/> pays from now on; null for a match of no known mode.</summary>
    public static Func<int>? CountCaptures(BaseGameManager match)
    {
        var paid = 0;
        switch (match)
        {
            case Modes.defaultgame.GameManager timer:
                timer.Captured += (_, _) => paid++;
                break;
            case Modes.speedrungame.GameManager speedRun:
                speedRun.Captured += _ => paid++;
                break;
            case Modes.battleroyalegame.GameManager battleRoyale:
                battleRoyale.Captured += (_, _) => paid++;
                break;
            default:
                return null;
        }
        return () => paid;
    }

    /// <summary>The mode's one-line account of its ended match.</summary>
    public static string Summary(BaseGameManager match) => match switch
    {
        Modes.defaultgame.GameManager timer => timer.Summary(),
        Modes.speedrungame.GameManager speedRun => speedRun.Summary(),
        Modes.battleroyalegame.GameManager battleRoyale => battleRoyale.Summary(),
        _ => $"a match of {match.GetType().FullName}",
    };
}
