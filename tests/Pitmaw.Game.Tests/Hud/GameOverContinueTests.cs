using Pitmaw.Engine;
using Pitmaw.Game.Tests.Timer;
using Pitmaw.Home;
using Pitmaw.Modes.defaultgame;
using Pitmaw.Harness.Autoplay;
using Pitmaw.Services.Sdk;

namespace Pitmaw.Game.Tests.Hud;

/// <summary>
/// Continue on the timer match's game over, first pressed at moments all through its sequence (the rows filling in, the
/// buttons fading in, then every press again while the fade, an advert or the revenge offer is up), by the mouse
/// or by Escape, always leads home once: the leaderboard never comes back after the screen went black.
/// </summary>
public sealed class GameOverContinueTests
{
    private const int FPS = 30;

    public static TheoryData<string, bool, float> Moments()
    {
        var data = new TheoryData<string, bool, float>();
        for (var t = 0.5f; t <= 3.51f; t += 0.75f)
        {
            data.Add("mouse", false, t);
            data.Add("Escape", false, t);
            data.Add("mouse", true, t);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Moments))]
    public void ContinuePressedAtAnyMomentGoesHomeAndTheBoardNeverComesBack(string by, bool revenge, float firstPressAfter)
    {
        using var run = new TimerRun(remoteConfig: $$"""{ "StartBiggerGameOver": { "StartBigger": {{(revenge ? "true" : "false")}} } }""");
        run.Runtime.SetService(new MardrelOptions { ShowPanels = true, StartupDelay = 0, GdprApplies = false });
        var match = run.OpenMatch();
        var host = run.Host;
        var input = host.Runtime.Input;
        var tap = new CanvasTap();
        Assert.True(host.RunUntil(() => match.HasGameStarted, 2_000));
        match.Clock!.SecondsLeft = 1;
        Assert.True(host.RunUntil(() => match._hasGameEnded || UIManager.Instance!.extraTimeUI!.SceneObject.ActiveInHierarchy, 200));
        if (!match._hasGameEnded) UIManager.Instance!.extraTimeUI!.CALLBACK_RefuseExtraTime();
        Assert.True(host.RunUntil(() => match._hasGameEnded, 200));

        var seen = new List<string>();
        var black = false;
        var boardAgain = false;
        for (var frame = 0; frame < FPS * 20 && HomeManager.Instance == null; frame++)
        {
            tap.Step(input);
            input.KeyUp(Key.Escape);
            if (UIManager.Instance is { } ui)
            {
                black |= ui.blackScreen!.SceneObject.ActiveInHierarchy && ui.blackScreen.blackImage!.Color.A > 0.99f;
                boardAgain |= black && ui.blackScreen.blackImage!.Color.A < 0.5f && ui.references.gameOverRoot!.ActiveInHierarchy;
                // The first press at its moment, then one a second, as an impatient player presses.
                if (frame == (int)(firstPressAfter * FPS) || frame > firstPressAfter * FPS && frame % FPS == 0)
                {
                    seen.Add($"{frame / (float)FPS:0.0} s: {by}");
                    if (by == "Escape") input.KeyDown(Key.Escape);
                    else if (Continue(ui) is { } button) tap.Press(input, button.Rect);
                }
            }
            host.Step();
        }

        Assert.True(HomeManager.Instance != null && !boardAgain,
            $"home {(HomeManager.Instance != null ? "reached" : "not reached")}, board again {boardAgain}: {string.Join("; ", seen)}");
    }

    /// <summary>What a mouse player presses to go on: No thanks on the revenge offer, else the shown continue.</summary>
    private static UIButton? Continue(UIManager ui)
    {
        if (ui.references.Revenge!.ActiveInHierarchy) return ui.references.Revenge.FindDeep("No Thanks")?.GetComponent<UIButton>();
        if (!ui.references.gameOverRoot!.ActiveInHierarchy) return null;
        var over = ui.GameOverComponent!;
        if (over.continueNormalObject!.ActiveInHierarchy) return over.continueNormalObject.GetComponent<UIButton>();
        return over.continueRVObject!.FindDeep("Decline")?.GetComponent<UIButton>();
    }
}
