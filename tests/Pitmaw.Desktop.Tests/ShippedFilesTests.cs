/*
 * Inspects the build folder to check that the third-party notices and the shipped files agree in
 * both directions: licence files named in the text exist, and fonts on disk are named in the text.
 * It also reads the window icon's PNG header to check its shape and size.
 */
using System.Buffers.Binary;
using System.Text.RegularExpressions;

namespace Pitmaw.Desktop.Tests;

public class ShippedFilesTests
{
    private static string BuildFolder => AppContext.BaseDirectory;

    // The runtime's own texts are copied from its pack when a self-contained folder is published.
    private static readonly string[] PublishOnly = ["licences/dotnet-runtime-LICENSE.txt", "licences/dotnet-runtime-THIRD-PARTY-NOTICES.txt"];

    [Fact]
    public void EveryLicenceTheNoticesNameShipsBesideTheGame()
    {
        var notices = File.ReadAllText(Path.Combine(BuildFolder, "THIRD-PARTY-NOTICES.txt"));
        var named = Regex.Matches(notices, @"(?:licences|assets)/[\w./-]+\.txt|assets/fonts/LICENSE\b").Select(m => m.Value).Distinct().ToList();

        // Assert.All passes on an empty list, so these two known names prove that the pattern
        // still finds something.
        Assert.Contains("licences/raylib-LICENSE.txt", named);
        Assert.Contains("assets/fonts/LICENSE-NotoSansCJK.txt", named);
        Assert.All(named.Except(PublishOnly), file => Assert.True(File.Exists(Path.Combine(BuildFolder, file)), $"{file} is named but not shipped"));
    }

    [Fact]
    public void EveryShippedFontHasItsLicenceNamed()
    {
        // A file called Name-Bold.ttf is cut at the first dash or dot, so the notices must contain
        // assets/fonts/Name.
        var notices = File.ReadAllText(Path.Combine(BuildFolder, "THIRD-PARTY-NOTICES.txt"));
        var fonts = Directory.GetFiles(Path.Combine(BuildFolder, "assets", "fonts")).Where(f => f.EndsWith(".ttf") || f.EndsWith(".otf"));

        // The notices name each font family by the start of its file name.
        Assert.All(fonts, f => Assert.Contains($"assets/fonts/{Path.GetFileName(f).Split('-', '.')[0]}", notices));
    }

    [Fact]
    public void TheWindowIconIsASquarePngTheWindowCanTake()
    {
        // A PNG starts with an 8-byte signature, then the IHDR chunk's length and type, which puts
        // the big-endian width at byte 16 and the height at byte 20.
        var head = File.ReadAllBytes(WindowIcon.PathInBuild).AsSpan(0, 24);

        Assert.True(head[1..4].SequenceEqual("PNG"u8), "not a PNG");
        var width = BinaryPrimitives.ReadInt32BigEndian(head[16..20]);
        Assert.Equal(width, BinaryPrimitives.ReadInt32BigEndian(head[20..24]));
        Assert.InRange(width, 64, 512);
    }
}
