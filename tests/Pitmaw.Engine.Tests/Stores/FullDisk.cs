namespace Pitmaw.Engine.Tests;

/// <summary>
/// A disk that refuses every byte: Linux's /dev/full answers each write with "no space left on device".
/// A temporary file written to it instead behaves like a file on a full disk (a link planted at the file's name
/// would not do: the game removes such links rather than write through them).
/// </summary>
internal static class FullDisk
{
    public const string DEVICE = "/dev/full";

    public static bool Available => OperatingSystem.IsLinux() && File.Exists(DEVICE);

    /// <summary>Makes the temporary file of a save to <paramref name="target"/> a file on the full disk (this thread, until reset).</summary>
    public static void Refuse(string target)
    {
        AtomicFile.OpenTemporary = temp => temp == target + AtomicFile.TEMP_SUFFIX ? new FileStream(DEVICE, FileMode.Open, FileAccess.Write) : null;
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
