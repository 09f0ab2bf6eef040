namespace Pitmaw.Services.Sound;

/// <summary>Names of the sound effects; authored clips carry exactly these names.</summary>
public static class SoundNames
{
    public const string SWALLOW_SMALL_1 = "Swallow_Small_1";
    public const string SWALLOW_SMALL_2 = "Swallow_Small_2";
    public const string SWALLOW_SMALL_3 = "Swallow_Small_3";
    public const string SWALLOW_SMALL_4 = "Swallow_Small_4";
    public const string SIZE_UP = "Size_Up";
    public const string GAME_OVER = "Game_Over";
    public const string LEVEL_COMPLETE = "Level_Complete";
    public const string KILL = "Kill";
    public const string TIMER_TICK = "Timer_Tick";
    public const string UI_CLICK = "UI_Click";
    public const string MOVE_LOOP = "Move_Loop";

    /// <summary>Every sound the game plays: the names of the recipe table.</summary>
    public static IReadOnlyCollection<string> All => SoundRecipes.Names;
}
