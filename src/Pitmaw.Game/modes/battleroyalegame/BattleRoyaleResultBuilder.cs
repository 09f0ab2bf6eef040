/*
 * Lays out the result screen once and hands its widgets to a UIGameOverBattleRoyale component,
 * which it files in the manager's references. What they show comes later: the game-over check sets
 * killer, title and place, then UIManager.OnGameEnd activates gameOverRoot and calls Show. Show
 * skips a widget whose field is null, so one left unwired here goes missing without an error.
 */
using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Hud;
using Pitmaw.Hud.Layout;
using Pitmaw.Modes;

namespace Pitmaw.Modes.battleroyalegame;

/// <summary>The battle royale's result screen: the title, the place reached, who swallowed the player, the stars, the ways home.</summary>
public static class BattleRoyaleResultBuilder
{
    public const float CARD_WIDTH = 860f;

    public static void Build(SceneObject layer, UIManager manager)
    {
        var refs = manager.references;
        var (screen, background, title) = ResultScreenParts.Screen(layer, CARD_WIDTH);
        refs.gameOverRoot = screen.SceneObject;
        var gameOver = screen.SceneObject.AddComponent<UIGameOverBattleRoyale>();
        refs.gameOver = gameOver;
        (gameOver.background, gameOver.title) = (background, title);

        var card = HudStyle.CardBox(screen.SceneObject, "Card", HudStyle.Centre, new Vector2(0, 110), new Vector2(CARD_WIDTH, 620));
        ResultScreenParts.PlaceCard(card.Rect, new Vector2(0, 110));
        card.TakesInput = false;
        var c = card.SceneObject;
        var medal = HudStyle.Icon(c, "Crown", SpriteShape.Crown, HudStyle.Gold, HudStyle.TopCentre, new Vector2(0, -90), 120);
        medal.Color = medal.Color with { A = 0.9f };
        // Show replaces this label's size and colour by place: the winner gets 50 × 2.4 = 120,
        // third place 40 × 2.4 = 96.
        gameOver.rankText = HudStyle.Label(c, "Place", 120, HudStyle.Centre, new Vector2(0, 10), new Vector2(CARD_WIDTH - 60, 160));
        // Stays empty until SetKiller fills it; a null killer switches the whole line off.
        gameOver.killerText = HudStyle.Label(c, "Killer", 46, HudStyle.Centre, new Vector2(0, -90), new Vector2(CARD_WIDTH - 60, 70));

        (gameOver.rewardImage, gameOver.rewardText) = ResultScreenParts.Reward(c, 40);
        (gameOver.continueGroup, gameOver.continueNormalObject, gameOver.continueRVObject, gameOver.eventGroup) =
            ResultScreenParts.Exits(screen.SceneObject, manager, CARD_WIDTH);
    }
}
