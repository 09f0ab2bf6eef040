namespace Pitmaw.Match;

/// <summary>Which size rule and skin a hole wears: the normal one or a phase of the timer match.</summary>
public enum HoleModeEnum
{
    NormalMode = 0,
    FrenzyMode = 1,
    ChaseMode = 2,
    WeakOpponentMode = 3,
}
