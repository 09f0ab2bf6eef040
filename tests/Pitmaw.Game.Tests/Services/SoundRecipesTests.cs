/*
 * Checks the raw float samples that SoundRecipes.Render returns, without playing them: length,
 * loudness, quiet ends, the loop's seam, and that rendering repeats exactly. AllNames feeds
 * SoundRecipes.Names to the theory, so a new recipe is measured there by itself, while the
 * expected list in EveryNamedGameSoundIsMade has to be extended by hand. An unknown name is
 * expected to give no samples and a warning.
 */
using Pitmaw.Engine;
using Pitmaw.Services.Sound;

namespace Pitmaw.Game.Tests.Services;

public class SoundRecipesTests
{
    public static TheoryData<string> AllNames()
    {
        var data = new TheoryData<string>();
        foreach (var name in SoundRecipes.Names) data.Add(name);
        return data;
    }

    [Fact]
    public void EveryNamedGameSoundIsMade()
    {
        string[] wanted = ["Swallow_Small_1", "Swallow_Small_2", "Swallow_Small_3", "Swallow_Small_4", "Size_Up",
            "Game_Over", "Level_Complete", "Kill", "Timer_Tick", "UI_Click", "Move_Loop"];
        // Both sides are sorted, so order is free, but a missing, extra or doubled name fails.
        Assert.Equal(wanted.OrderBy(n => n), SoundRecipes.Names.OrderBy(n => n));
    }

    [Theory]
    [MemberData(nameof(AllNames))]
    public void SoundsAreShortAudibleAndNeverClip(string name)
    {
        var samples = SoundRecipes.Render(name);
        var seconds = samples.Length / (float)SoundRecipes.SAMPLE_RATE;
        Assert.InRange(seconds, 0.03f, 2.5f);
        Assert.All(samples, s => Assert.True(float.IsFinite(s) && MathF.Abs(s) <= 1f));
        Assert.InRange(samples.Max(MathF.Abs), 0.3f, 0.95f);
        if (SoundRecipes.IsLoop(name)) return;
        // One-shots start and end in silence, so they never click.
        Assert.True(MathF.Abs(samples[0]) < 0.01f && MathF.Abs(samples[^1]) < 0.01f);
    }

    [Fact]
    public void MoveLoopJoinsWithoutAJump()
    {
        var s = SoundRecipes.Render("Move_Loop");
        // This is the largest step between neighbouring samples: with steps of 0.01, 0.04 and 0.02
        // the seam may jump by up to 0.04.
        var typicalStep = Enumerable.Range(1, s.Length - 1).Select(i => MathF.Abs(s[i] - s[i - 1])).Max();
        Assert.True(MathF.Abs(s[0] - s[^1]) <= typicalStep, "the loop seam is larger than any step inside the sound");
        Assert.Equal(2f, s.Length / (float)SoundRecipes.SAMPLE_RATE, 2);
    }

    [Fact]
    public void SoundsAreDistinctAndTheSameEveryRun()
    {
        var rendered = SoundRecipes.Names.ToDictionary(n => n, SoundRecipes.Render);
        Assert.Equal(rendered["Kill"], SoundRecipes.Render("Kill"));
        var names = rendered.Keys.ToArray();
        // Starting b after a compares each pair once and no sound with itself.
        for (var a = 0; a < names.Length; a++)
            for (var b = a + 1; b < names.Length; b++)
                Assert.False(rendered[names[a]].SequenceEqual(rendered[names[b]]), $"{names[a]} sounds like {names[b]}");
    }

    [Fact]
    public void UnknownSoundIsSilentAndLogged()
    {
        using var log = Log.Capture();
        Assert.Empty(SoundRecipes.Render("Trombone"));
        Assert.True(log.Contains(LogLevel.Warning, "Trombone"));
    }
}
