using System.Numerics;
using Korvane.UI;
using Pitmaw.Engine;
using Pitmaw.Hud;
using Pitmaw.Hud.Layout;
using Pitmaw.Hud.UI;
using Pitmaw.Modes.defaultgame;

namespace Pitmaw.Modes;

/// <summary>What the result screens of the speed run and the battle royale share: the shade and title, and the ways home.</summary>
public static class ResultScreenParts
{
    public const float TITLE_START_Y = 130f;
    public const float TITLE_END_Y = 210f;
    /// <summary>Landscape: the title's centre under the top edge, and the card's place and size between it and the buttons.</summary>
    public const float WIDE_TITLE_FROM_TOP = 95f;
    public static readonly Vector2 WideCardAt = new(0, 57);
    public const float WIDE_CARD_SCALE = 0.85f;

    /// <summary>A full-screen result layer, switched off, with its fading shade and its gold title.</summary>
    public static (UIRect Screen, FadingGroup Background, UIText Title) Screen(SceneObject layer, float width)
    {
        var screen = HudStyle.Group(layer, "Game Over", HudStyle.Centre, default, default).Stretch();
        DesignSizeArea.On(screen);
        screen.SceneObject.SetActive(false);
        var shade = HudStyle.Backdrop(screen.SceneObject, "Background", HudStyle.Dim, takesInput: true);
        var background = shade.SceneObject.AddComponent<FadingGroup>();
        var header = HudStyle.Group(screen.SceneObject, "Header", new Vector2(0.5f, 0.86f), new Vector2(0, -TITLE_END_Y), new Vector2(width, 10));
        // Landscape has a third less height: the title ends near the top (it drops in by TITLE_END_Y), leaving the card its room.
        OrientationPlacement.On(header, new(new Vector2(0.5f, 0.86f), new Vector2(0, -TITLE_END_Y)), new(new Vector2(0.5f, 1), new Vector2(0, -WIDE_TITLE_FROM_TOP - TITLE_END_Y)));
        var title = HudStyle.Label(header.SceneObject, "Title", 92, HudStyle.Centre, new Vector2(0, TITLE_START_Y), new Vector2(1000, 130));
        title.Color = HudStyle.Gold;
        // A long translation shrinks to its one line rather than wrap out of the window's top.
        title.AutoSize = true;
        title.MaxSize = title.FontSize;
        return (screen, background, title);
    }

    /// <summary>
    /// The result card at its upright place, and in landscape between the title and the buttons, a little smaller.
    /// It stands in a holder of its size that takes the place and the size, as the card's own scale is its pop-in's.
    /// </summary>
    public static void PlaceCard(UIRect card, Vector2 upright)
    {
        var holder = HudStyle.Group(card.SceneObject.Parent!, "CardPlace", HudStyle.Centre, upright, card.Size);
        holder.SceneObject.SetSiblingIndex(card.SceneObject.SiblingIndex);
        card.SceneObject.SetParent(holder.SceneObject, keepWorldPlacement: false);
        card.AnchoredPosition = Vector2.Zero;
        OrientationPlacement.On(holder, new(HudStyle.Centre, upright), new(HudStyle.Centre, WideCardAt, WIDE_CARD_SCALE));
    }

    /// <summary>The star reward: a big star and its count.</summary>
    public static (SceneObject Star, UIText Count) Reward(SceneObject card, float fromBottom)
    {
        var reward = HudStyle.Group(card, "Reward", HudStyle.BottomCentre, new Vector2(0, fromBottom), new Vector2(400, 100));
        var star = HudStyle.Icon(reward.SceneObject, "Star", SpriteShape.Star, HudStyle.Gold, new Vector2(0, 0.5f), new Vector2(80, 0), 100);
        var count = HudStyle.Label(reward.SceneObject, "Stars", 88, new Vector2(0, 0.5f), new Vector2(260, 0), new Vector2(240, 100), "0");
        return (star.SceneObject, count);
    }

