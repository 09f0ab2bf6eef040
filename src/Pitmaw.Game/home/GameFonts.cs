namespace Pitmaw.Home;

/// <summary>The font assets the game ships, by the names texts use in their <c>Font</c>.</summary>
public static class GameFonts
{
    /// <summary>Noto Sans CJK, Japanese forms, cut to the game's texts.</summary>
    public const string CJK_JAPANESE = "NotoSansCJK-JP-Subset";
    /// <summary>Noto Sans CJK, Simplified Chinese forms, cut to the game's texts.</summary>
    public const string CJK_SIMPLIFIED = "NotoSansCJK-SC-Subset";
}
