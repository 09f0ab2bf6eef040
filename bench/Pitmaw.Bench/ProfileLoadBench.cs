/*
 * Writes a large generated JSON settings file to a temporary folder, loads it through
 * SettingsStore, changes one value and saves it, timing the load and the save separately. One line
 * reports both times with the process's memory, and the folder is deleted even when a step throws.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;
using Pitmaw.Engine;

namespace Pitmaw.Bench;

/// <summary>
/// A settings file as large as a stored file may be (about 60 MB, millions of entries): the time to load and save it
/// and the peak memory of the process meanwhile. <c>--entries N</c> (2,600,000).
/// </summary>
public sealed class ProfileLoadBench : IBenchmark
{
    public string Name => "profile-load";

    public void Run(string[] args)
    {
        // Evaluated lazily, so only the argument right after "--entries" is parsed: text there
        // throws, and nothing there gives the default.
        var entries = args.SkipWhile(a => a != "--entries").Skip(1).Select(int.Parse).FirstOrDefault(2_600_000);
        var folder = Directory.CreateTempSubdirectory("pitmaw-profile-load-");
        try
        {
            var path = Path.Combine(folder.FullName, "settings.json");
            var text = new StringBuilder("{\"Ints\": {");
            for (var i = 0; i < entries; i++) text.Append(i == 0 ? "" : ",").Append(CultureInfo.InvariantCulture, $"\"k{i:D7}\": {i}");
            File.WriteAllText(path, text.Append("}}").ToString());
            var fileMb = new FileInfo(path).Length / 1048576.0;
            text.Clear();
            GC.Collect();
            using var process = Process.GetCurrentProcess();
            var before = process.WorkingSet64;

            var clock = Stopwatch.StartNew();
            var store = new SettingsStore(path);
            var loadMs = clock.Elapsed.TotalMilliseconds;
            // The file holds 0 under this key, so the store has a real change to write.
            store.SetInt("k0000000", 1);
            clock.Restart();
            store.Save();
            var saveMs = clock.Elapsed.TotalMilliseconds;
            // Process caches its memory figures; without this the peak would be the one read
            // before the load.
            process.Refresh();

            // The read-back is the last key's value, 2599999 by default, which shows that the load
            // reached the file's end.
            Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
                "profile-load entries={0} file-mb={1:0} load-ms={2:0} save-ms={3:0} peak-rss-mb={4:0} rss-before-mb={5:0} read-back={6}",
                entries, fileMb, loadMs, saveMs, process.PeakWorkingSet64 / 1048576.0, before / 1048576.0, store.GetInt($"k{entries - 1:D7}")));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
