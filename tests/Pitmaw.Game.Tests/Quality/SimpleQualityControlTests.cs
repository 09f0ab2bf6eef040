/*
 * Feeds SimpleQualityControl frames of chosen lengths and checks when it changes the quality level
 * or the target frame rate. QualityRun creates the control with counting off; StartCheckingFPS
 * begins it, and Play or Frames step the host until the time is up or the control disables itself.
 * At the end of a window the average rate is compared with two thresholds scaled to the target.
 * The tests also cover the frames left out of a window, the settling on the most used level and
 * the level stored for the next launch.
 */
using Pitmaw.Engine;
using Pitmaw.Quality;

namespace Pitmaw.Game.Tests.Quality;

public class SimpleQualityControlTests
{
    /// <summary>
    /// At a target of 60 the limits are 40 and 55, at 30 they are 20 and 27.5. So 35 fps drops the
    /// target to 30, or the level when that comes first; 47 changes nothing; 59 raises the level.
    /// At 30, a rate of 19 lowers the level and restores the target to 60.
    /// </summary>
    [Theory]
    // target, measured fps, drop the target first → level after (from 1), target after
    [InlineData(60, 35f, true, 1, 30)]
    [InlineData(60, 35f, false, 0, 60)]
    [InlineData(60, 47f, true, 1, 60)]
    [InlineData(60, 59f, true, 2, 60)]
    [InlineData(30, 19f, true, 0, 60)]
    [InlineData(30, 21f, true, 1, 30)]
    [InlineData(30, 27f, true, 1, 30)]
    [InlineData(30, 29f, true, 2, 30)]
    public void OneWindowStepsTheTargetOrTheLevelByThresholdsScaledToTheTarget(int target, float fps, bool reduceFirst,
        int levelAfter, int targetAfter)
    {
        var config = QualityRun.Config();
        config.ReduceTargetFrameRateBeforeQuality = reduceFirst;
        using var run = new QualityRun(config, startLevel: 1, targetFrameRate: target);
        run.Quality.Ceiling = 2;
        run.Control.StartCheckingFPS();

        // Just past one check interval, so exactly one decision is made.
        run.Play(fps, config.AtStart_CheckEvery + 0.1f);

        Assert.Equal(levelAfter, run.Quality.Level);
        Assert.Equal(targetAfter, run.TargetFrameRate);
        // The level is stored even when the window left it unchanged.
        Assert.Equal(levelAfter, run.Stored);
        Assert.Equal(fps, run.Control.Current_FPS, 0.5f);
    }

    [Theory]
    // At the highest level it may reach, a machine holding the reduced cap tries 60 again; at 60 it stays.
    [InlineData(30, 29f, 60)]
    [InlineData(60, 59f, 60)]
    [InlineData(30, 25f, 30)]
    public void WithNoLevelLeftToRaiseAHeldReducedCapIsLiftedAgain(int target, float fps, int targetAfter)
    {
        using var log = Log.Capture();
        using var run = new QualityRun(QualityRun.Config(), startLevel: 1, targetFrameRate: target);
        // The ceiling equals the start level, so a good window cannot raise the level and can only
        // act on the target. 29 fps is above 27.5 and lifts the cap; 25 lies between the limits
        // and leaves it.
        run.Quality.Ceiling = 1;
        run.Control.StartCheckingFPS();

        run.Play(fps, 2.1f);

        Assert.Equal(1, run.Quality.Level);
        Assert.Equal(targetAfter, run.TargetFrameRate);
        Assert.Equal(target != targetAfter, log.Contains("Increasing target FPS from 30 to 60"));
    }

    [Fact]
    public void ThresholdsAtThirtyAreTwentyAndTwentySevenAndAHalf()
    {
        using var run = new QualityRun(QualityRun.Config());
        // The limits are two thirds and eleven twelfths of the target: 30 gives 20 and 27.5, 60
        // gives 40 and 55.
        Assert.Equal((20f, 27.5f), run.Control.Thresholds(30));
        Assert.Equal((40f, 55f), run.Control.Thresholds(60));
    }

    [Theory]
    // Slow frames (3 s each) right after the target dropped to 30: the first five are never counted; a counted one
    // fills a window alone at a third of a frame per second, the level cannot go lower, so the target goes back to 60.
    [InlineData(4, 30)]
    [InlineData(5, 30)]
    [InlineData(6, 60)]
    public void TheFiveFramesAfterAChangeAreNotCounted(int slowFrames, int targetAfter)
    {
        using var run = new QualityRun(QualityRun.Config(), startLevel: 0);
        run.Control.StartCheckingFPS();
        // Four half-second frames fill the first window exactly: the change comes on the last of them.
        run.Frames(0.5f, 4);
        // Two frames per second is far below 40, and with the level already at 0 the target is
        // what gives way.
        Assert.Equal(30, run.TargetFrameRate);

        run.Frames(3f, slowFrames);

        Assert.Equal(targetAfter, run.TargetFrameRate);
        Assert.Equal(0, run.Quality.Level);
    }

    /// <summary>
    /// Builds nothing, so loading it tests the load event alone. The negative build index keeps it
    /// out of the numbered scenes; it is loaded by name.
    /// </summary>
    private sealed class EmptyScene : ISceneBuilder
    {
        public string Name => "QualityEmptyScene";
        public int BuildIndex => -1;
        public void Build(Scene scene) { }
    }

