using Pitmaw.Engine;
using Pitmaw.Services;

namespace Pitmaw.Match.Lifecycle;

public abstract partial class BaseGameManager
{
    /// <summary>Raised for every capture the mode pays: the eater and what it swallowed.</summary>
    public event Action<Hole, FallingObject>? Captured;
    /// <summary>Raised for every kill the mode pays: the killer and the victim.</summary>
    public event Action<Hole, Hole>? Killed;
    /// <summary>Raised once when the match has ended and its stars are paid.</summary>
    public event Action<BaseGameManager>? MatchEnded;

    /// <summary>The ended match was won by the player (a mode without a winner never is).</summary>
    public virtual bool PlayerWon => false;

    /// <summary>One line a tester can read about the ended match.</summary>
    public virtual string Summary() => $"a match of {GetType().FullName}";

    protected void RaiseCaptured(Hole eater, FallingObject swallowed) => Captured?.Invoke(eater, swallowed);

    protected void RaiseKilled(Hole killer, Hole victim) => Killed?.Invoke(killer, victim);

    /// <summary>The last step of a mode's end: its summary in the log, then <see cref="MatchEnded"/>.</summary>
    protected void ReportEnded()
    {
        Log.Info(Summary());
        if (App.Instance is { } app) app.lastMatchWon = PlayerWon;
        MatchEnded?.Invoke(this);
    }
}
