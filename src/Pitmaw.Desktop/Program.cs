using Pitmaw.Engine;

namespace Pitmaw.Desktop;

public static class Program
{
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
