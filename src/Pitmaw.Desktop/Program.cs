using Pitmaw.Engine;

namespace Pitmaw.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var options = HostOptions.Parse(args);
        // Read by the stores when they first need a folder.
        if (options.DataDir != null) Environment.SetEnvironmentVariable("PITMAW_DATA_DIR", Path.GetFullPath(options.DataDir));
        Log.Info("Pitmaw desktop host starting");
        return options.Headless ? HeadlessRun.Run(options) : WindowHost.Run(options);
    }
}
