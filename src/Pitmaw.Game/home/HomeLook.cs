using Pitmaw.Engine;
using Pitmaw.Match.Lifecycle;

namespace Pitmaw.Home;

/// <summary>The home screen's palette and pictures, shared by its builders and components.</summary>
public static class HomeLook
{
    public static readonly Color Panel = new(0.09f, 0.1f, 0.17f, 1f);
    /// <summary>Small controls over the stage: the town shows through a little.</summary>
    public static readonly Color Chip = new(0.09f, 0.1f, 0.17f, 0.85f);
    public static readonly Color PanelLight = new(1f, 1f, 1f, 0.14f);
    public static readonly Color Ink = Color.White;
    public static readonly Color Gold = Color.FromHex("#FFC83D");
    public static readonly Color PlayGreen = Color.FromHex("#2FD06A");
    public static readonly Color VideoPurple = Color.FromHex("#8B5CF6");
    public static readonly Color Backdrop = new(0, 0, 0, 0);

    public static Sprite Rounded => Sprite.Procedural(SpriteShape.RoundedRect);
    public static Sprite Circle => Sprite.Procedural(SpriteShape.Circle);

    /// <summary>The mode's picture; a mode whose icon is not a file falls back to a shape per mode.</summary>
    public static Sprite ModeIcon(GameModeParameters mode) => Sprite.Procedural(mode.id switch
    {
        GameModeIds.TIMER => SpriteShape.Star,
        GameModeIds.SPEED_RUN => SpriteShape.Arrow,
        GameModeIds.BATTLE_ROYALE => SpriteShape.Crown,
        _ => SpriteShape.Chest,
    });
}
