using Pitmaw.Engine;
using Pitmaw.Progression;
using Pitmaw.Progression.Achievements;
using Pitmaw.Progression.Missions;

namespace Pitmaw.Bench;

/// <summary>
/// The process the kill-cycle bench kills: on the given data folder it loads the profile and saves it again and
/// again, each save one more star, one more unit of mass and one more game on the achievement counters (saved by
/// the counters' own end-of-frame save first), printing "saved N" once every store holds N.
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
        var counters = new SceneObject(AchievementManager.OBJECT_NAME).AddComponent<AchievementManager>();
        var n = profile.Xp;
        while (true)
        {
            n++;
            counters.SetPersistentData(AchievementKeys.Games, n);
            MissionProgress.Add(AchievementKeys.Games, 1);
            host.Step();
            profile.Xp = n;
            profile.TotalMass = n;
            profile.SaveData();
            Stores.Files.Save();
            Console.Out.WriteLine($"saved {n}");
            Console.Out.Flush();
        }
    }
}
