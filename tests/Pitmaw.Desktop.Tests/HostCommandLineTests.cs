/*
 * Checks how HostCommandLine.Parse turns raw arguments into a HostOptions record, an exit code,
 * message text and warnings. The tests call it through the Parse helper below, which hands it
 * in-memory writers and returns the four results together. Three outcomes are kept apart: a bad
 * value gives null options and a usage error, help gives null options with exit code 0, and an
 * unknown flag or stray value gives usable options plus a warning.
 */
using Pitmaw.Services;

namespace Pitmaw.Desktop.Tests;

public sealed class HostCommandLineTests
{
    /// <summary>
    /// Error text and normal output are joined, errors first, so usage errors and help text can be
    /// searched the same way; a test cannot tell from the result which writer carried a message.
    /// </summary>
    private static (HostOptions? Options, int Exit, string Error, IReadOnlyList<string> Warnings) Parse(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        var options = HostCommandLine.Parse(args, output, error, out var exit, out var warnings);
        return (options, exit, error.ToString() + output, warnings);
    }

    /// <summary>
    /// The first string of a row is a fragment of the expected message, and the rest become the
    /// argument list. Values outside a range, such as 0 or 99999999999 frames, must give the same
    /// message as text that is no number at all. In the row that ends in a second "--data-dir", the
    /// repetition is reported rather than the missing value.
    /// </summary>
    [Theory]
    [InlineData("needs a non-empty value", "--data-dir", "")]
    [InlineData("needs a non-empty value", "--data-dir", "  ")]
    [InlineData("Required argument missing", "--headless", "--data-dir")]
    [InlineData("value before the next flag, got '--headless'", "--data-dir", "--headless")]
    [InlineData("value before the next flag, got '--frames'", "--scene", "--frames", "3")]
    [InlineData("whole number from 1 to 100000000, got 'abc'", "--frames", "abc")]
    [InlineData("whole number from 1 to 100000000, got '-5'", "--frames", "-5")]
    [InlineData("whole number from 1 to 100000000, got '0'", "--frames", "0")]
    [InlineData("whole number from 1 to 100000000, got '99999999999'", "--frames", "99999999999")]
    [InlineData("Required argument missing", "--frames")]
    [InlineData("whole number from -2147483648 to 2147483647, got '1.5'", "--seed", "1.5")]
    [InlineData("each side from 320 to 7680, got '99999x99999'", "--size", "99999x99999")]
    [InlineData("each side from 320 to 7680, got '100x200'", "--size", "100x200")]
    [InlineData("each side from 320 to 7680, got '640x'", "--size", "640x")]
    [InlineData("each side from 320 to 7680, got '-640x480'", "--size", "-640x480")]
    [InlineData("needs a non-empty value", "--mode", "")]
    [InlineData("needs a game mode id (Timer, SpeedRun, BattleRoyale, Event), got 'Marathon'", "--mode", "Marathon")]
    [InlineData("needs a quality level (Low, Medium, High), got 'Ultra'", "--quality", "Ultra")]
    [InlineData("--data-dir is given more than once", "--data-dir", "a", "--data-dir")]
    [InlineData("expects a single argument", "--seed", "1", "--seed", "2")]
    public void AFlagWithAMissingOrBadValueIsAUsageErrorThatSaysWhy(string message, params string[] args)
    {
        var (options, exit, error, _) = Parse(args);

        Assert.Null(options);
        Assert.Equal(HostCommandLine.USAGE_ERROR, exit);
        Assert.Contains(message, error);
    }

