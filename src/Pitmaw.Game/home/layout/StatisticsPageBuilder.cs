/*
 * Lays out the statistics popup in two parts with different lifetimes. Build runs once: it makes
 * the tabs, an empty area for the chosen mode and the overall figures, gives HomeStatistics the
 * references and leaves the popup closed. A tab's click goes to HomeStatistics.Show, while
 * FillMode empties the mode area and draws it again for one mode. Row places a label and its value
 * for both parts, and StatisticsChartBuilder draws the charts into rects sized here. FillMode
 * finds the tabs by name under the area's parent, so tabs and area must stay on the same panel.
 */
using System.Globalization;
using System.Numerics;
using Korvane.UI;
using Pitmaw.Engine;
using Pitmaw.Progression;
using Pitmaw.Progression.Statistics;
using Pitmaw.Services.Texts;

namespace Pitmaw.Home.Layout;

/// <summary>
/// The statistics page: a tab per mode, that mode's figures and the chart of its last matches, then the figures of
/// all play (rivals, time, days) and the things swallowed by size class.
/// </summary>
public static class StatisticsPageBuilder
{
    public const float WIDTH = 680, HEIGHT = 1000;
    private static readonly Vector2 Top = new(0.5f, 1), Middle = new(0.5f, 0.5f);
    private static readonly Color Muted = new(0.72f, 0.76f, 0.9f);

    /// <summary>Builds the page, closed, under <paramref name="popups"/> for <paramref name="statistics"/>.</summary>
    public static void Build(SceneObject popups, HomeStatistics statistics)
    {
        var (popup, panel) = HomeWidgets.TitledPopup(popups, "StatisticsPopup", LocalizationManager.GetTranslation("TXT_STATS_TITLE"),
            new Vector2(WIDTH, HEIGHT), statistics.CALLBACK_BUTTON_CloseStatistics);
        var p = panel.SceneObject;

        const float tabWidth = 150;
        for (var i = 0; i < HomeStatistics.Modes.Length; i++)
        {
            // A variable of the loop's body, so each tab's click handler keeps its own mode; the
            // counter i would have moved on by the time of a click.
            var mode = HomeStatistics.Modes[i];
            // The name is what FillMode looks up to colour the chosen tab. Tabs are centred as a
            // group: three would sit at -160, 0 and 160. Four take 630 of the panel's 680 units,
            // and a fifth would not fit.
            var tab = HomeWidgets.Button(p, "Tab_" + mode, HomeLook.PanelLight, HomeLook.Rounded)
                .At(Top, new Vector2((i - (HomeStatistics.Modes.Length - 1) / 2f) * (tabWidth + 10), -125), new Vector2(tabWidth, 54));
            var label = HomeWidgets.Text(tab.SceneObject, "Label", ModeName(mode), 24, HomeLook.Ink, bold: true);
            label.Rect.Stretch(6);
            label.AutoSize = true;
            label.MaxSize = 24;
            tab.Clicked += () => statistics.Show(mode);
        }
        // Left empty until FillMode is called for it. Its content needs 538 of the 560 units: four
        // rows of 46, a gap of 24 and the chart's 330.
        statistics.modeArea = UI.CreateRect(p, "ModeArea").Place(Top, new Vector2(0, -160), new Vector2(WIDTH - 40, 560)).SceneObject;
        statistics.modeArea.GetComponent<UIRect>()!.Pivot = new Vector2(0.5f, 1);
        BuildOverall(p);
        statistics.popup = popup;
        statistics.popupPanel = panel.Rect;
        popup.SetActive(false);
    }

    /// <summary>Rebuilds <paramref name="area"/> with <paramref name="mode"/>'s figures and chart; its tab reads as chosen.</summary>
    public static void FillMode(SceneObject area, string mode)
    {
        // Hidden at once: the old figures go at the frame's end and must not draw under the new.
        foreach (var child in area.Children.ToArray())
        {
            // The loop walks a copy of the children, so removing them cannot upset it.
            child.SetActive(false);
            SceneObject.Destroy(child);
        }
        // An area without a parent, or a missing tab, just goes without the colouring; the figures
        // are still filled in.
        if (area.Parent is { } panel)
            foreach (var m in HomeStatistics.Modes)
                if (panel.Find("Tab_" + m)?.GetComponent<UIImage>() is { } tab) tab.Color = m == mode ? HomeLook.VideoPurple : HomeLook.PanelLight;
        var best = PlayerData.Instance.GetBestScore(mode);
        var places = string.Format(LocalizationManager.GetTranslation("TXT_STATS_PLACES_VALUE"),
            PlayStatistics.Places(mode, 0), PlayStatistics.Places(mode, 1), PlayStatistics.Places(mode, 2));
        Row(area, 0, "TXT_STATS_MATCHES", Count(PlayStatistics.Matches(mode)));
        Row(area, 1, "TXT_STATS_PLACES", places);
        Row(area, 2, "TXT_STATS_STARS", Count(PlayStatistics.Stars(mode)));
        // A whole score is shown without decimals and others with two: 12 reads "12" and 12.5
        // reads "12.50".
        Row(area, 3, "TXT_STATS_BEST", best.ToString(best % 1 == 0 ? "0" : "0.00", CultureInfo.InvariantCulture));
        // Starts under the four rows, at -(4 * 46) - 24 = -208, so a further row needs the 4
        // raised. The fixed size matters, as the chart measures itself by it.
        var chart = UI.CreateRect(area, "Chart").Place(Top, new Vector2(0, -4 * ROW - 24), new Vector2(WIDTH - 60, StatisticsChartBuilder.HEIGHT));
        chart.Pivot = new Vector2(0.5f, 1);
        StatisticsChartBuilder.Build(chart.SceneObject, PlayStatistics.Recent(mode));
    }

