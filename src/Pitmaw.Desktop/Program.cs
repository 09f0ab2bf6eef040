using Pitmaw.Engine;

namespace Pitmaw.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var options = HostOptions.Parse(args);
        if (options.DataDir != null) DataPaths.Use(options.DataDir);
        Log.OpenFile(DataPaths.LogFile);
        Log.Info("Pitmaw desktop host starting");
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
