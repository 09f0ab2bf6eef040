/*
 * Checks that DataFolderLock lets one holder at a time use a folder, and that it tells a busy
 * folder from an unusable one. Busy gives null, while a folder that takes no files throws.
 */
namespace Pitmaw.Engine.Tests;

public sealed class DataFolderLockTests : IDisposable
{
    /// <summary>
    /// A fresh name for each test, so runs side by side do not block each other.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "pitmaw-tests", Guid.NewGuid().ToString("N"));

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void TheFolderIsHeldByOneHolderAtATimeAndFreedWhenItLetsGo()
    {
        using (var first = DataFolderLock.TryTake(_folder))
        {
            Assert.NotNull(first);
            // The second attempt fails even within the same process.
            Assert.Null(DataFolderLock.TryTake(_folder));
        }

        using var again = DataFolderLock.TryTake(_folder);
        Assert.NotNull(again);
    }

    [Fact]
    public void AFolderNoFileCanBeMadeInIsReportedAsUnusableNotAsBusy()
    {
        // Linux's process folder exists but takes no new files: like a read-only disk, it is not "held by another copy".
        if (!OperatingSystem.IsLinux()) return;
        // Made only so that Dispose has a folder to delete, as TryTake is pointed elsewhere.
        Directory.CreateDirectory(_folder);

        var failure = Record.Exception(() => DataFolderLock.TryTake("/proc/self"));

        Assert.IsAssignableFrom<IOException>(failure);
        Assert.Empty(Directory.GetFiles("/proc/self", "pitmaw.lock*"));
    }
}