    private const float ROW = 46;

    private static void BuildOverall(SceneObject panel)
    {
        // Hangs from 290 units above the panel's bottom. These figures are read once, while the
        // page is built; FillMode does not touch them.
        var area = UI.CreateRect(panel, "Overall").Place(new Vector2(0.5f, 0), new Vector2(0, 290), new Vector2(WIDTH - 40, 260)).SceneObject;
        area.GetComponent<UIRect>()!.Pivot = new Vector2(0.5f, 1);
        var seconds = PlayStatistics.SecondsPlayed;
        // Hours, then the minutes left over: 7384 whole seconds are 2 hours and 123 minutes, of
        // which 123 % 60 = 3 remain.
        var time = string.Format(LocalizationManager.GetTranslation("TXT_STATS_TIME_VALUE"), seconds / 3600, seconds / 60 % 60);
        Row(area, 0, "TXT_STATS_RIVALS", Count(PlayStatistics.RivalsEaten));
        Row(area, 1, "TXT_STATS_TIME", time);
        Row(area, 2, "TXT_STATS_DAYS", Count(PlayStatistics.DaysPlayed));
        HomeWidgets.Text(area, "SwallowedLabel", LocalizationManager.GetTranslation("TXT_STATS_SWALLOWED"), 24, Muted)
            .At(Top, new Vector2(0, -3 * ROW - 22), new Vector2(WIDTH - 80, 30));
        var swallowed = UI.CreateRect(area, "Swallowed").Place(Top, new Vector2(0, -3 * ROW - 40), new Vector2(WIDTH - 80, 96));
        swallowed.Pivot = new Vector2(0.5f, 1);
        // Classes are numbered from 1 but the array from 0: class 1 goes to index 0, and the chart
        // adds the 1 back for its labels.
        StatisticsChartBuilder.BuildSizeClasses(swallowed.SceneObject,
            Enumerable.Range(1, PlayStatistics.MAX_SIZE_CLASS).Select(PlayStatistics.Swallowed).ToArray());
    }

    private static void Row(SceneObject area, int index, string labelKey, string value)
    {
        // Rows go downwards, half a row in from the top: index 0 gives -23 and index 3 gives -161.
        var y = -index * ROW - ROW / 2;
        // The label takes the left half of the 640 wide area and the value the right half, 300
        // units each, with 20 left free at the outer sides.
        var label = HomeWidgets.Text(area, labelKey, LocalizationManager.GetTranslation(labelKey), 28, Muted)
            .At(Top, new Vector2(-(WIDTH - 40) / 4 + 10, y), new Vector2((WIDTH - 40) / 2 - 20, ROW - 6));
        label.Alignment = TextAlignment.Left;
        label.AutoSize = true;
        label.MaxSize = 28;
        var text = HomeWidgets.Text(area, labelKey + "_Value", value, 28, HomeLook.Ink, bold: true)
            .At(Top, new Vector2((WIDTH - 40) / 4 - 10, y), new Vector2((WIDTH - 40) / 2 - 20, ROW - 6));
        text.Alignment = TextAlignment.Right;
        text.AutoSize = true;
        text.MaxSize = 28;
    }

    /// <summary>
    /// Groups thousands with a comma in every language, as in 12,345; the chart's own Count does
    /// not group.
    /// </summary>
    private static string Count(int n) => n.ToString("N0", CultureInfo.InvariantCulture);

    /// <summary>
    /// The text tables need a TXT_MODE_ entry for each mode. The invariant upper case keeps the key
    /// the same on a Turkish system, where a plain i would turn into a dotted capital and miss it.
    /// </summary>
    private static string ModeName(string mode) => LocalizationManager.GetTranslation("TXT_MODE_" + mode.ToUpperInvariant());
}
