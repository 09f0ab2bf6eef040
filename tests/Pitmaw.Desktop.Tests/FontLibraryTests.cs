/*
 * Checks that the font files a FontLibrary lists exist inside the build folder and include the
 * Japanese and Simplified Chinese ones, with PITMAW_CJK_FONT unset so that a value on the machine
 * cannot affect the result.
 */
using Pitmaw.Desktop.Canvas;

namespace Pitmaw.Desktop.Tests;

public class FontLibraryTests
{
    [Fact]
    public void EveryFontTheInterfaceDrawsWithShipsWithTheGame()
    {
        // The variable belongs to the whole process, so finally puts it back even when an
        // assertion throws.
        var saved = Environment.GetEnvironmentVariable("PITMAW_CJK_FONT");
        Environment.SetEnvironmentVariable("PITMAW_CJK_FONT", null);
        try
        {
            using var fonts = new FontLibrary();
            var files = fonts.FontFiles.Select(Path.GetFullPath).ToList();

            Assert.All(files, f => Assert.StartsWith(Path.GetFullPath(AppContext.BaseDirectory), f));
            Assert.All(files, f => Assert.True(File.Exists(f), f));
            Assert.Contains(files, f => f.EndsWith(FontLibrary.CJK_JAPANESE + ".otf"));
            Assert.Contains(files, f => f.EndsWith(FontLibrary.CJK_SIMPLIFIED + ".otf"));
        }
        finally
        {
            Environment.SetEnvironmentVariable("PITMAW_CJK_FONT", saved);
        }
    }
}
