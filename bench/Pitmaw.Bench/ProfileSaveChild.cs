using Pitmaw.Engine;
using Pitmaw.Progression;

namespace Pitmaw.Bench;

/// <summary>
/// The process the kill-cycle bench kills: on the given data folder it loads the profile and saves it again and
/// again, each save one more star and one more unit of mass, printing "saved N" once both stores hold N.
/// Usage: profile-save-child folder.
/// </summary>
public sealed class ProfileSaveChild : IBenchmark
{
    public string Name => "profile-save-child";

    public void Run(string[] args)
    {
        Log.ToConsole = false;
        DataPaths.Use(args[0]);
        using var host = new HeadlessHost();
        var profile = PlayerData.Instance;
        var n = profile.Xp;
        while (true)
        {
            n++;
            profile.Xp = n;
            profile.TotalMass = n;
            profile.SaveData();
            Stores.Files.Save();
            Console.Out.WriteLine($"saved {n}");
            Console.Out.Flush();
        }
    }
}
