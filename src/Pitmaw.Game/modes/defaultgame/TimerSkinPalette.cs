using Pitmaw.Engine;
using Pitmaw.Match.Content;

namespace Pitmaw.Modes.defaultgame;

/// <summary>The looks of the three phases: a fiery player in frenzy, a violet one in chase, greyed-out rivals while weak.</summary>
public static class TimerSkinPalette
{
    public static SceneObject FrenzySkin() => Tinted(Color.FromHex("#FF4A1C"));
    public static SceneObject ChaseSkin() => Tinted(Color.FromHex("#8E5CFF"));
    public static SceneObject WeakOpponentSkin() => Tinted(Color.FromHex("#9AA0AE"));

    /// <summary>The plain rim skin's model in one colour.</summary>
    private static SceneObject Tinted(Color color)
    {
        var template = DefaultSkinBuilder.Build().skinTemplate!;
        foreach (var renderer in template.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
            renderer.ColorOverride = color;
        return template;
    }
}
