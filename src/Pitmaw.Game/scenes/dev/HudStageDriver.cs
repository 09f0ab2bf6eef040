/*
 * Drives an interface preview of the timer match without running the match rules. OnStart dresses
 * the sandbox holes and starts the interface, then either stops at the countdown or shows the play
 * panels and schedules the rest. From then on Refresh re-sorts the ranking five times a second,
 * and GoToStage runs once, 0.3 seconds later, to open the chosen moment. The scene must assign
 * stage, ui and match before OnStart: with ui or match null nothing is scheduled, which is why the
 * later methods use both unchecked.
 */
using Pitmaw.Engine;
using Pitmaw.Match;
using Pitmaw.Match.Sandbox;
using Pitmaw.Modes.defaultgame;
using Pitmaw.Progression.Skins;
using Pitmaw.Services.Settings;

namespace Pitmaw.Scenes.Dev;

/// <summary>
/// Plays the part of the timer match for an interface preview: dresses the sandbox holes in distinct colours,
/// names them, feeds the ranking and the clock, and walks the interface to its stage.
/// </summary>
public sealed class HudStageDriver : Component
{
    private static readonly string[] Names = ["Mochi", "Bramble", "Zuzu", "Pebble", "Captain Crumb", "Luna", "Waffles"];
    private static readonly Color[] Colors =
    [
        Color.FromHex("#2E9BFF"), Color.FromHex("#FF5A5F"), Color.FromHex("#FFC23D"), Color.FromHex("#42D17A"),
        Color.FromHex("#B06BFF"), Color.FromHex("#FF8A3D"), Color.FromHex("#3DDAD7"),
    ];
    /// <summary>
    /// Paired by index with Names and Colors, and deliberately unsorted: index 1 is Bramble, who
    /// leads with 62 points.
    /// </summary>
    private static readonly int[] PointsByHole = [46, 62, 23, 8, 37, 0, 15];

    public HudStage stage;
    public UIManager? ui;
    public SandboxGameManager? match;

    protected override void OnStart()
    {
        if (ui == null || match == null) return;
        var config = ABTestLoader.Current;
        // Switched on before the interface is initialised, so a setting read during OnGameInit or
        // OnGameStart already has it.
        config.blackHoleConfig.FrenzyModeEnabled = true;
        Dress(match.CurrentHoles);
        ui.OnGameInit();
        ui.OnGameStart();
        foreach (var hole in match.CurrentHoles)
            if (!hole.IsLocalPlayer) ui.IndicatorsComponent?.AddIndicator(match.CurrentHole?.SceneObject, hole);
        // Returning here leaves no timers running, so nothing in this class moves the countdown on
        // from 3.
        if (stage == HudStage.Countdown)
        {
            ui.CountdownComponent?.Show();
            ui.CountdownComponent?.SetCountdown(3);
            return;
        }
        ShowPlay();
        InvokeRepeating(nameof(Refresh), 0f, 0.2f);
        Invoke(GoToStage, 0.3f);
    }

    private void Dress(List<Hole> holes)
    {
        // The modulo lets any number of holes be dressed: an eighth (i = 7) is Mochi again with 46
        // points, though its skinIndex stays 7.
        for (var i = 0; i < holes.Count; i++)
        {
            var hole = holes[i];
            var skin = hole.CurrentSkinParameters;
            hole.SetSkin(new SkinParameters
            {
                skinIndex = i,
                skinTemplate = skin?.skinTemplate,
                mainColor = Colors[i % Colors.Length],
                rankingColor = Color.White,
                botRankingColor = Colors[i % Colors.Length],
                xpCircleColor = Colors[i % Colors.Length],
                shadowColor = Color.White,
                triangleDirectionColor = Color.White,
            });
            hole.SetPseudo(Names[i % Names.Length]);
            hole.Points = PointsByHole[i % PointsByHole.Length];
        }
    }

    private void ShowPlay()
    {
        ui!.TimerComponent?.SceneObject.SetActive(true);
        ui.TimerComponent?.SetTime(84);
        ui.KillCounterComponent?.SceneObject.SetActive(true);
        ui.KillCounterComponent?.SetCount(2);
        ui.RankingComponent?.SceneObject.SetActive(true);
        ui.FrenzyPanelComponent?.Show();
        ui.FrenzyPanelComponent?.OnKilledOpponent(1);
        ui.FrenzyPanelComponent?.OnKilledOpponent(2);
    }

    private void Refresh()
    {
        // Sorts into a new list, leaving the match's own order alone; holes with equal points keep
        // their relative order.
        var holes = match!.CurrentHoles.OrderByDescending(h => h.Points).ToList();
        ui!.RankingComponent?.UpdateRanking(holes);
    }

    private int _captures;

    /// <summary>
    /// Cycles through +1, +2, +3, +4 and back to +1, since the remainder is taken before the 1 is
    /// added.
    /// </summary>
    private void Capture() => ui!.FloatingTextComponent?.ShowText($"+{1 + _captures++ % 4}");

    private void Kill() => ui!.FloatingTextComponent?.ShowKill(Colors[1], 1, 15);

    private void GoToStage()
    {
        var player = match!.CurrentHole;
        var color = player?.CurrentSkinParameters?.mainColor ?? Color.White;
        switch (stage)
        {
            case HudStage.Match:
                // Captures keep coming, so a screenshot at any moment shows texts in flight.
                InvokeRepeating(nameof(Capture), 0f, 0.35f);
                // One kill text for every four captures (4 × 0.35 = 1.4 seconds).
                InvokeRepeating(nameof(Kill), 0f, 1.4f);
                break;
            case HudStage.Frenzy:
                // Continues the kills 1 and 2 already fed to the panel by ShowPlay.
                ui!.FrenzyPanelComponent?.OnKilledOpponent(3);
                ui.FrenzyPanelComponent?.OnStartFrenzyMode();
                ui.FrenzyPanelComponent?.SetFillAmount(0.65f);
                ui.FloatingTextComponent?.ShowLevelUp(color, false);
                break;
            case HudStage.Death:
                // Set before Die, so the death it triggers finds revival enabled.
                ABTestLoader.Current.generalConfig.ReviveWithRV = true;
                ui!.DeathComponent?.SetKillerName(Names[1], Colors[1]);
                player?.Die(respawn: true);
                break;
            case HudStage.ExtraTime:
                ui!.TimerComponent?.SetTime(0);
                ui.ShowExtraTime(null);
                break;
            case HudStage.HalfTime:
                ui!.ShowHalfTime(0);
                break;
            case HudStage.GameOver:
                var sorted = match.CurrentHoles.OrderByDescending(h => h.Points).ToList();
                ui!.GameOverComponent?.SetLeaderboard(sorted);
                // The rank passed is zero-based and comes from the list the leaderboard shows, so
                // both agree; it is -1 if no hole is the local player's.
                ui.OnGameEnd(false, sorted.FindIndex(h => h.IsLocalPlayer));
                break;
        }
    }
}
