/*
 * Holds one size threshold per points value as separate public fields, which ScoreFor picks from
 * by number. RemoteRecord.Bounded finds those fields by reflection and clamps each by its own
 * range, so they must stay public instance fields.
 */
namespace Pitmaw.Services.Settings;

/// <summary>Optional size requirements by points value: an object worth k points (1..18) needs swallow size Score k.</summary>
public sealed class ScoreConfig
{
    /// <summary>
    /// Raising this alone is not enough: 19 points also needs its own field and an arm in ScoreFor,
    /// which otherwise throws.
    /// </summary>
    public const int SCORE_COUNT = 18;

    /// <summary>
    /// ScoreFor does not consult this switch and answers the same either way.
    /// </summary>
    public bool UseScore;
    /// <summary>
    /// Bounded turns a remote 140 into 100 and -5 into 0; it checks each field alone, so thresholds
    /// need not rise with points.
    /// </summary>
    [RemoteRange(0, 100)] public int Score1 = 1;
    [RemoteRange(0, 100)] public int Score2 = 2;
    [RemoteRange(0, 100)] public int Score3 = 3;
    [RemoteRange(0, 100)] public int Score4 = 4;
    [RemoteRange(0, 100)] public int Score5 = 5;
    [RemoteRange(0, 100)] public int Score6 = 6;
    [RemoteRange(0, 100)] public int Score7 = 7;
    [RemoteRange(0, 100)] public int Score8 = 8;
    [RemoteRange(0, 100)] public int Score9 = 9;
    [RemoteRange(0, 100)] public int Score10 = 10;
    [RemoteRange(0, 100)] public int Score11 = 11;
    [RemoteRange(0, 100)] public int Score12 = 12;
    [RemoteRange(0, 100)] public int Score13 = 13;
    [RemoteRange(0, 100)] public int Score14 = 14;
    [RemoteRange(0, 100)] public int Score15 = 15;
    [RemoteRange(0, 100)] public int Score16 = 16;
    [RemoteRange(0, 100)] public int Score17 = 17;
    [RemoteRange(0, 100)] public int Score18 = 18;

    /// <summary>The size requirement for objects worth <paramref name="points"/> (1..18).</summary>
    public int ScoreFor(int points) => points switch
    {
        1 => Score1,
        2 => Score2,
        3 => Score3,
        4 => Score4,
        5 => Score5,
        6 => Score6,
        7 => Score7,
        8 => Score8,
        9 => Score9,
        10 => Score10,
        11 => Score11,
        12 => Score12,
        13 => Score13,
        14 => Score14,
        15 => Score15,
        16 => Score16,
        17 => Score17,
        18 => Score18,
        _ => throw new ArgumentOutOfRangeException(nameof(points), points, "Only 1..18 have a setting."),
    };
}
