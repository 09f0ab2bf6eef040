using Pitmaw.Engine;
using Pitmaw.Match.Content;
using Pitmaw.Progression.Skins;

namespace Pitmaw.Modes.defaultgame;

/// <summary>
/// Rim skins in distinct colours for a run without a skin catalogue, and the looks of the three phases: a fiery
/// player in frenzy, a violet one in chase, and greyed-out rivals while they are weak.
/// </summary>
public static class TimerSkinPalette
{
    public static readonly string[] RimColors =
        { "#3D8BFF", "#FF5A5F", "#FFC233", "#3FC46A", "#B06CF0", "#FF8A3D", "#2EC4D6", "#FF6FB5" };

    public static List<SkinParameters> Skins() => RimColors.Select((hex, i) => Tinted(Color.FromHex(hex), i)).ToList();

    public static SceneObject FrenzySkin() => Tinted(Color.FromHex("#FF4A1C"), -1).skinTemplate!;
    public static SceneObject ChaseSkin() => Tinted(Color.FromHex("#8E5CFF"), -1).skinTemplate!;
    public static SceneObject WeakOpponentSkin() => Tinted(Color.FromHex("#9AA0AE"), -1).skinTemplate!;

    private static SkinParameters Tinted(Color color, int index)
    {
        var skin = DefaultSkinBuilder.Build();
        foreach (var renderer in skin.skinTemplate!.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
            renderer.ColorOverride = color;
        skin.skinIndex = index;
        skin.mainColor = color;
        skin.xpCircleColor = color;
        skin.rankingColor = color;
        skin.botRankingColor = color;
        return skin;
    }
}
