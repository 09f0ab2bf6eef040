using System.Numerics;
using Korvane.UI;
using Pitmaw.Engine;
using Pitmaw.Services.Texts;

namespace Pitmaw.Home.Layout;

/// <summary>The play group at the bottom of the home screen, laid out in its own design units (drawn twice as large).</summary>
public static class PlayGroupBuilder
{
    /// <summary>
    /// Divide canvas measurements by this before using them inside the group: the 200 by 76 play
    /// button covers 400 by 152 canvas units.
    /// </summary>
    public const float DESIGN_SCALE = 2f;
    /// <summary>
    /// The button's centre, measured from the group's bottom edge. At 76 tall it spans 72 to 148,
    /// and the button above, 42 tall at 178, starts at 157, so 9 units stay free between them.
    /// </summary>
    public static readonly Vector2 PlayButtonRest = new(0, 110);

    public static HomePlay Build(SceneObject canvas)
    {
        var group = UI.CreateRect(canvas, "PlayGroup").Place(new Vector2(0.5f, 0), Vector2.Zero, new Vector2(360, 260));
        group.Scale = new Vector2(DESIGN_SCALE, DESIGN_SCALE);
        var play = group.SceneObject.AddComponent<HomePlay>();

        var button = HomeWidgets.Button(group.SceneObject, "PlayButton", Color.White);
        button.At(new Vector2(0.5f, 0), PlayButtonRest, new Vector2(200, 76));
        button.Rect.Pivot = new Vector2(0.5f, 0.5f);
        button.Clicked += play.CALLBACK_BUTTON_Play;
        VaskNavigable.Default(button);
        play.playButton = button.Rect;
        play.playText = HomeWidgets.Text(button.SceneObject, "PlayText", LocalizationManager.GetTranslation("TXT_PLAY"), 34, HomeLook.PlayGreen, bold: true)
            .At(new Vector2(0.5f, 0.5f), HomePlay.PlayLabelWithBest, new Vector2(190, 44));
        play.bestScoreText = HomeWidgets.Text(button.SceneObject, "BestScore", "", 15, HomeLook.PlayGreen, bold: true)
            .At(new Vector2(0.5f, 0), new Vector2(0, 9), new Vector2(190, 20));

        play.bonusButton = BuildBonus(group.SceneObject, play);

        var bigger = HomeWidgets.Button(group.SceneObject, "StartBigger", HomeLook.VideoPurple);
        bigger.At(new Vector2(0.5f, 0), new Vector2(0, 178), new Vector2(170, 42));
        bigger.Rect.Pivot = new Vector2(0.5f, 0.5f);
        bigger.Clicked += play.CALLBACK_BUTTON_PlayBigger;
        var video = UI.CreateImage(bigger.SceneObject, "Video", Color.White, Sprite.Procedural(SpriteShape.Triangle))
            .At(new Vector2(0, 0.5f), new Vector2(22, 0), new Vector2(20, 20));
        video.Rect.Pivot = new Vector2(0.5f, 0.5f);
        video.Rect.Rotation = -90;
        var label = HomeWidgets.Text(bigger.SceneObject, "Label", LocalizationManager.GetTranslation("TXT_START_BIGGER"), 17, Color.White, bold: true)
            .At(new Vector2(0.5f, 0.5f), new Vector2(12, 0), new Vector2(130, 36));
        label.AutoSize = true;
        label.MaxSize = 17;
        // Long translations shrink onto one line rather than wrap.
        label.Wrap = false;
        play.startBiggerButton = bigger.SceneObject;
        return play;
    }

    /// <summary>
    /// Right of play, level with it: the event match's own way in (the mode picker does not list it); the left
    /// corner is the consent card's in a wide window.
    /// </summary>
    public static readonly Vector2 BonusButtonRest = new(140, PlayButtonRest.Y);

    public const float BONUS_SHIMMER_SECONDS = 2.5f;
    private static readonly Color BonusShimmer = Color.FromHex("#C9A2FF");

    private static UIRect BuildBonus(SceneObject group, HomePlay play)
    {
        // The round home buttons are drawn in screen units: the holder undoes the group's design scale.
        var holder = UI.CreateRect(group, "BonusPlay").Place(new Vector2(0.5f, 0), BonusButtonRest, new Vector2(100, 100));
        holder.Pivot = new Vector2(0.5f, 0.5f);
        holder.Scale = new Vector2(1 / DESIGN_SCALE, 1 / DESIGN_SCALE);
        var button = HomeWidgets.IconButton(holder.SceneObject, "BonusPlayButton", Sprite.Procedural(SpriteShape.Chest), HomeLook.Gold,
            LocalizationManager.GetTranslation("TXT_MODE_EVENT"));
        button.Rect.Stretch();
        // The caption shrinks to the gap between the screen's edge and play.
        if (button.SceneObject.Find("Caption")?.GetComponent<UIText>() is { } caption) caption.Rect.Size = new Vector2(110, 30);
        // The chest shimmers from gold to violet and back: a limited-time match calls for a look.
        if (button.SceneObject.Find("Icon") is { } icon)
        {
            var shimmer = icon.AddComponent<SpriteColorCycler>();
            shimmer.colorsCycleGradient = new Gradient(HomeLook.Gold, BonusShimmer, HomeLook.Gold);
            shimmer.cycleTime = BONUS_SHIMMER_SECONDS;
        }
        button.Clicked += play.CALLBACK_BUTTON_PlayBonus;
        return holder;
    }
}
