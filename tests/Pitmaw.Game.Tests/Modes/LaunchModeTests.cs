using Pitmaw.Engine;
using Pitmaw.Game.Tests.Services;
using Pitmaw.Match.Lifecycle;
using Pitmaw.Progression;
using Pitmaw.Services;

namespace Pitmaw.Game.Tests.Modes;

/// <summary>The command line's mode is current for the run, over the profile's last mode.</summary>
public class LaunchModeTests
{
    [Theory]
    // asked on the command line, current afterwards (the profile's last mode is the timer)
    [InlineData(null, "Timer")]
    [InlineData("BattleRoyale", "BattleRoyale")]
    [InlineData("speedrun", "SpeedRun")]
    [InlineData("Marathon", "Timer")]
    public void TheAskedModeBecomesCurrentAsTheRunStarts(string? asked, string current)
    {
        using var run = new DataFolderRun();
        run.Host.Runtime.SetService(new LaunchOptions { Mode = asked });
        run.AddModeCatalogue();
        TestServices.Profile().LastMode = GameModeIds.TIMER;
        new SceneObject("App").AddComponent<App>();

        run.Host.Step();

        Assert.Equal(current, GameModeManager.Instance!.CurrentMode!.id);
    }
}
