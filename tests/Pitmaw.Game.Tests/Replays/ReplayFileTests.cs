/*
 * Checks that a replay survives being written and read, and that a bad file is turned away with
 * the right reason. Match builds a long, varied recording, and the tests write it with ReplayFile
 * or spoil its text first. Refused pairs each way of spoiling with the words expected in the
 * refusal, and ABadFile_IsRefusedInOneLine_AndLeftUntouched runs them all. Resign and Spoil make
 * the damage: one renews the check so that the contents get parsed, the other leaves the check
 * wrong.
 */
using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Replays;

namespace Pitmaw.Game.Tests.Replays;

/// <summary>A replay file reads back as written; anything else is refused with one line and left as it was.</summary>
public class ReplayFileTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test and each row, so no two of them share a folder.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("pitmaw-replay-file").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>A match's start as a recording keeps it: every field set, floats that round badly in decimal.</summary>
    public static ReplayStart Start(int seed = 5) => new(seed, "Timer", "City", true,
        new FrameClocks(12.345678f, 10.1f, 777, 1f, 1f / 50f, 0.0133333f, 1f / 60f, 1f / 60f),
        """{"GeneralConfig":{"ModifySpeed":true},"Cohort":"StartBigRV_B"}""",
        """{ "Ints": { "Rank": 3 },\n "Strings": { "a": "Zoë" } }""",
        """{"GameCount":4,"ConsentAnswered":true}""",
        [new QueuedLoad("TimerGame", SceneLoadMode.Single, 0.9f), new QueuedLoad("CityTimer", SceneLoadMode.Additive, 0.45f)]);

    // Two minutes at 60 frames a second: a held turn, a drag and a tap, a key, a pad button, a resize, a focus loss,
    // and a window's varying frame times at the end.
    private static Replay Match(string version)
    {
        var frames = new List<ReplayFrame>();
        for (var i = 0; i < 7200; i++)
        {
            // Goes through 0 to 3, changing every 90 frames or 1.5 s, which gives long runs of
            // equal values with sudden turns between them.
            var turning = i / 90 % 4;
            var held = i % 400 < 30;
            // The pointer is held for the first 30 frames of every 400: frame 400 is the press at
            // x 300 and frame 430 the release at x 330. Keys and pad buttons are bit masks, with
            // one bit at the position of the enum value.
            var input = new InputFrame(new Vector2(300 + i % 400, 200), held, i % 400 == 0, i % 400 == 30,
                i % 1000 == 0 ? UInt128.One << (int)Key.Escape : 0, i % 1000 == 0 ? UInt128.One << (int)Key.Escape : 0,
                i % 2000 == 5 ? 1u << (int)PadButton.South : 0, 0, i % 700 == 0 ? 1f : 0f, i > 6000 ? InputDevice.Pad : InputDevice.KeysAndMouse);
            // The last 200 frames add 0, 1 or 2 ms in turn; frame 7001 lasts 1/60 s plus 2 ms. The
            // window size changes at frame 3000 and the focus once at frame 5000.
            frames.Add(new ReplayFrame(i < 7000 ? 1f / 60f : 1f / 60f + (i % 3) * 0.001f,
                (sbyte)(turning * 8 - 12), (sbyte)(32 - turning * 16), input, new ReplayAxes((sbyte)(turning * 30), -64),
                (short)(i < 3000 ? 1280 : 1920), (short)(i < 3000 ? 720 : 1080), i == 5000 ? (sbyte)0 : ReplayFrame.NO_FOCUS_CHANGE));
        }
        return new Replay(version, Start(), frames, 2705,
            "Timer match over after 120 s: 1. Player (you) 2705 pts L19 | player place 1, kills 4, deaths 0, stars 20", 0x0123456789abcdefUL);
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
        // The running build's own version is needed, since a replay from another build is refused.
        var match = Match(BuildVersion.Text);
        var path = Path.Combine(_folder, "match" + ReplayFile.EXTENSION);
        Assert.True(ReplayFile.TryWrite(path, match));

        var read = ReplayFile.TryRead(path, out var refusal);

        Assert.Equal("", refusal);
        Assert.NotNull(read);
        Assert.Equal(match.Frames, read.Frames);
        // Lists inside a record are compared by reference, so the queue and the frames are
        // compared item by item and then swapped in before the remaining fields are compared as a
        // whole.
        Assert.Equal(match.Start with { Queue = read.Start.Queue }, read.Start);
        Assert.Equal(match.Start.Queue, read.Start.Queue);
        Assert.Equal(match with { Frames = read.Frames, Start = read.Start }, read);
        // 8 KiB for 7200 frames is little more than one byte a frame, so a change that stores
        // frames without packing them would fail here.
        Assert.InRange(new FileInfo(path).Length, 1, 8 * 1024);
    }

    /// <summary>
    /// Each row holds a label, a change to a good file's text and part of the expected refusal. The
    /// rows that go through Resign carry a valid check, so they reach the errors behind it: with
    /// 7200 frames on the tape, a claim of 7100 leaves some over and one of 7300 runs out.
    /// </summary>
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
        { "another format", t => t.Replace(ReplayFile.HEADING, "PITMAW-REPLAY 1"), "is in another build's replay format" },
        { "a tape that says fewer frames", t => Resign(t.Replace("frames=7200", "frames=7100")), "is damaged (frames past the end of the match)" },
        { "a tape that says more frames", t => Resign(t.Replace("frames=7200", "frames=7300")), "is damaged (the frames stop early)" },
        { "a field missing", t => Resign(t.Replace("clocks=", "clock=")), "is damaged (" },
    };

    // The check made again over a changed body, as a careless tool would: the contents themselves must still be read with care.
    private static string Resign(string text)
    {
        // Searches from the end, so the same letters earlier in the body could not cut it too
        // soon.
        var body = text[..(text.LastIndexOf("check=", StringComparison.Ordinal))];
        return ReplayFile.Sign(body);
    }

    private static string Spoil(string text, string field)
    {
        // Picks the fourth character after the field name and swaps it for a different letter, so
        // the length stays the same and only the content is wrong. The field must be present in
        // the text.
        var at = text.IndexOf(field, StringComparison.Ordinal) + field.Length + 3;
        return text[..at] + (text[at] == 'A' ? 'B' : 'A') + text[(at + 1)..];
    }

    [Theory]
    [MemberData(nameof(Refused))]
    public void ABadFile_IsRefusedInOneLine_AndLeftUntouched(string label, Func<string, string> spoil, string says)
    {
        var path = Write(label.Replace(' ', '-') + ReplayFile.EXTENSION, spoil(ReplayFile.Format(Match(BuildVersion.Text))));
        // Bytes and time stamp are taken before the read, as a refusal must neither rewrite nor
        // touch the file.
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
        // The target is a valid replay, so only the link itself can be the reason for the refusal.
        var target = Write("elsewhere.txt", ReplayFile.Format(Match(BuildVersion.Text)));
        var link = Path.Combine(_folder, "planted" + ReplayFile.EXTENSION);
        File.CreateSymbolicLink(link, target);

        Assert.Null(ReplayFile.TryRead(link, out var refusal));
        Assert.Contains("is a link", refusal);

        // Writing seed 9 to the link's path succeeds, while the target must still hold seed 5; a
        // write that went through the link would change it.
        Assert.True(ReplayFile.TryWrite(link, Match(BuildVersion.Text) with { Start = Start(seed: 9) }));
        Assert.Contains("seed=5\n", File.ReadAllText(target));
    }

    [Fact]
    public void AMissingFile_SaysSo()
    {
        Assert.Null(ReplayFile.TryRead(Path.Combine(_folder, "gone" + ReplayFile.EXTENSION), out var refusal));
        Assert.Contains("does not exist", refusal);
    }
}
