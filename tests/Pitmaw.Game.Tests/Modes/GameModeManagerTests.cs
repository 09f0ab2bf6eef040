/*
 * Checks how the game mode manager picks the current mode, falls back to the default, and enters
 * and leaves the event mode. xUnit builds a new instance of the class for each test, so each one
 * gets its own host and manager, and Dispose ends that host. Tests choose a mode by id through
 * SetLastMode or go through EnterEventMode and LeaveEventMode, then read CurrentMode and the mode
 * tests. The catalogue belongs to the manager instance, so a test may alter it without affecting
 * the others.
 */
using Pitmaw.Engine;
using Pitmaw.Match.Lifecycle;

namespace Pitmaw.Game.Tests.Modes;

public class GameModeManagerTests : IDisposable
{
    /// <summary>
    /// A field initialiser runs before the constructor's body, so a runtime exists by the time the
    /// scene object is made there.
    /// </summary>
    private readonly HeadlessHost _host = new(seed: 1);
    private readonly GameModeManager _manager;

    public GameModeManagerTests()
    {
        _host.Runtime.RethrowComponentErrors = true;
        _manager = new SceneObject("Modes").AddComponent<GameModeManager>();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void AuthoredCatalogueHoldsTheFourModesWithTheEventFourth()
    {
        var modes = _manager.references.gameModes;
        Assert.Equal(new[] { "Timer", "SpeedRun", "BattleRoyale", "Event" }, modes.Select(m => m.id));
        // EVENT_MODE_INDEX must go on pointing at the event's entry, so a mode added to the list
        // or moved in it has to leave that place alone.
        Assert.Equal("Event", modes[GameModeCatalogue.EVENT_MODE_INDEX].id);
        Assert.Same(modes[0], _manager.references.defaultMode);
        Assert.All(modes, m =>
        {
            Assert.False(string.IsNullOrEmpty(m.gameScene));
            Assert.StartsWith("TXT_", m.title);
            Assert.StartsWith("TXT_", m.description);
            Assert.StartsWith("TXT_", m.loadingTitle);
            Assert.StartsWith("TXT_", m.loadingDescription);
        });
        // The event is played in the timer's scene and is kept out of the popup, so its scene name
        // cannot tell the two modes apart.
        Assert.Equal(modes[0].gameScene, modes[3].gameScene);
        Assert.False(modes[3].showInPopup);
        Assert.Equal(4, modes.Select(m => m.color).Distinct().Count());
    }

    /// <summary>
    /// An empty, null or unknown id gives the default mode, so a bad stored value never leaves the
    /// manager without a current one.
    /// </summary>
    [Theory]
    [InlineData("SpeedRun", "SpeedRun")]
    [InlineData("Event", "Event")]
    [InlineData("", "Timer")]
    [InlineData(null, "Timer")]
    [InlineData("NoSuchMode", "Timer")]
    public void SetLastModeFallsBackToTheDefaultMode(string? stored, string expected)
    {
        _manager.SetLastMode(stored);
        Assert.Equal(expected, _manager.CurrentMode!.id);
    }

    /// <summary>
    /// A null current mode must answer false to each test without throwing.
    /// </summary>
    [Fact]
    public void WithNoCurrentModeEveryModeTestIsFalse()
    {
        _manager.CurrentMode = null;
        Assert.False(_manager.IsModeTimer || _manager.IsModeSpeedRun || _manager.IsModeBattleRoyale || _manager.IsModeEvent);
    }

    [Theory]
    [InlineData("Timer", true, false, false, false)]
    [InlineData("SpeedRun", false, true, false, false)]
    [InlineData("BattleRoyale", false, false, true, false)]
    [InlineData("Event", false, false, false, true)]
    public void ModeTestsFollowTheCurrentId(string id, bool timer, bool speedRun, bool royale, bool evt)
    {
        _manager.SetLastMode(id);
        Assert.Equal((timer, speedRun, royale, evt),
            (_manager.IsModeTimer, _manager.IsModeSpeedRun, _manager.IsModeBattleRoyale, _manager.IsModeEvent));
    }

    [Fact]
    public void TwoEventsInARowStillReturnToTheModeBeforeTheFirst()
    {
        _manager.SetLastMode("BattleRoyale");
        _manager.EnterEventMode();
        Assert.True(_manager.IsModeEvent);
        // Entering again while in the event must not record the event as its own previous mode, or
        // leaving would lead straight back into it.
        _manager.EnterEventMode();
        Assert.Equal("BattleRoyale", _manager.EventPreviousMode!.id);
        _manager.LeaveEventMode();
        Assert.True(_manager.IsModeBattleRoyale);
    }

    /// <summary>
    /// Both rows start in the battle royale. SetLastMode makes the event current without recording
    /// what came before, so leaving then gives the default timer; only EnterEventMode remembers the
    /// mode to return to.
    /// </summary>
    [Theory]
    // how the event became current, the mode current after it
    [InlineData("from the battle royale", "BattleRoyale")]
    [InlineData("from the command line", "Timer")]
    public void LeavingAnEventGoesBackToTheModeBeforeIt_OrToTheDefaultWhenNoneWasPlayed(string how, string after)
    {
        _manager.SetLastMode("BattleRoyale");
        if (how == "from the command line") _manager.SetLastMode("Event");
        else _manager.EnterEventMode();

        _manager.LeaveEventMode();

        Assert.Equal(after, _manager.CurrentMode?.id);
    }

    [Fact]
    public void ACatalogueWithoutAnEventModeLogsAndKeepsTheMode()
    {
        // Takes out the event, the fourth entry, so that entering it finds nothing; the manager
        // must then log an error and stay in the timer mode.
        _manager.references.gameModes.RemoveAt(3);
        _manager.SetLastMode("Timer");
        using var log = Log.Capture();
        _manager.EnterEventMode();
        Assert.True(_manager.IsModeTimer);
        Assert.True(log.Contains(LogLevel.Error, "no event mode"));
    }

    /// <summary>
    /// The first manager outlives scene changes, so a scene that brings its own would add a second
    /// one. The newcomer's removal is checked after a step, and Instance must still be the first.
    /// </summary>
    [Fact]
    public void ASecondManagerRemovesItselfAndTheFirstIsKept()
    {
        Assert.Same(_manager, GameModeManager.Instance);
        Assert.True(_manager.SceneObject.KeepAcrossScenes);
        var second = new SceneObject("Modes again").AddComponent<GameModeManager>();
        _host.Step();
        Assert.True(second.SceneObject.IsDestroyed);
        Assert.Same(_manager, GameModeManager.Instance);
    }
}
