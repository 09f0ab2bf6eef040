/*
 * Runs the desktop host in a real window on a virtual X display and checks that the screenshot it
 * saves holds a varied picture.
 */
namespace Pitmaw.Engine.Tests.Desktop;

public class WindowSmokeTests
{
    [NeedsXvfbFact]
    public void RealWindowRendersTheDemoTownIntoAScreenshot()
    {
        var dll = DesktopApp.Dll();
        Assert.True(dll != null, "Pitmaw.Desktop.dll not found beside the tests; build the solution first.");
        var folder = Directory.CreateTempSubdirectory("pitmaw-smoke-");
        try
        {
            var shot = Path.Combine(folder.FullName, "shot.png");
            // The frame limit lets the run end by itself, and the data folder keeps it inside the
            // temporary folder.
            var (exit, output) = DesktopApp.RunUnderXvfb(dll!,
                $"--scene RenderDemo --frames 30 --screenshot {shot} --data-dir {Path.Combine(folder.FullName, "data")}",
                TimeSpan.FromSeconds(60));

            Assert.True(exit == 0, $"desktop host exited with {exit}:\n{output}");
            Assert.True(File.Exists(shot), $"no screenshot written:\n{output}");
            var pixels = PngPixels.Read(shot);
            var colours = pixels.Distinct().Count();
            // A blank window would give a single colour; at least 33 are needed to pass.
            Assert.True(colours > 32, $"screenshot is nearly flat ({colours} colours)");
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
