using Pitmaw.Engine;

namespace Pitmaw.Desktop;

public static class Program
{
    /// <summary>Exit code when another copy of the game holds the data folder.</summary>
    public const int DATA_FOLDER_BUSY = 3;

    public static int Main(string[] args)
    {
        StartupFailure.JoinParentConsole();
        var options = HostCommandLine.Parse(args, QuietWriter.Out, QuietWriter.Error, out var exitCode, out var warnings);
        if (options == null) return exitCode;
        if (!options.Headless && Display.Missing() is { } why)
        {
            StartupFailure.Tell($"Pitmaw needs a display to open its window ({why}); run with --headless to play without one.");
            return 1;
        }
        if (options.DataDir != null) DataPaths.Use(options.DataDir);
        // Before the log opens: a second copy must not write a single line into the first one's files.
        using var folderLock = HoldDataFolder(out exitCode);
        if (folderLock == null) return exitCode;
        Log.OpenFile(DataPaths.LogFile);
        Log.Info($"Pitmaw desktop host starting, version {BuildVersion.Text}");
        foreach (var warning in warnings) Log.Warning(warning);
        StartupTimeline.Mark("log open");
        try
        {
            return options.Headless ? HeadlessRun.Run(options) : WindowHost.Run(options);
        }
        catch (Exception e)
        {
            // Still a crash (its report and exit code follow), but the player is told why in words first.
            StartupFailure.Tell($"Pitmaw stopped: {e.GetType().Name}: {e.Message}");
            throw;
        }
        finally
        {
            Stores.Close();
            Log.Info("Pitmaw desktop host stopped");
            Log.CloseFile();
        }
    }

    /// <summary>The data folder's lock, or null (said on the console) with the exit code to leave with.</summary>
    private static DataFolderLock? HoldDataFolder(out int exitCode)
    {
        exitCode = 0;
        var folder = "";
        try
        {
            folder = DataPaths.Root;
            if (DataFolderLock.TryTake(folder) is { } held) return held;
            StartupFailure.Tell($"Another copy of Pitmaw is using the data folder '{folder}'. "
                                    + "Close it first, or give this one its own folder with --data-dir.");
            exitCode = DATA_FOLDER_BUSY;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            StartupFailure.Tell(folder == "" ? $"Pitmaw cannot tell where to keep its data: {e.Message}."
                : $"The data folder '{folder}' cannot be used ({e.Message}); give another one with --data-dir.");
            exitCode = 1;
        }
        return null;
    }
}
