using System.Runtime.InteropServices;

namespace Pitmaw.Engine;

/// <summary>
/// The home folder the system's account database gives the user running the game, whatever HOME says: a HOME
/// naming a missing folder must not move the saves to wherever the game was started from.
/// </summary>
internal static partial class AccountHome
{
    // struct passwd on Linux: name, password, uid, gid, gecos, then the home folder.
    private const int LINUX_HOME_OFFSET = 32;

    /// <summary>The account's home folder, or null where it cannot be asked (not Linux) or the account has none.</summary>
    public static string? Lookup()
    {
        if (!OperatingSystem.IsLinux() || IntPtr.Size != 8) return null;
        var entry = GetPasswordEntry(GetUserId());
        if (entry == IntPtr.Zero) return null;
        var home = Marshal.PtrToStringUTF8(Marshal.ReadIntPtr(entry, LINUX_HOME_OFFSET));
        return string.IsNullOrWhiteSpace(home) ? null : home;
    }

    [LibraryImport("libc", EntryPoint = "getuid")]
    private static partial uint GetUserId();

    [LibraryImport("libc", EntryPoint = "getpwuid")]
    private static partial IntPtr GetPasswordEntry(uint uid);
}
