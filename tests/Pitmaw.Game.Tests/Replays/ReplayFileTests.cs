using Pitmaw.Engine;
using Pitmaw.Replays;

namespace Pitmaw.Game.Tests.Replays;

/// <summary>A replay file reads back as written; anything else is refused with one line and left as it was.</summary>
public class ReplayFileTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("pitmaw-replay-file").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // Two minutes at 60 frames a second: a held turn, a release, a window's varying frame times at the end.
    private static Replay Match(string version)
    {
        var frames = new List<ReplayFrame>();
        for (var i = 0; i < 7200; i++)
        {
            var turning = i / 90 % 4;
            frames.Add(new ReplayFrame((sbyte)(turning * 8 - 12), (sbyte)(32 - turning * 16), i % 400 == 0,
                i < 7000 ? 1f / 60f : 1f / 60f + (i % 3) * 0.001f));
        }
        return new Replay(version, 5, "Timer", "City", """{"GeneralConfig":{"ModifySpeed":true}}""", frames, 2705,
            "Timer match over after 120 s: 1. Player (you) 2705 pts L19 | player place 1, kills 4, deaths 0, stars 20");
    }

    private string Write(string name, string text)
    {
        var path = Path.Combine(_folder, name);
        File.WriteAllText(path, text);
        return path;
    }

    [Fact]
    public void AWholeMatch_ReadsBackFrameForFrame_InAFewKilobytes()
    {
        var match = Match(BuildVersion.Text);
        var path = Path.Combine(_folder, "match" + ReplayFile.EXTENSION);
        Assert.True(ReplayFile.TryWrite(path, match));

        var read = ReplayFile.TryRead(path, out var refusal);

        Assert.Equal("", refusal);
        Assert.NotNull(read);
        Assert.Equal(match.Frames, read.Frames);
        Assert.Equal(match with { Frames = read.Frames }, read);
        Assert.InRange(new FileInfo(path).Length, 1, 8 * 1024);
    }

    public static TheoryData<string, Func<string, string>, string> Refused => new()
    {
        { "cut in the tape", t => t[..(t.IndexOf("tape=", StringComparison.Ordinal) + 20)], "is cut short" },
        { "cut before the check", t => t[..t.LastIndexOf("check=", StringComparison.Ordinal)], "is cut short" },
        { "last byte gone", t => t[..^1], "is cut short" },
        { "empty", _ => "", "is not a replay file" },
        { "not ours", _ => "{ \"Seed\": 5 }\n", "is not a replay file" },
        { "a frame spoilt", t => Spoil(t, "tape="), "is damaged (its checksum does not match)" },
        { "the seed spoilt", t => t.Replace("seed=5", "seed=6"), "is damaged (its checksum does not match)" },
        { "the check spoilt", t => Spoil(t, "check="), "is damaged (its checksum does not match)" },
        { "another build", _ => ReplayFile.Format(Match("0.9.0+0123abc")), "was recorded by Pitmaw 0.9.0+0123abc; this is " },
    };

    private static string Spoil(string text, string field)
    {
        var at = text.IndexOf(field, StringComparison.Ordinal) + field.Length + 3;
        return text[..at] + (text[at] == 'A' ? 'B' : 'A') + text[(at + 1)..];
    }

    [Theory]
    [MemberData(nameof(Refused))]
    public void ABadFile_IsRefusedInOneLine_AndLeftUntouched(string label, Func<string, string> spoil, string says)
    {
        var path = Write(label.Replace(' ', '-') + ReplayFile.EXTENSION, spoil(ReplayFile.Format(Match(BuildVersion.Text))));
        var before = File.ReadAllBytes(path);
        var stamp = File.GetLastWriteTimeUtc(path);

        var read = ReplayFile.TryRead(path, out var refusal);

        Assert.Null(read);
        Assert.Contains(says, refusal);
        Assert.StartsWith($"Replay '{Path.GetFileName(path)}' ", refusal);
        Assert.DoesNotContain('\n', refusal);
        Assert.Equal(before, File.ReadAllBytes(path));
        Assert.Equal(stamp, File.GetLastWriteTimeUtc(path));
    }

    [Fact]
    public void ALinkPlantedAsAReplay_IsNotFollowed()
    {
        var target = Write("elsewhere.txt", ReplayFile.Format(Match(BuildVersion.Text)));
        var link = Path.Combine(_folder, "planted" + ReplayFile.EXTENSION);
        File.CreateSymbolicLink(link, target);

        Assert.Null(ReplayFile.TryRead(link, out var refusal));
        Assert.Contains("is a link", refusal);

        Assert.True(ReplayFile.TryWrite(link, Match(BuildVersion.Text) with { Seed = 9 }));
        Assert.Contains("seed=5\n", File.ReadAllText(target));
    }

    [Fact]
    public void AMissingFile_SaysSo()
    {
        Assert.Null(ReplayFile.TryRead(Path.Combine(_folder, "gone" + ReplayFile.EXTENSION), out var refusal));
        Assert.Contains("does not exist", refusal);
    }
}
