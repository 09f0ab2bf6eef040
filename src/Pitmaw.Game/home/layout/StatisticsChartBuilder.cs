/*
 * Draws two bar charts out of plain images placed by hand from the bottom left corner of a holder.
 * Both read the holder's Size as a real width and height, so it needs a fixed size before the
 * call; a stretched rect would give an offset instead. Build scales scores and places separately
 * onto the same plot, and Segment joins the places. BuildSizeClasses is independent of it and
 * shares just the colours and axis labels. Nothing is kept between calls and nothing old is
 * cleared, so the caller empties the holder first.
 */
using System.Globalization;
using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Progression.Statistics;
using Pitmaw.Services.Texts;

namespace Pitmaw.Home.Layout;

/// <summary>
/// The statistics page's pictures, drawn with the interface's own shapes: the last matches as score bars with the
/// place as a curve over them (first at the top), and the things swallowed as one bar per size class.
/// </summary>
public static class StatisticsChartBuilder
{
    public const float HEIGHT = 330;
    public const string BAR = "ScoreBar", POINT = "PlacePoint", SEGMENT = "PlaceLine";
    /// <summary>
    /// HEADER is the strip for the title and legend, AXIS the margin at either side for the scale's
    /// numbers, FOOT the space under the bars.
    /// </summary>
    private const float HEADER = 44, AXIS = 56, FOOT = 16;
    private static readonly Color ScoreColor = HomeLook.Gold;
    private static readonly Color PlaceColor = Color.FromHex("#5AD1FF");
    private static readonly Color Muted = new(0.72f, 0.76f, 0.9f);
    private static readonly Vector2 TopLeft = new(0, 1), BottomLeft = new(0, 0);

    /// <summary>The chart of <paramref name="matches"/> (oldest first) filling <paramref name="holder"/>.</summary>
    public static void Build(SceneObject holder, IReadOnlyList<RecentMatch> matches)
    {
        var size = holder.GetComponent<UIRect>()!.Size;
        UI.CreateImage(holder, "Plate", HomeLook.PanelLight, Sprite.Procedural(SpriteShape.RoundedRect, 0.08f, 0)).Rect.Stretch();
        var title = HomeWidgets.Text(holder, "Title", string.Format(LocalizationManager.GetTranslation("TXT_STATS_CHART"), matches.Count), 24, HomeLook.Ink, bold: true)
            .At(TopLeft, new Vector2(16, -HEADER / 2), new Vector2(size.X / 2, HEADER - 8));
        title.Rect.Pivot = new Vector2(0, 0.5f);
        title.Alignment = TextAlignment.Left;
        Legend(holder, size, 0, ScoreColor, "TXT_STATS_SCORE");
        Legend(holder, size, 1, PlaceColor, "TXT_STATS_PLACE");
        // For the page's 620 by 330 holder this gives a plot of 508 by 250, from 16 up to 266,
        // which leaves 20 units below the header.
        var plot = new Vector2(size.X - 2 * AXIS, size.Y - HEADER - FOOT - 20);
        // Leaves before the scales are worked out, as Max throws on an empty list. The plate,
        // title and legend are already drawn.
        if (matches.Count == 0)
        {
            HomeWidgets.Text(holder, "Empty", LocalizationManager.GetTranslation("TXT_STATS_NONE"), 28, Muted)
                .At(new Vector2(0.5f, 0.5f), new Vector2(0, -HEADER / 2), new Vector2(plot.X, 60));
            return;
        }
        // At least 1, so that matches which all scored 0 do not divide by zero below.
        var maxScore = Math.Max(1, matches.Max(m => m.Score));
        // Places count from 0 for first. The floor of 1 keeps the division valid when no match
        // ended lower than first.
        var lastPlace = Math.Max(1, matches.Max(m => m.Place));
        AxisLabel(holder, new Vector2(AXIS - 8, FOOT + plot.Y), Count(maxScore), ScoreColor, TextAlignment.Right);
        AxisLabel(holder, new Vector2(AXIS - 8, FOOT), "0", ScoreColor, TextAlignment.Right);
        AxisLabel(holder, new Vector2(size.X - AXIS + 8, FOOT + plot.Y), "1", PlaceColor, TextAlignment.Left);
        // One is added to show the place as people count it: a lowest stored place of 7 reads as
        // 8.
        AxisLabel(holder, new Vector2(size.X - AXIS + 8, FOOT), Count(lastPlace + 1), PlaceColor, TextAlignment.Left);

        // Divided by the number of matches kept, not the number given, so a short history fills
        // the chart from the left with bars of the usual width.
        var step = plot.X / PlayStatistics.RECENT_MATCHES;
        Vector2? previous = null;
        for (var i = 0; i < matches.Count; i++)
        {
            var m = matches[i];
            var x = AXIS + step * (i + 0.5f);
            // A score of 50 where the best is 200 gives 250 * 50 / 200 = 62.5 units; a score of 0
            // still shows as a sliver of 3.
            var height = Math.Max(3, plot.Y * m.Score / maxScore);
            var bar = UI.CreateImage(holder, BAR, ScoreColor, Sprite.Procedural(SpriteShape.RoundedRect, 0.3f, 0))
                .At(BottomLeft, new Vector2(x, FOOT), new Vector2(Math.Max(4, step - 6), height));
            bar.Rect.Pivot = new Vector2(0.5f, 0);
            bar.TakesInput = false;
            // A negative place means there is none to draw: the bar stays, the point is left out.
            // As previous is not reset, the line runs straight on to the next match that has a
            // place.
            if (m.Place < 0) continue;
            // With a lowest place of 4, place 0 lies at the plot's top (266), place 2 halfway
            // (141) and place 4 at its foot (16).
            var point = new Vector2(x, FOOT + plot.Y * (1 - m.Place / (float)lastPlace));
            if (previous is { } from) Segment(holder, from, point);
            var dot = UI.CreateImage(holder, POINT, PlaceColor, HomeLook.Circle).At(BottomLeft, point, new Vector2(14, 14));
            dot.Rect.Pivot = new Vector2(0.5f, 0.5f);
            dot.TakesInput = false;
            previous = point;
        }
    }

