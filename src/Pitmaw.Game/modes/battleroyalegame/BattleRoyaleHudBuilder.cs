using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Hud;
using Pitmaw.Hud.Layout;
using Pitmaw.Modes.defaultgame;

namespace Pitmaw.Modes.battleroyalegame;

/// <summary>
/// The battle royale's interface as authored content: the holes-left counter where the timer match has its clock,
/// the kill counter, the live ranking by level, the arrows and feedback, the result screen and the fade to black,
/// all wired to one <see cref="UIManager"/>. Built from the same pieces as the timer match's interface.
/// </summary>
public static class BattleRoyaleHudBuilder
{
    public static UIManager Build(SceneObject? joystick)
    {
        var layers = TimerHudBuilder.StartInterface<UIManager>(joystick, out var manager);
        var refs = manager.references;
        var r = layers.Root;
        refs.indicators = TimerHudBuilder.BuildIndicators(r);
        refs.indicators.SceneObject.SetSiblingIndex(0);
        refs.playerCounter = BuildPlayerCounter(r);
        refs.killCounter = TimerHudBuilder.BuildKillCounter(r);
        refs.ranking = TimerHudBuilder.BuildRanking<UIRealTimeRankingBattleRoyale>(r);
        refs.floatingText = TimerHudBuilder.BuildFloatingText(r);
        refs.floatingText.scoreTarget = () => refs.ranking?.ShownPlayerRow;
        refs.countdown = TimerHudBuilder.BuildCountdown(r);
        refs.tutorial = TimerHudBuilder.BuildTutorial(r);

        BattleRoyaleResultBuilder.Build(layers.Panels, manager);
        manager.blackScreen = TimerHudBuilder.BuildBlackScreen(layers.Black);
        return manager;
    }

    /// <summary>The holes still in play, big in the top band: a ring of little holes and the count.</summary>
    private static UICounter BuildPlayerCounter(SceneObject root)
    {
        var pill = HudStyle.PillBox(root, "Holes Left", HudStyle.TopCentre, new Vector2(0, -28), new Vector2(340, 112));
        HudStyle.Icon(pill.SceneObject, "Hole", SpriteShape.Circle, Color.Black, new Vector2(0, 0.5f), new Vector2(52, 0), 56);
        HudStyle.Icon(pill.SceneObject, "Rim", SpriteShape.Ring, HudStyle.Alarm, new Vector2(0, 0.5f), new Vector2(52, 0), 56);
        var counter = pill.SceneObject.AddComponent<UICounter>();
        counter.countLocalizationLabel = "TXT_GAME_HOLES_LEFT";
        var text = HudStyle.FillLabel(pill.SceneObject, "Count", 50, 10);
        text.Rect.Size = new Vector2(-110, -16);
        text.Rect.AnchoredPosition = new Vector2(42, 0);
        counter.countText = text;
        return counter;
    }
}
