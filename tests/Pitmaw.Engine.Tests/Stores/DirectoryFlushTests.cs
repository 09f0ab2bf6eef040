/*
 * Checks that DirectoryFlush.TryFlush reports success for a real folder and returns false, without
 * throwing, for a missing one; the second check is left out on Windows.
 */
using Pitmaw.Engine;

namespace Pitmaw.Engine.Tests;

public class DirectoryFlushTests
{
    [Fact]
    public void AnExistingFolderFlushesAndAMissingOneSaysItCouldNot()
    {
        var folder = Directory.CreateTempSubdirectory("pitmaw-flush").FullName;
        try
        {
            Assert.True(DirectoryFlush.TryFlush(folder));
            if (!OperatingSystem.IsWindows()) Assert.False(DirectoryFlush.TryFlush(Path.Combine(folder, "missing")));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