    /// <summary>
    /// One bar per size class (1 first) of <paramref name="counts"/>, filling <paramref name="holder"/>; heights go by
    /// the square root, as the smallest things are swallowed a hundred times as often as the largest.
    /// </summary>
    public static void BuildSizeClasses(SceneObject holder, IReadOnlyList<int> counts)
    {
        var size = holder.GetComponent<UIRect>()!.Size;
        // Needs at least one count, as Max throws on none. The floor of 1 covers a player who has
        // swallowed nothing.
        var max = Math.Max(1, counts.Max());
        var step = size.X / counts.Count;
        for (var i = 0; i < counts.Count; i++)
        {
            var x = step * (i + 0.5f);
            // In a holder 96 high the tallest bar is 66. A class with a hundredth of the largest
            // count gets a tenth of that, 6.6, where a straight scale would give 0.66.
            var bar = UI.CreateImage(holder, "Class" + (i + 1), PlaceColor, Sprite.Procedural(SpriteShape.RoundedRect, 0.3f, 0))
                .At(BottomLeft, new Vector2(x, 26), new Vector2(step - 6, Math.Max(3, (size.Y - 30) * MathF.Sqrt(counts[i] / (float)max))));
            bar.Rect.Pivot = new Vector2(0.5f, 0);
            bar.TakesInput = false;
            // Labels every fourth class and the last, to leave room for the numbers: ten classes
            // would read 1, 5, 9 and 10.
            if (i % 4 == 0 || i == counts.Count - 1) AxisLabel(holder, new Vector2(x, 12), Count(i + 1), Muted, TextAlignment.Center);
        }
    }

    private static void Legend(SceneObject holder, Vector2 size, int slot, Color color, string key)
    {
        // The right end of the entry: slot 1 ends 16 units from the holder's right side, slot 0
        // lies 150 further left.
        var x = size.X - 16 - (1 - slot) * 150;
        // The swatch's shape matches what it explains: a rounded block for the bars, a circle for
        // the points.
        var swatch = UI.CreateImage(holder, "Swatch" + slot, color, slot == 0 ? HomeLook.Rounded : HomeLook.Circle)
            .At(TopLeft, new Vector2(x - 120, -HEADER / 2), new Vector2(18, 18));
        swatch.Rect.Pivot = new Vector2(0.5f, 0.5f);
        var label = HomeWidgets.Text(holder, "Legend" + slot, LocalizationManager.GetTranslation(key), 22, HomeLook.Ink)
            .At(TopLeft, new Vector2(x - 56, -HEADER / 2), new Vector2(104, HEADER - 10));
        label.Rect.Pivot = new Vector2(0.5f, 0.5f);
        label.Alignment = TextAlignment.Left;
        label.AutoSize = true;
        label.MaxSize = 22;
    }

    private static void AxisLabel(SceneObject holder, Vector2 at, string text, Color color, TextAlignment alignment)
    {
        var label = HomeWidgets.Text(holder, "Axis", text, 18, color).At(BottomLeft, at, new Vector2(AXIS - 10, 24));
        // The pivot follows the alignment, so the text's near end sits on the given point:
        // left-hand numbers end there and right-hand ones begin there, 8 units off the plot.
        label.Rect.Pivot = new Vector2(alignment switch { TextAlignment.Right => 1, TextAlignment.Left => 0, _ => 0.5f }, 0.5f);
        label.Alignment = alignment;
        label.AutoSize = true;
        label.MaxSize = 18;
    }

    // A thin bar turned from one point to the next: the canvas has no lines of its own.
    private static void Segment(SceneObject holder, Vector2 from, Vector2 to)
    {
        var d = to - from;
        var line = UI.CreateImage(holder, SEGMENT, PlaceColor).At(BottomLeft, (from + to) / 2, new Vector2(d.Length(), 4));
        line.Rect.Pivot = new Vector2(0.5f, 0.5f);
        // Atan2 gives radians and Rotation takes degrees. A step of 30 across and 40 up makes a
        // bar 50 long, turned about 53 degrees around its middle.
        line.Rect.Rotation = MathF.Atan2(d.Y, d.X) * GameMath.RAD2_DEG;
        line.TakesInput = false;
    }

    private static string Count(int n) => n.ToString(CultureInfo.InvariantCulture);
}
