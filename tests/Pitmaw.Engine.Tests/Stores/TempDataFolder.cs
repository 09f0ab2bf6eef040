namespace Pitmaw.Engine.Tests;

/// <summary>Points the stores at a fresh temporary folder and removes it afterwards.</summary>
internal sealed class TempDataFolder : IDisposable
{
    public TempDataFolder()
    {
        Root = Path.Combine(Path.GetTempPath(), "pitmaw-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Root);
        DataPaths.Use(Root);
    }

    public string Root { get; }

    public void Dispose()
    {
        Stores.Close();
        AtomicFile.BeforeRename = null;
        Directory.Delete(Root, recursive: true);
    }
}
