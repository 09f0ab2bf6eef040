using System.Runtime.InteropServices;
using Pitmaw.Engine;

namespace Pitmaw.Desktop;

/// <summary>
/// Says why the game could not start where the player will see it: on the console, in the log when it is open,
/// and on Windows, where the windowed program has no console of its own, in a message box as well.
/// </summary>
internal static partial class StartupFailure
{
    /// <summary>Tells the player (and the log, once it is open) why the game stops.</summary>
    public static void Tell(string message)
    {
        // Once the log is open the line goes there and to the console; before, the console is all there is.
        if (Log.FileIsOpen) Log.Error(message);
        else WriteQuietly(message);
        if (OperatingSystem.IsWindows() && !Console.IsErrorRedirected) ShowBox(message);
    }

    /// <summary>
    /// On Windows, a windowed program started from a terminal writes its --help and its errors there: it joins
    /// the terminal's console when it has one, and stays silent otherwise.
    /// </summary>
    public static void JoinParentConsole()
    {
        if (!OperatingSystem.IsWindows()) return;
        const int parentProcess = -1;
        if (!AttachConsole(parentProcess)) return;
        Console.SetOut(new StreamWriter(Console.OpenStandardOutput()) { AutoFlush = true });
        Console.SetError(new StreamWriter(Console.OpenStandardError()) { AutoFlush = true });
    }

    private static void WriteQuietly(string message) => QuietWriter.Error.WriteLine(message);

    private static void ShowBox(string message)
    {
        const uint iconError = 0x10;
        try { MessageBoxW(0, message, "Pitmaw", iconError); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    [LibraryImport("user32.dll", StringMarshalling = StringMarshalling.Utf16)]
    private static partial int MessageBoxW(nint owner, string text, string caption, uint type);

    [LibraryImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(int processId);
}
