using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Pitmaw.Engine;

/// <summary>
/// Opens a file for appending without following a link planted at its name (a link to a file elsewhere would have
/// the game write into that file): such a link is removed and a plain file made in its place. On Linux the open
/// itself refuses a link, so none can be swapped in between the check and the open.
/// </summary>
public static partial class AppendFile
{
    private const int O_WRONLY = 0x1, O_CREAT = 0x40, O_APPEND = 0x400, O_CLOEXEC = 0x80000;
    private const int ELOOP = 40;

    /// <summary>
    /// The file open for appending; <paramref name="removedLink"/> names what a link there pointed at (for the
    /// caller's log). Throws <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/> when refused.
    /// </summary>
    public static FileStream Open(string path, out string? removedLink)
    {
        removedLink = null;
        if (new FileInfo(path).LinkTarget is { } target)
        {
            File.Delete(path);
            removedLink = target;
        }
        if (NoFollowFlag() is not { } noFollow) return new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        var fd = OpenFile(path, O_WRONLY | O_CREAT | O_APPEND | O_CLOEXEC | noFollow, Convert.ToInt32("644", 8));
        if (fd >= 0) return new FileStream(new SafeFileHandle(fd, ownsHandle: true), FileAccess.Write);
        var error = Marshal.GetLastPInvokeError();
        throw new IOException(error == ELOOP ? $"'{path}' became a link while it was being opened" : $"'{path}' cannot be opened for writing (error {error})");
    }

    // The flag's value differs between processors; elsewhere the link check above stands alone.
    private static int? NoFollowFlag()
    {
        if (!OperatingSystem.IsLinux()) return null;
        return RuntimeInformation.ProcessArchitecture switch
        {
            Architecture.X64 or Architecture.X86 => 0x20000,
            Architecture.Arm64 or Architecture.Arm => 0x8000,
            _ => null,
        };
    }

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int OpenFile(string path, int flags, int mode);
}
