namespace Pitmaw.Engine.Tests;

/// <summary>A fresh temporary data folder, and hosts whose runs keep their stores in it; removed afterwards.</summary>
internal sealed class TempDataFolder : IDisposable
{
    public TempDataFolder()
    {
        Root = Path.Combine(Path.GetTempPath(), "pitmaw-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Root);
    }

    public string Root { get; }

    /// <summary>A headless run on this folder.</summary>
    public HeadlessHost Host() => new(dataFolder: Root);

    public void Dispose()
    {
        AtomicFile.BeforeRename = null;
        AtomicFile.OpenTemporary = null;
        Directory.Delete(Root, recursive: true);
    }
}
