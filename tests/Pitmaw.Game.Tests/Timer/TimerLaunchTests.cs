/*
 * Checks the two ways into the timer scene. The first goes through the whole launch, from scene 0
 * over the home screen's play, and inspects the holes the match has set up. The second loads the
 * timer scene directly, without TimerRun, and expects the run to be sent to the first scene.
 */
using Pitmaw.Bots;
using Pitmaw.Engine;
using Pitmaw.Game.Tests.Services;
using Pitmaw.Match.Lifecycle;
using Pitmaw.Match;
using Pitmaw.Scenes;
using Pitmaw.Services.Sdk;

namespace Pitmaw.Game.Tests.Timer;

public class TimerLaunchTests
{
    [Fact]
    public void TheLauncherOpensTheTimerMatchOnAMapWithThePlayerAndSixDressedBots()
    {
        using var run = new TimerRun();
        var match = run.OpenMatch();

        Assert.Equal(["TimerGame", "City"], run.Runtime.LoadedScenes.Select(s => s.Name));
        Assert.Equal(7, match.CurrentHoles.Count);
        Assert.IsType<HoleJoystickController>(match.CurrentHole!.GetComponent<HoleController>());
        var bots = match.CurrentHoles.Where(h => !h.IsLocalPlayer).ToList();
        Assert.All(bots, b => Assert.IsAssignableFrom<BotHoleController>(b.GetComponent<HoleController>()));
        Assert.Equal(Enumerable.Range(0, 7), match.CurrentHoles.Select(h => h.PlayerId));
        Assert.Equal(6, bots.Select(b => b.CurrentSkinParameters!.skinIndex).Distinct().Count());
        // Together with the six distinct skins of the bots, this makes seven different skins in
        // the match.
        Assert.DoesNotContain(match.CurrentHole.CurrentSkinParameters!.skinIndex, bots.Select(b => b.CurrentSkinParameters!.skinIndex));
        Assert.All(bots, b => Assert.False(string.IsNullOrWhiteSpace(b.Pseudo)));
        // The spawn points are apart: nobody starts on top of anybody.
        var positions = match.CurrentHoles.Select(h => h.CurrentPosition).ToList();
        // A position matches itself at distance 0, so a single match means that no other hole is
        // within 3 units.
        Assert.All(positions, p => Assert.Single(positions, q => System.Numerics.Vector3.Distance(p, q) < 3f));
    }

    [Fact]
    public void TheTimerSceneOpenedOnItsOwnStartsTheRunFromTheFirstSceneInstead()
    {
        using var data = new DataFolderRun();
        data.Runtime.RethrowComponentErrors = false;
        // A publisher slow to start keeps the first scene up while it is looked at.
        data.Runtime.SetService(new MardrelOptions { StartupDelay = 1f });
        // Comes before the first load, as in TimerRun's constructor, which this test does not use.
        SceneLoading.Discover(typeof(StartScene).Assembly);

        SceneLoading.Load(GameModeCatalogue.TIMER_SCENE);
        data.Host.RunFrames(3);

        Assert.Contains(data.Runtime.LoadedScenes, s => s.Name == StartScene.NAME);
        Assert.DoesNotContain(data.Runtime.LoadedScenes, s => s.Name == GameModeCatalogue.TIMER_SCENE);
    }
}