    /// <summary>The treasure-hunt offer of a game over: a video button, switched off until the game over offers it.</summary>
    public static UIEventGameModeButton EventOffer(SceneObject screen, BaseUIManager manager, Vector2 anchor, Vector2 position)
    {
        var box = HudStyle.Group(screen, "Event Game Mode", anchor, position, new Vector2(380, 110));
        var offer = box.SceneObject.AddComponent<UIEventGameModeButton>();
        offer.group = box.SceneObject.AddComponent<FadingGroup>();
        (offer.button, _) = TimerHudBuilder.VideoButton(box.SceneObject, "Treasure Hunt", HudStyle.Centre, Vector2.Zero, new Vector2(380, 110),
            HudText.Translate("TXT_MODE_EVENT"));
        offer.button.Clicked += manager.CALLBACK_BUTTON_ReloadGameWithEventGameMode;
        box.SceneObject.SetActive(false);
        return offer;
    }

    /// <summary>
    /// "Watch replay" in the screen's top right corner, clear of the title: the match just ended, played back
    /// (pressable once it is saved).
    /// </summary>
    public static UIButton WatchReplay(SceneObject screen)
    {
        var (button, label) = HudStyle.Button(screen, "Watch Replay", HudStyle.Video, HudStyle.TopRight, new Vector2(-150, -60),
            new Vector2(260, 70), HudText.Translate("TXT_REPLAY_WATCH"), 32);
        label.AutoSize = true;
        label.MaxSize = 32;
        button.SceneObject.AddComponent<WatchReplayButton>();
        return button;
    }

    /// <summary>
    /// The ways home at the bottom: a plain continue button, or a double-reward video with a small continue beside
    /// it; an empty, hidden group for event offers; and the replay of the match.
    /// </summary>
    public static (FadingGroup Group, SceneObject Normal, SceneObject Doubled, FadingGroup Events) Exits(SceneObject screen,
        BaseUIManager manager, float width)
    {
        // Clear of the advert banner along the bottom, as on the timer match's leaderboard.
        var buttons = HudStyle.Group(screen, "Continue", HudStyle.BottomCentre, new Vector2(0, 190), new Vector2(width, 170));
        OrientationPlacement.On(buttons, new(HudStyle.BottomCentre, new Vector2(0, 190)), new(HudStyle.BottomCentre, new Vector2(0, 100)));
        var group = buttons.SceneObject.AddComponent<FadingGroup>();
        var (normal, _) = HudStyle.Button(buttons.SceneObject, "Continue Button", HudStyle.Confirm, HudStyle.TopCentre, new Vector2(0, -10),
            new Vector2(480, 130), HudText.Translate("TXT_GAME_CONTINUE"), 60);
        normal.Clicked += manager.CALLBACK_BUTTON_ReloadGame;
        VaskNavigable.Back(normal);
        var doubled = HudStyle.Group(buttons.SceneObject, "Double Reward", HudStyle.Centre, Vector2.Zero, Vector2.Zero).Stretch();
        var (video, _) = TimerHudBuilder.VideoButton(doubled.SceneObject, "Double Button", new Vector2(0.5f, 1), new Vector2(-130, -10),
            new Vector2(520, 130), HudText.Translate("TXT_GAME_DOUBLE_REWARD"));
        video.Clicked += manager.CALLBACK_BUTTON_ReloadGameWithRewarded;
        var (decline, _) = HudStyle.Button(doubled.SceneObject, "Decline", HudStyle.Quiet, new Vector2(0.5f, 1), new Vector2(290, -30),
            new Vector2(260, 90), HudText.Translate("TXT_GAME_CONTINUE"), 38);
        decline.Clicked += manager.CALLBACK_BUTTON_ReloadGame;
        VaskNavigable.Back(decline);
        var events = HudStyle.Group(screen, "Event", HudStyle.BottomCentre, new Vector2(0, 380), new Vector2(10, 10));
        WatchReplay(screen);
        return (group, normal.SceneObject, doubled.SceneObject, events.SceneObject.AddComponent<FadingGroup>());
    }
}
