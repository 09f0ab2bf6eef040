/*
 * Fills the replays list from files saved in a temporary run's folder, and opens the viewer scene
 * on a damaged file. The list tests hand the builder a bare scene object and look up the rows and
 * texts it creates by name. The viewer test runs real frames and then checks that no playback run
 * exists, that the refusal is shown and that the file is untouched.
 */
using Pitmaw.Engine;
using Pitmaw.Game.Tests.Services;
using Pitmaw.Home.Layout;
using Pitmaw.Replays;
using Pitmaw.Replays.Playback;
using Pitmaw.Scenes;
using Pitmaw.Services.Texts;

namespace Pitmaw.Game.Tests.Replays;

/// <summary>The replays list and the replay screen as a player meets them, without a window.</summary>
public class ReplayScreenTests
{
    [Fact]
    public void TheList_ShowsEverySavedMatchNewestFirst_MarksEachModesBest_AndPlaysTheRowPressed()
    {
        using var run = new DataFolderRun();
        var start = new DateTime(2027, 1, 4, 6, 0, 0, DateTimeKind.Utc);
        // Saved one minute apart in this order, so newest first reads 300, 50, 900.
        foreach (var (mode, score, minute) in new[] { ("Timer", 900, 1), ("SpeedRun", 50, 2), ("Timer", 300, 3) })
            ReplayFolder.Save(new Replay(BuildVersion.Text, ReplayFileTests.Start() with { Mode = mode },
                [new ReplayFrame(1f / 60f, 0, 0, default, default, 1280, 720)], score, "", 1), start.AddMinutes(minute));
        var area = new SceneObject("List");
        var played = new List<string>();

        ReplayListBuilder.Fill(area, ReplayFolder.List(), played.Add);

        var rows = area.Children.Where(c => c.Name.StartsWith("Replay", StringComparison.Ordinal)).ToList();
        Assert.Equal(["300", "50", "900"], rows.Select(r => r.Find("Score")!.GetComponent<UIText>()!.Text));
        // Best is judged within a mode: Timer's 900 beats its 300, while the 50 is SpeedRun's only
        // score and so its best.
        Assert.Equal([false, true, true], rows.Select(r => r.Find("Best") != null));
        Assert.All(rows, r => Assert.Equal("City", r.Find("Map")!.GetComponent<UIText>()!.Text));
        rows[1].GetComponent<UIButton>()!.Click();
        Assert.Equal(ReplayFolder.List()[1].Path, Assert.Single(played));
    }

    [Fact]
    public void AnEmptyFolder_SaysSo()
    {
        using var run = new DataFolderRun();
        var area = new SceneObject("List");
        ReplayListBuilder.Fill(area, ReplayFolder.List(), _ => { });
        Assert.Equal(LocalizationManager.GetTranslation("TXT_REPLAYS_NONE"), area.Find("None")!.GetComponent<UIText>()!.Text);
    }

    [Fact]
    public void ASpoiltReplay_OpensTheScreenWithItsRefusal_PlaysNothing_AndIsLeftAsItWas()
    {
        using var run = new DataFolderRun();
        SceneLoading.Discover(typeof(StartScene).Assembly);
        var path = Path.Combine(run.Folder, "spoilt" + ReplayFile.EXTENSION);
        // The seed is altered after Format has written the checksum, so the two no longer agree.
        // This needs ReplayFileTests.Start() to use seed 5; with another seed the replacement
        // changes nothing and the file stays valid.
        File.WriteAllText(path, ReplayFile.Format(new Replay(BuildVersion.Text, ReplayFileTests.Start(),
            [new ReplayFrame(1f / 60f, 0, 0, default, default, 1280, 720)], 1, "", 1)).Replace("seed=5", "seed=6"));
        var before = File.ReadAllBytes(path);

        ReplayViewerScene.Open(path);
        run.Host.RunFrames(5);

        var viewer = run.Runtime.FindComponent<ReplayViewer>()!;
        Assert.Null(viewer.Run);
        Assert.Null(ShownRuntime.Of(run.Runtime).Runtime);
        var message = viewer.message!.Text;
        Assert.StartsWith(LocalizationManager.GetTranslation("TXT_REPLAY_CANNOT_PLAY"), message);
        Assert.Contains("is damaged (its checksum does not match)", message);
        // Compared byte for byte, so a refusal that rewrote the file would fail here.
        Assert.Equal(before, File.ReadAllBytes(path));
    }
}