    [Fact]
    public void ASceneLoadStartsTheWindowAfreshSoItsStallIsNotCounted()
    {
        using var run = new QualityRun(QualityRun.Config(), startLevel: 0);
        // Keeps the control's object from going away with a scene while it is being measured.
        run.Control.SceneObject.KeepAlive();
        SceneLoading.Register(new EmptyScene());
        run.Control.StartCheckingFPS();

        // Six frames of a quarter second make 1.5 s, short of the 2 s window, so no decision is
        // due yet. Had the window carried on, 0.5 s more at 60 fps would give 36 frames in 2 s, or
        // 18 fps, and the target would drop to 30.
        run.Play(4f, 1.5f);
        SceneLoading.Load("QualityEmptyScene", SceneLoadMode.Additive);
        run.Frames(1f / 60f, SimpleQualityControl.FRAMES_TO_SKIP);
        run.Play(60f, 2.1f);

        Assert.Equal(60, run.TargetFrameRate);
        Assert.Equal(1, run.Quality.Level);
        Assert.Equal(60f, run.Control.Current_FPS, 0.5f);
    }

    [Fact]
    public void AStableWindowLengthensTheNextOnes()
    {
        using var log = Log.Capture();
        using var run = new QualityRun(QualityRun.Config(), startLevel: 1);
        run.Control.StartCheckingFPS();

        run.Play(47f, 2.1f);
        Assert.True(log.Contains("Between min and max fps: No changes to the current quality level (1)"));
        // With the usual 2 s window, 60 fps would have raised the level long before this. It is
        // still 1 after 9 s and reaches 2 within the next 1.5 s, so the window after a stable one
        // lasts about 10 s.
        run.Play(60f, 9f);
        Assert.Equal(1, run.Quality.Level);
        run.Play(60f, 1.5f);
        Assert.Equal(2, run.Quality.Level);
    }

    /// <summary>
    /// The last array counts windows per level, from level 0 up, each credited to the level it
    /// ended on. In "steady" the first window ends on 1 and the other fourteen on 2. In "late rise"
    /// level 1 gets the first rise and three held windows, level 2 just the last one, so 4 to 1
    /// settles on level 1.
    /// </summary>
    public static TheoryData<string, (float Fps, float Seconds)[], int, int[]> SettleCases => new()
    {
        // Up to the top and kept there.
        { "steady", [(60f, 40f)], 2, [0, 1, 14] },
        // Most windows on Medium; a late rise to High is taken back when it settles.
        { "late rise", [(60f, 2.5f), (47f, 23.5f), (60f, 15f)], 1, [0, 4, 1] },
    };

    [Theory]
    [MemberData(nameof(SettleCases))]
    public void AfterTheSettlingTimeTheMostUsedLevelIsAppliedStoredAndMeasuringStops(string name,
        (float Fps, float Seconds)[] phases, int settledLevel, int[] useCounts)
    {
        using var log = Log.Capture();
        using var run = new QualityRun(QualityRun.Config(settleAfter: 30f), startLevel: 0);
        run.Control.StartCheckingFPS();

        // Play stops stepping once the control has disabled itself, so phases may add up to more
        // than the settling time.
        foreach (var (fps, seconds) in phases) run.Play(fps, seconds);

        Assert.False(run.Control.Enabled, name);
        Assert.False(run.Control.IsCounting, name);
        Assert.Equal(useCounts, run.Control.UseCounts);
        Assert.Equal(settledLevel, run.Quality.Level);
        Assert.Equal(settledLevel, run.Stored);
        Assert.True(log.Contains($"The most used quality level is ({settledLevel})."), name);
    }

    /// <summary>
    /// Against a target of 60, 30 fps is below 40 and stores one level lower, 47 keeps level 1 and
    /// 60 stores level 2. The live level stays at 1 throughout.
    /// </summary>
    [Theory]
    [InlineData(30f, 0)]
    [InlineData(47f, 1)]
    [InlineData(60f, 2)]
    public void MeasuredAfterTheGameOnlyTheNextLaunchChanges(float fps, int storedLevel)
    {
        var config = QualityRun.Config(settleAfter: 20f, delay: 5f);
        config.ApplyChangesAfterGame = true;
        using var run = new QualityRun(config, startLevel: 1);
        run.Control.StartCheckingFPS();

        run.Play(fps, 14f);
        // Still measuring after 14 s and finished by 15.1 s, which brackets the end of the
        // measurement.
        Assert.True(run.Control.IsCounting);
        run.Play(fps, 1.1f);

        Assert.False(run.Control.IsCounting);
        Assert.Equal(1, run.Quality.Level);
        Assert.Equal(storedLevel, run.Stored);
    }

    [Fact]
    public void TheRememberedLevelIsAppliedAtStartButNeverAboveTheDevicesCeiling()
    {
        using (var run = new QualityRun(QualityRun.Config()))
        {
            Assert.Null(run.Stored);
            Assert.Equal(0, run.Quality.Level);
        }
        using var next = new QualityRun(QualityRun.Config(), startLevel: 0);
        Stores.Settings.SetInt(SimpleQualityControl.LAST_QUALITY_KEY, 2);
        next.Control.ApplyRememberedQuality();
        Assert.Equal(2, next.Quality.Level);
        // Back to 0 first, so the 1 below can only come from the remembered 2 being cut to the
        // ceiling.
        next.Quality.SetLevel(0);
        next.Quality.Ceiling = 1;
        next.Control.ApplyRememberedQuality();
        Assert.Equal(1, next.Quality.Level);
    }
}
