namespace Pitmaw.Engine.Tests;

/// <summary>
/// A disk that refuses every byte: Linux's /dev/full answers each write with "no space left on device".
/// A file path linked to it behaves like a file on a full disk.
/// </summary>
internal static class FullDisk
{
    public const string Device = "/dev/full";

    public static bool Available => OperatingSystem.IsLinux() && File.Exists(Device);

    /// <summary>Makes <paramref name="path"/> a file on the full disk.</summary>
    public static void Link(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.CreateSymbolicLink(path, Device);
    }
}

/// <summary>A fact that needs the full-disk device, skipped (saying why) elsewhere.</summary>
public sealed class NeedsFullDiskFactAttribute : FactAttribute
{
    public NeedsFullDiskFactAttribute()
    {
        if (!FullDisk.Available) Skip = "needs Linux's /dev/full to play a full disk";
    }
}
