using System.Diagnostics;
using System.Globalization;
using Pitmaw.Engine;
using Pitmaw.Progression;
using Pitmaw.Progression.Achievements;
using Pitmaw.Harness.Soak;

namespace Pitmaw.Bench;

/// <summary>
/// Crash safety of the profile: starts a process that saves the profile without pause, kills it with SIGKILL at a
/// random moment, and checks that the profile then loads, was never set aside as corrupt, and holds at least the
/// last save the child reported complete, with the achievement counters in step. Usage: profile-kill [cycles] [seed].
/// </summary>
public sealed class ProfileKillBench : IBenchmark
{
    public string Name => "profile-kill";

    public void Run(string[] args)
    {
        var cycles = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 120;
        var random = new Random(args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 16);
        Log.ToConsole = false;
        var folder = Directory.CreateTempSubdirectory("pitmaw-kill").FullName;
        var failures = new List<string>();
        long savesSeen = 0, lastReported = 0;
        var aheadOfReport = 0;
        var countersAhead = 0;
        for (var cycle = 1; cycle <= cycles; cycle++)
        {
            var reported = KillOneChild(folder, TimeSpan.FromMilliseconds(random.Next(0, 60)), random.Next(1, 40));
            savesSeen += Math.Max(0, reported - lastReported);
            lastReported = Math.Max(lastReported, reported);
            var (stored, problem, gamesAhead) = Check(folder, lastReported);
            if (gamesAhead) countersAhead++;
            if (problem != null) failures.Add($"cycle {cycle}: {problem}");
            if (stored > lastReported) aheadOfReport++;
            lastReported = Math.Max(lastReported, stored);
        }
        if (failures.Count > 0) Environment.ExitCode = 1;
        Console.WriteLine($"profile-kill cycles={cycles} saves_reported={savesSeen} last_save={lastReported} " +
                          $"kills_after_an_unreported_save={aheadOfReport} kills_between_the_counters_and_the_profile={countersAhead} " +
                          $"failures={failures.Count}" +
                          (failures.Count > 0 ? " | " + string.Join(" | ", failures.Take(10)) : ""));
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>Lets the child report <paramref name="saves"/> saves, waits a little more, kills it; the last save it reported.</summary>
    private static long KillOneChild(string folder, TimeSpan extraWait, int saves)
    {
        using var child = Process.Start(SelfRun.StartInfo(Environment.ProcessPath!, typeof(ProfileKillBench).Assembly.Location,
            ["profile-save-child", folder]))!;
        long last = 0;
        var seen = 0;
        while (seen < saves && child.StandardOutput.ReadLine() is { } line)
        {
            if (!line.StartsWith("saved ", StringComparison.Ordinal)) continue;
            last = long.Parse(line[6..], CultureInfo.InvariantCulture);
            seen++;
        }
        Thread.Sleep(extraWait);
        child.Kill();
        // Lines written before the kill are complete saves too.
        while (child.StandardOutput.ReadLine() is { } line)
            if (line.StartsWith("saved ", StringComparison.Ordinal)) last = long.Parse(line[6..], CultureInfo.InvariantCulture);
        child.WaitForExit();
        return last;
    }

    /// <summary>Loads the profile as the game would; what it holds, and what is wrong with it if anything.</summary>
    private static (long Stored, string? Problem, bool GamesAhead) Check(string folder, long lastReported)
    {
        DataPaths.Use(folder);
        using var host = new HeadlessHost();
        var profile = PlayerData.Instance;
        long stars = profile.Xp, mass = (long)profile.TotalMass;
        long games = Stores.Settings.GetInt(nameof(AchievementKeys.Games), 0);
        Stores.Close();
        var corrupt = Directory.EnumerateFiles(folder, "*.corrupt-*", SearchOption.AllDirectories).ToList();
        if (corrupt.Count > 0)
        {
            // Each cycle is judged on its own kill.
            foreach (var file in corrupt) File.Delete(file);
            return (stars, $"set aside as corrupt: {string.Join(", ", corrupt.Select(Path.GetFileName))}", false);
        }
        if (stars < lastReported || mass < lastReported)
            return (stars, $"older than the last save: stars {stars}, mass {mass}, last save {lastReported}", false);
        // The two stores are written one after the other: a kill between them leaves the mass one save behind.
        if (mass != stars && mass != stars - 1) return (stars, $"stores disagree: stars {stars}, mass {mass}", false);
        // The counters' own save comes first: a kill right after it leaves the games one save ahead.
        if (games != stars && games != stars + 1) return (stars, $"counters disagree: stars {stars}, games {games}", false);
        return (Math.Min(stars, mass), null, games == stars + 1);
    }
}
