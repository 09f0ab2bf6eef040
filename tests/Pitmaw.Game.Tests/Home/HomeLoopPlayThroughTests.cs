/*
 * Plays one whole round on a headless run: home, loading screen, Timer match, game over, home.
 * PlayScript carries the steps; each Until waits for a state with a time limit instead of a fixed
 * delay. The locals loading and match are filled in by waits and used by later steps, so the steps
 * depend on their order. Analytics lines in the data folder show how often home was reported.
 */
using Pitmaw.Engine;
using static Pitmaw.Game.Tests.Soak.CanvasPresses;
using Pitmaw.Game.Tests.Soak;
using Pitmaw.Game.Tests.Services;
using Pitmaw.Home;
using Pitmaw.Hud;
using Pitmaw.Modes.defaultgame;
using Pitmaw.Scenes;
using Pitmaw.Services.Sdk;

namespace Pitmaw.Game.Tests.Home;

/// <summary>
/// A player's loop as a tester would play it, every press a tap through the canvas: the home screen, play, the
/// loading screen, the timer match, its game over, and home again.
/// </summary>
public sealed class HomeLoopPlayThroughTests : IDisposable
{
    private readonly DataFolderRun _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public void HomePlayLoadingMatchGameOverAndHomeAgain()
    {
        // Written before the first scene loads; with extra time off, the ended match goes on to
        // its game over.
        File.WriteAllText(_data.PathOf("remote_config.json"), """{ "ExtraTimeConfig": { "ExtraTimeEnabled": false } }""");
        using var s = new PlayScript(_data.Host);
        var runtime = _data.Runtime;
        UILoading loading = null!;
        GameManager match = null!;

        s.Step("start the game at scene 0", () =>
        {
            runtime.SetService(new MardrelOptions { StartupDelay = 0.1f, GdprApplies = false });
            SceneLoading.Discover(typeof(StartScene).Assembly);
            SceneLoading.Load(0);
        });
        s.Until("until the home screen shows", () => HomeManager.Instance?.references.play?.Mode != null, maxSeconds: 2f);
        s.Expect("expect the home view reported once", () => MainViews() == 1, () => $"{MainViews()} reports");
        // Home ignores presses on play at first, so a tap as soon as it shows would do nothing.
        s.Until("until play takes presses", () => HomeManager.Instance!.AcceptsPlay, maxSeconds: 3f);
        s.Step("tap play", () => Tap(s, HomeManager.Instance!.references.play!.playButton!));
        s.Until("until the loading screen shows the timer mode", () =>
        {
            // Looked up again on each poll, since the component may not exist yet; the pattern
            // below also fails on null.
            loading = runtime.FindComponent<UILoading>()!;
            return loading is { IsShown: true } && loading.modeTitleText!.Text.Length > 0;
        }, maxSeconds: 1f);
        s.Expect("expect the mode's title and a tip on it", () =>
                loading.modeTitleText!.Text == LocalizationManager.GetTranslation("TXT_LOADING_TIMER") &&
                loading.tipsText!.Text.Length > 0 && loading.loadingBackgroundImage!.Sprite != null,
            () => $"title '{loading.modeTitleText!.Text}', tip '{loading.tipsText!.Text}'");
        s.Until("until the bar has filled from the map's load", () => loading.loadingBarImage!.FillAmount >= 0.9f, maxSeconds: 3f);
        s.Until("until the countdown replaces the loading screen", () =>
        {
            match = GameManager.InstanceMode!;
            return match.CountdownValue >= 0 && !loading.IsShown;
        }, maxSeconds: 4f);
        s.Until("until the match starts", () => match.HasGameStarted, maxSeconds: 5f);
        s.Wait("play for a moment", 1.5f);
        // Ends the match directly instead of waiting out its timer.
        s.Step("run the clock down", () => match.FinishGame());
        s.Until("until the game over offers to continue", () => ReadyContinue() != null, maxSeconds: 12f);
        s.Step("tap continue", () => Tap(s, ReadyContinue()!.Rect));
        s.Until("until home shows again, through the revenge offer if it comes", () =>
        {
            if (HomeManager.Instance?.references.play?.Mode != null) return true;
            // The revenge offer may or may not come. When its No Thanks button is ready it is
            // tapped, and returning false keeps the wait going until home is back.
            if (Ready(UIManager.Instance?.references.Revenge?.FindDeep("No Thanks")?.GetComponent<UIButton>()) is { } no)
                Tap(s, no.Rect);
            return false;
        }, maxSeconds: 8f);
        s.Expect("expect the home view reported again", () => MainViews() == 2, () => $"{MainViews()} reports");
    }

    /// <summary>
    /// Counts the lines that name the event; a log file that doesn't exist yet counts as 0.
    /// </summary>
    private int MainViews() => File.Exists(_data.PathOf("analytics.jsonl"))
        ? File.ReadAllLines(_data.PathOf("analytics.jsonl")).Count(l => l.Contains("\"mainview\""))
        : 0;
}
