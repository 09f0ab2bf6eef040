using Pitmaw.Engine;

namespace Pitmaw.Desktop;

public static class Program
{
    /// <summary>Exit code when another copy of the game holds the data folder.</summary>
    public const int DataFolderBusy = 3;

    public static int Main(string[] args)
    {
        var options = HostCommandLine.Parse(args, Console.Out, Console.Error, out var exitCode, out var warnings);
        if (options == null) return exitCode;
        if (!options.Headless && Display.Missing() is { } why)
        {
            Console.Error.WriteLine($"Pitmaw needs a display to open its window ({why}); run with --headless to play without one.");
            return 1;
        }
        if (options.DataDir != null) DataPaths.Use(options.DataDir);
        // Before the log opens: a second copy must not write a single line into the first one's files.
        using var folderLock = DataFolderLock.TryTake(DataPaths.Root);
        if (folderLock == null)
        {
            Console.Error.WriteLine($"Another copy of Pitmaw is using the data folder '{DataPaths.Root}'. "
                                    + "Close it first, or give this one its own folder with --data-dir.");
            return DataFolderBusy;
        }
        Log.OpenFile(DataPaths.LogFile);
        Log.Info("Pitmaw desktop host starting");
        foreach (var warning in warnings) Log.Warning(warning);
        try
        {
            return options.Headless ? HeadlessRun.Run(options) : WindowHost.Run(options);
        }
        finally
        {
            Stores.Close();
            Log.Info("Pitmaw desktop host stopped");
            Log.CloseFile();
        }
    }
}
