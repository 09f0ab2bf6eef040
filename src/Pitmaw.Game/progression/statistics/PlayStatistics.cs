using System.Globalization;
using Pitmaw.Engine;

namespace Pitmaw.Progression.Statistics;

/// <summary>
/// The player's statistics, kept in the profile's settings store (saved whole, with its copy): counts per mode and
/// overall that only grow, stopping at the int range's end, and the last <see cref="RECENT_MATCHES"/> matches for the
/// chart. A profile from before the statistics reads as zeros.
/// </summary>
public static class PlayStatistics
{
    public const int RECENT_MATCHES = 30;
    /// <summary>Places counted one by one; any lower place counts as "other".</summary>
    public const int COUNTED_PLACES = 3;
    public const int MAX_SIZE_CLASS = 20;

    private const string PREFIX = "stats_";
    private const string RECENT = PREFIX + "recent";
    private const string LAST_DAY = PREFIX + "last_day";
    private const string DAYS = PREFIX + "days";
    private const string SECONDS = PREFIX + "seconds";
    private const string RIVALS = PREFIX + "rivals";

    /// <summary>Adds one ended match, played on <paramref name="today"/> (local date), and saves.</summary>
    public static void Add(MatchRecord match, DateOnly today)
    {
        var store = Stores.Settings;
        AddTo(MatchesKey(match.Mode), 1);
        AddTo(PlaceKey(match.Mode, match.Place), 1);
        AddTo(StarsKey(match.Mode), match.Stars);
        AddTo(SECONDS, match.Seconds);
        AddTo(RIVALS, match.RivalsEaten);
        foreach (var (sizeClass, count) in match.SwallowedByClass)
            AddTo(SwallowedKey(Math.Clamp(sizeClass, 1, MAX_SIZE_CLASS)), count);
        var day = today.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
        if (store.GetString(LAST_DAY, "") != day)
        {
            AddTo(DAYS, 1);
            store.SetString(LAST_DAY, day);
        }
        var recent = Recent().Append(new RecentMatch(match.Mode, Math.Max(0, match.Score), match.Place)).TakeLast(RECENT_MATCHES);
        store.SetString(RECENT, string.Join(';', recent.Select(r => FormattableString.Invariant($"{r.Mode}:{r.Score}:{r.Place}"))));
        store.Save();
    }

    public static int Matches(string mode) => Read(MatchesKey(mode));

    /// <summary>Matches ended at <paramref name="place"/> (0-based; <see cref="COUNTED_PLACES"/> and below are one count).</summary>
    public static int Places(string mode, int place) => Read(PlaceKey(mode, place));

    public static int Stars(string mode) => Read(StarsKey(mode));

    public static int SecondsPlayed => Read(SECONDS);

    public static int DaysPlayed => Read(DAYS);

    public static int RivalsEaten => Read(RIVALS);

    public static int Swallowed(int sizeClass) => Read(SwallowedKey(sizeClass));

    /// <summary>The last matches, oldest first; an unreadable entry is passed over.</summary>
    public static IReadOnlyList<RecentMatch> Recent()
    {
        var list = new List<RecentMatch>();
        foreach (var entry in Stores.Settings.GetString(RECENT, "").Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = entry.Split(':');
            if (parts.Length == 3 && parts[0].Length > 0
                && int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var score) && score >= 0
                && int.TryParse(parts[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out var place) && place >= -1)
                list.Add(new RecentMatch(parts[0], score, place));
        }
        return list.TakeLast(RECENT_MATCHES).ToList();
    }

    /// <summary>The last matches of <paramref name="mode"/>, oldest first.</summary>
    public static IReadOnlyList<RecentMatch> Recent(string mode) => Recent().Where(r => r.Mode == mode).ToList();

    // A negative amount (a garbage figure upstream) adds nothing: a count never goes back.
    private static void AddTo(string key, int amount) => StoredNumber.AddTo(Stores.Settings, key, Math.Max(0, amount));

    private static int Read(string key) => StoredNumber.Read(Stores.Settings, key, 0, int.MaxValue);

    private static string MatchesKey(string mode) => PREFIX + "matches_" + mode;
    private static string StarsKey(string mode) => PREFIX + "stars_" + mode;
    private static string SwallowedKey(int sizeClass) => PREFIX + "swallowed_" + sizeClass.ToString(CultureInfo.InvariantCulture);

    private static string PlaceKey(string mode, int place) =>
        PREFIX + "place_" + mode + "_" + (place < 0 ? "none" : Math.Min(place, COUNTED_PLACES).ToString(CultureInfo.InvariantCulture));
}

/// <summary>One of the last matches as the chart draws it.</summary>
public readonly record struct RecentMatch(string Mode, int Score, int Place);
