using System.Runtime.InteropServices;

namespace Pitmaw.Engine.Tests.Desktop;

/// <summary>
/// A test run started in the background by a non-interactive shell inherits Ctrl+C (SIGINT) as ignored, and so
/// would every game process it starts: such a process rightly never hears the signal. Tests that send it put
/// the default back first, so the child starts as it would from a terminal.
/// </summary>
internal static class InterruptDisposition
{
    private const int SIGINT = 2;

    public static void UndoInheritedIgnore()
    {
        if (!OperatingSystem.IsLinux() || !InterruptIgnored()) return;
        Signal(SIGINT, 0);
    }

    // The kernel's view of this process: "SigIgn:" is a hexadecimal mask, bit n-1 for signal n.
    private static bool InterruptIgnored()
    {
        var line = File.ReadLines("/proc/self/status").FirstOrDefault(l => l.StartsWith("SigIgn:", StringComparison.Ordinal));
        return line != null && (Convert.ToUInt64(line["SigIgn:".Length..].Trim(), 16) & (1UL << (SIGINT - 1))) != 0;
    }

    [DllImport("libc", EntryPoint = "signal")]
    private static extern nint Signal(int signal, nint handler);
}