    [Fact]
    public void TypedValuesReachTheOptionsRecord()
    {
        // Several values sit on a limit: 100000000 frames is the highest allowed, and 7680x320
        // uses the largest and the smallest side. "-7" starts with a dash but must still be read
        // as the seed's value. "timer" and "high" are accepted in lower case and stay as typed.
        var (options, exit, _, warnings) = Parse("--data-dir", "/tmp/p", "--seed", "-7", "--scene", "Sandbox", "--frames", "100000000",
            "--screenshot", "a.png", "--headless", "--size", "7680x320", "--report-fps",
            "--autoplay", "--mode", "timer", "--offline", "--debug", "--quality", "high");

        Assert.Equal(0, exit);
        Assert.Empty(warnings);
        // Comparing the whole record also catches a flag that changes a property it should not.
        // AutoplayStyle is left out here, so "--autoplay" followed by another flag must leave it
        // at its default.
        Assert.Equal(new HostOptions
        {
            DataDir = "/tmp/p",
            Seed = -7,
            Scene = "Sandbox",
            Frames = 100_000_000,
            Screenshot = "a.png",
            Headless = true,
            WindowSize = (7680, 320),
            ReportFrameTime = true,
            Game = new() { Autoplay = true, Mode = "timer", Offline = true, Debug = true, Quality = "high" },
        }, options);
    }

    [Fact]
    public void NoFlagsGiveTheDefaults()
    {
        // An empty command line is valid: no flag is required.
        var (options, exit, _, _) = Parse();

        Assert.Equal(0, exit);
        Assert.Equal(new HostOptions(), options);
    }

    [Fact]
    public void AnUnknownFlagIsAWarningAndTheRestStillCounts()
    {
        // Repeating "--headless" is harmless and brings no warning, while a repeated "--seed" is a
        // usage error. The warning list is compared whole, so it must hold the unknown flag's line
        // and nothing else.
        var (options, exit, _, warnings) = Parse("--bogus", "--frames", "3", "--headless", "--headless");

        Assert.Equal(0, exit);
        Assert.Equal(3, options!.Frames);
        Assert.Equal(["Unknown option '--bogus' ignored."], warnings);
    }

    [Theory]
    [InlineData("--offline=yes", "yes")]
    [InlineData("--report-fps 5", "5")]
    [InlineData("--debug extra", "extra")]
    public void AValueNoFlagTakesIsNamedAsAValueNotAsAFlag(string line, string value)
    {
        // Splitting at spaces makes "--report-fps 5" two arguments, but "--offline=yes" stays one,
        // so the parser itself must separate "yes" from the flag to name it in the warning.
        var (options, exit, _, warnings) = Parse(line.Split(' '));

        Assert.Equal(0, exit);
        Assert.NotNull(options);
        Assert.Equal([$"Value '{value}' ignored: no flag before it takes a value."], warnings);
    }

    [Theory]
    [InlineData("--autoplay", AutoplayStyle.Expert)]
    [InlineData("--autoplay expert", AutoplayStyle.Expert)]
    [InlineData("--autoplay Newcomer --headless", AutoplayStyle.Newcomer)]
    public void AutoplayTakesAnOptionalStyle(string line, AutoplayStyle style)
    {
        // The style is optional: with no word after "--autoplay", or with another flag next,
        // parsing must go on. Case does not matter, as "expert" shows.
        var (options, exit, _, _) = Parse(line.Split(' '));

        Assert.Equal(0, exit);
        Assert.True(options!.Game.Autoplay);
        Assert.Equal(style, options.Game.AutoplayStyle);
    }

    [Theory]
    [InlineData("extra")]
    [InlineData("1")]
    public void AutoplayRefusesAStyleItDoesNotKnow(string word)
    {
        // A word after "--autoplay" is taken as its style, so a wrong one is an error, whereas
        // "--debug extra" only warns. The row with "1" matters because .NET's enum parsing accepts
        // numbers as well as names.
        var (options, exit, _, _) = Parse("--autoplay", word);

        Assert.Null(options);
        // Written as a number rather than through the constant, so a change of the exit code's
        // value fails here.
        Assert.Equal(2, exit);
    }

    [Fact]
    public void HelpListsTheFlagsAndRunsNothing()
    {
        // Help also returns null options, so only the exit code tells it from a usage error.
        var (options, exit, text, _) = Parse("--help");

        Assert.Null(options);
        Assert.Equal(0, exit);
        Assert.Contains("--data-dir <path>", text);
        Assert.Contains("--autoplay", text);
    }

    [Fact]
    public void AnAtSignIsAValueNotAFileToExpand()
    {
        var (options, _, _, _) = Parse("--scene", "@scenes.txt");

        Assert.Equal("@scenes.txt", options!.Scene);
    }
}
