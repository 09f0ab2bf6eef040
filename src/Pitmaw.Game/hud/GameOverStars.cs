namespace Pitmaw.Hud;

/// <summary>Stars a timer match pays by final place.</summary>
public static class GameOverStars
{
    private static readonly int[] Table = [20, 10, 5, 2, 2, 1, 1];

    public static int ByRank(int place) => place >= 0 && place < Table.Length ? Table[place] : 0;
}
