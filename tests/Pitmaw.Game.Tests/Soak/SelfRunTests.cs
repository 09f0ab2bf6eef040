/*
 * Pins how a program starts itself again as a child process, and how the results of two such
 * children are judged. The dll path goes in front of the arguments only when the parent runs under
 * the dotnet host; a program with its own executable passes just the arguments.
 */
using Pitmaw.Harness.Soak;

namespace Pitmaw.Game.Tests.Soak;

public class SelfRunTests
{
    [Theory]
    [InlineData("/usr/share/dotnet/dotnet", "/b/Pitmaw.Bench.dll|soak-hash")]
    [InlineData(@"C:\Program Files\dotnet\dotnet.exe", "/b/Pitmaw.Bench.dll|soak-hash")]
    [InlineData("/b/bin/Release/net10.0/Pitmaw.Bench", "soak-hash")]
    [InlineData(@"C:\b\Pitmaw.Bench.exe", "soak-hash")]
    public void TheChildIsStartedAsTheParentWas(string processPath, string expected)
    {
        var start = SelfRun.StartInfo(processPath, "/b/Pitmaw.Bench.dll", ["soak-hash"]);
        Assert.Equal(processPath, start.FileName);
        Assert.Equal(expected, string.Join('|', start.ArgumentList));
    }

    /// <summary>
    /// Equal text is not enough: "|" gives two empty outputs, and "ab12|ab12!" gives equal hashes
    /// of which one carries code 1, so both fail.
    /// </summary>
    [Theory]
    [InlineData("ab12|ab12", "same")]
    [InlineData("ab12|cd34", "DIFFERENT")]
    [InlineData("|", "FAILED (a process gave no result)")]
    [InlineData("ab12|", "FAILED (a process gave no result)")]
    [InlineData("ab12|ab12!", "FAILED (a process gave no result)")]
    public void OnlyTwoEqualResultsAreTheSame(string outputs, string verdict)
    {
        // A trailing "!" marks a child that printed its hash and then failed.
        var results = outputs.Split('|')
            .Select(o => o.EndsWith('!') ? new SelfRun.Result(1, o.TrimEnd('!')) : new SelfRun.Result(0, o)).ToList();
        Assert.Equal(verdict, SelfRun.Verdict(results));
    }
}
