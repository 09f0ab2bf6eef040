/*
 * Covers the game mode picker on the home screen: its cards, opening and closing, and what
 * choosing a mode changes. Tests drive it through its button callbacks, card clicks or the Escape
 * key, then run simulated time for the animations. A choice has to agree in GameModeManager, the
 * stored last mode, the picker's scroll position and the play button.
 */
using Pitmaw.Engine;
using Pitmaw.Home;
using Pitmaw.Match.Lifecycle;
using Pitmaw.Progression;

namespace Pitmaw.Game.Tests.Home;

public sealed class HomeModesTests : IDisposable
{
    private readonly HomeRun _run = new(GameModeCatalogue.TIMER_SCENE);

    public void Dispose() => _run.Dispose();

    private HomeModes Modes => _run.Home.references.modes!;
    /// <summary>
    /// Single makes a missing or repeated card fail the test right here.
    /// </summary>
    private HomeModeSlot Card(string id) => Modes.Slots.Single(s => s.CurrentModeParameters!.id == id);

    [Fact]
    public void ThePickerHasOneCardPerShownModeAndOpensOnTheCurrentOne()
    {
        _run.Start();
        Assert.Equal([GameModeIds.TIMER, GameModeIds.SPEED_RUN, GameModeIds.BATTLE_ROYALE],
            Modes.Slots.Select(s => s.CurrentModeParameters!.id));
        Modes.CALLBACK_BUTTON_OpenGameModes();
        Assert.True(Card(GameModeIds.TIMER).IsSelected);
        // Card positions are whole numbers while the scroll position is a float, hence the cast.
        Assert.Equal(Card(GameModeIds.TIMER).XPosition, (int)Modes.scrollView!.ContentPosition.X);
        Assert.Equal([1f, 0.9f, 0.9f], Modes.Slots.Select(s => s.SceneObject.LocalScale.X));
    }

    [Fact]
    public void PressingCloseWhileThePickerOpensDoesNothing()
    {
        _run.Start();
        Modes.CALLBACK_BUTTON_OpenGameModes();
        // A close at 0.2 s falls within the opening and is dropped, not queued: at 0.5 s the
        // picker is still open.
        _run.Host.RunSeconds(0.2f);
        Modes.CALLBACK_BUTTON_CloseGameModes();
        _run.Host.RunSeconds(0.3f);
        Assert.True(Modes.IsOpen);

        Modes.CALLBACK_BUTTON_CloseGameModes();
        _run.Host.RunSeconds(0.3f);
        Assert.False(Modes.IsOpen);
        Assert.True(_run.Home.references.play!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void EscapeClosesThePickerOnceItHasOpened()
    {
        _run.Start();
        Modes.CALLBACK_BUTTON_OpenGameModes();
        _run.Host.RunSeconds(0.5f);
        var input = _run.Host.Runtime.Input;
        input.KeyDown(Key.Escape);
        // The key is held over two frames so that an update sees it down.
        _run.Host.RunFrames(2);
        input.KeyUp(Key.Escape);
        _run.Host.RunSeconds(0.3f);
        Assert.False(Modes.IsOpen);
    }

    [Fact]
    public void PickingACardMakesItsModeCurrentAndStoredAndReportsOnlyAChange()
    {
        _run.Start();
        Modes.CALLBACK_BUTTON_OpenGameModes();
        _run.Host.RunSeconds(0.5f);
        Card(GameModeIds.SPEED_RUN).GetComponent<UIButton>()!.Click();
        _run.Host.RunSeconds(0.3f);

        Assert.Equal(GameModeIds.SPEED_RUN, GameModeManager.Instance!.CurrentMode!.id);
        Assert.Equal(GameModeIds.SPEED_RUN, Stores.Settings.GetString(PlayerData.PLAYER_PREFS_LAST_MODE));
        Assert.Equal(Card(GameModeIds.SPEED_RUN).XPosition, (int)Modes.scrollView!.ContentPosition.X);
        Assert.True(Modes.IsOpen);
        Assert.Equal(GameModeIds.SPEED_RUN, _run.Home.references.play!.Mode!.id);

        // The mode is already current, so this second click must add no event.
        Card(GameModeIds.SPEED_RUN).GetComponent<UIButton>()!.Click();
        var clicks = _run.Events("game_mode_clicked");
        Assert.Single(clicks);
        Assert.Equal(GameModeIds.SPEED_RUN, clicks[0].GetProperty("properties").GetProperty("mode_chosen").GetString());
    }

    [Fact]
    public void AModeWithoutBestScoreHidesItAndLowersThePlayLabel()
    {
        _run.Start();
        var play = _run.Home.references.play!;
        // Battle Royale has no best score to show; with that text hidden, the label takes the
        // PlayLabelAlone position.
        play.SetGameMode(GameModeManager.Instance!.references.gameModes.Single(m => m.id == GameModeIds.BATTLE_ROYALE));
        Assert.False(play.bestScoreText!.SceneObject.ActiveSelf);
        Assert.Equal(HomePlay.PlayLabelAlone, play.playText!.Rect.AnchoredPosition);
    }
}
