/*
 * Builds the daily rewards feature: the home button in a left column, the week's calendar, the
 * claim panel and the missed-day question. The three panels hang under one holder that stays
 * inactive until the end, so their components wake with their references set. DailyRewardsPanel is
 * the hub: it receives the calendar data, the tiles and both other panels, and the missed-day
 * panel points back to it. Button clicks are wired here to methods of those components, and labels
 * left empty here are theirs to fill.
 */
using System.Numerics;
using Korvane.UI;
using Pitmaw.Engine;
using Pitmaw.Progression.Daily;
using Pitmaw.Progression.Skins;
using Pitmaw.Services.Texts;

namespace Pitmaw.Home.Layout;

/// <summary>The calendar button in the home screen's left column, and the calendar with its two panels over it.</summary>
public static class DailyRewardsBuilder
{
    private static readonly Vector2 Top = new(0.5f, 1);
    private static readonly Vector2 Middle = new(0.5f, 0.5f);
    private static readonly Vector2 Tile = new(180, 200);
    private const float PANEL_WIDTH = 640;

    /// <summary>Builds both; the panel wakes once its references are set. Returns the home button.</summary>
    public static SceneObject Build(SceneObject canvas, SceneObject popups, SkinManager skins)
    {
        var holder = UI.CreateRect(popups, "DailyRewards").Stretch().SceneObject;
        holder.SetActive(false);
        var panel = holder.AddComponent<DailyRewardsPanel>();
        panel.calendar = holder.AddComponent<DailyRewards>();
        panel.calendar.rewards = DailyRewardCalendar.Create(skins);
        // The order matters: BuildDays counts its tiles from calendar.rewards, set just above, and
        // stores the closeButton that BuildSkipped reads.
        BuildDays(holder, panel);
        panel.rewardPanel = BuildClaim(holder);
        panel.skippedDayPanel = BuildSkipped(holder, panel);
        var button = BuildButton(canvas);
        holder.SetActive(true);
        return button;
    }

    private static SceneObject BuildButton(SceneObject canvas)
    {
        var column = UI.CreateRect(canvas, "LeftColumn").Place(new Vector2(0, 0.5f), Vector2.Zero, new Vector2(200, 1280));
        // Anchor and pivot are both on the left edge, so the column hugs the window's side at any
        // width and the button's offset counts from that edge.
        column.Pivot = new Vector2(0, 0.5f);
        var button = HomeWidgets.IconButton(column.SceneObject, "DailyButton", Sprite.Procedural(SpriteShape.Chest), HomeLook.Gold,
            LocalizationManager.GetTranslation("TXT_DAILY_BUTTON"));
        button.At(new Vector2(0, 0.5f), new Vector2(84, 300), new Vector2(100, 100));
        button.SceneObject.AddComponent<VaskButton>().overridePixelPerfect = true;
        button.SceneObject.AddComponent<DailyHomeScreenBtn>().button = button;
        return button.SceneObject;
    }

    private static void BuildDays(SceneObject holder, DailyRewardsPanel panel)
    {
        var days = UI.CreateImage(holder, "Days", HomeLook.Panel, Sprite.Procedural(SpriteShape.RoundedRect, 0.06f, 0))
            .At(Middle, new Vector2(0, -20), new Vector2(PANEL_WIDTH, 940));
        panel.daysPanel = days.Rect;
        PopupArea.Fit(days.Rect);
        var d = days.SceneObject;
        Title(d, "TXT_DAILY_TITLE", -26);
        var close = HomeWidgets.Button(d, "Close", HomeLook.PanelLight, HomeLook.Circle).At(new Vector2(1, 1), new Vector2(-14, -14), new Vector2(76, 76));
        // The pivot matches the anchored corner, so the offset is a 14-unit gap from the panel's
        // top and right edges.
        close.Rect.Pivot = new Vector2(1, 1);
        Icon(close.SceneObject, SpriteShape.Cross, HomeLook.Ink, 34);
        close.Clicked += panel.CALLBACK_BUTTON_ClosePanel;
        VaskNavigable.Back(close);
        panel.closeButton = close;

        var tiles = new List<DayIcon>();
        // Tiles fill rows of three: x is -200, 0 or 200, and y is 230, 10 and -210 for the first
        // three rows. A tile is 180 by 200, which leaves 20 between neighbours both ways.
        for (var i = 0; i < panel.calendar!.rewards.Length; i++)
        {
            var row = i / 3;
            // The last reward gets a wide tile only when it would stand alone in its row. With
            // seven rewards, index 6 has 6 % 3 == 0 and is widened; with eight, index 7 keeps the
            // normal size in the middle column.
            var last = i == panel.calendar.rewards.Length - 1 && i % 3 == 0;
            var at = last ? new Vector2(0, 230 - row * 220) : new Vector2((i % 3 - 1) * 200, 230 - row * 220);
            // Three tiles and the two gaps between them: 3 * 180 + 40 = 580, so the wide tile
            // lines up with the full rows above it.
            var size = last ? new Vector2(Tile.X * 3 + 40, Tile.Y) : Tile;
            tiles.Add(DailyTileBuilder.Build(d, $"Day{i + 1}", at, size));
        }
        panel.days = tiles.ToArray();

        panel.timeLabel = HomeWidgets.Text(d, "NextReward", "", 30, HomeLook.Gold, bold: true)
            .At(new Vector2(0.5f, 0), new Vector2(0, 50), new Vector2(PANEL_WIDTH - 60, 50));
        panel.debugPanel = BuildDebug(d, panel);
    }

    // Testers' own row under the week, in plain words: never shown to players.
    private static SceneObject BuildDebug(SceneObject days, DailyRewardsPanel panel)
    {
        // The negative y puts the row below the panel's bottom edge, where it takes no room from
        // the tiles or the time label.
        var row = UI.CreateRect(days, "Debug").Place(new Vector2(0.5f, 0), new Vector2(0, -50), new Vector2(PANEL_WIDTH, 70)).SceneObject;
        var buttons = new (string Text, Action Press)[]
        {
            ("+1 day", () => panel.CALLBACK_BUTTON_DebugSkipDays(1)),
            ("+2 days", () => panel.CALLBACK_BUTTON_DebugSkipDays(2)),
            ("Reset", panel.CALLBACK_BUTTON_DebugReset),
        };
        for (var i = 0; i < buttons.Length; i++)
        {
            var button = HomeWidgets.Button(row, "Debug" + i, HomeLook.PanelLight).At(Middle, new Vector2((i - 1) * 200, 0), new Vector2(180, 60));
            HomeWidgets.Text(button.SceneObject, "Label", buttons[i].Text, 26, HomeLook.Ink, bold: true).At(Middle, Vector2.Zero, new Vector2(170, 50));
            // The delegate is read from the array at once, so each button keeps its own action and
            // the changing loop index is not captured.
            button.Clicked += buttons[i].Press;
        }
        // The row's own inactive state outlasts the holder's activation in Build, so it stays
        // hidden until something switches it on through panel.debugPanel.
        row.SetActive(false);
        return row;
    }

    private static RewardPanel BuildClaim(SceneObject holder)
    {
        var root = UI.CreateRect(holder, "Claim").Stretch().SceneObject;
        var claim = root.AddComponent<RewardPanel>();
        // Kept in a field, unlike the missed-day panel's backdrop, so RewardPanel can reach the
        // layer as well as the panel.
        claim.background = HomeWidgets.Backdrop(root, 0.72f);
        var panel = UI.CreateImage(root, "Panel", HomeLook.Panel, Sprite.Procedural(SpriteShape.RoundedRect, 0.08f, 0))
            .At(Middle, Vector2.Zero, new Vector2(560, 640));
        claim.panel = panel.Rect;
        PopupArea.Fit(panel.Rect);
        var p = panel.SceneObject;
        Title(p, "TXT_DAILY_TODAY", -30);
        // Shares its centre with the prize: 220 against 170 leaves a 25-unit rim of glow around
        // the icon's box. It is created first, so that the prize lies over it.
        var glow = UI.CreateImage(p, "Glow", HomeLook.Gold with { A = 0.22f }, HomeLook.Circle).At(Middle, new Vector2(0, 100), new Vector2(220, 220));
        glow.TakesInput = false;
        claim.icon = UI.CreateImage(p, "Prize", Color.White).At(Middle, new Vector2(0, 100), new Vector2(170, 170));
        claim.icon.PreserveAspect = true;
        claim.icon.TakesInput = false;
        claim.amountLabel = HomeWidgets.Text(p, "Amount", "", 64, HomeLook.Gold, bold: true).At(Middle, new Vector2(0, -45), new Vector2(400, 76));

        var twice = HomeWidgets.Button(p, "Double", HomeLook.VideoPurple).At(new Vector2(0.5f, 0), new Vector2(0, 124), new Vector2(380, 92));
        Icon(twice.SceneObject, SpriteShape.Triangle, HomeLook.Ink, 40, new Vector2(-120, 0)).Rect.Rotation = -90;
        // Shifted 20 to the right to balance the icon on the button's left side.
        Label(twice.SceneObject, "TXT_DAILY_DOUBLE", 48, new Vector2(20, 0));
        twice.Clicked += claim.CALLBACK_BUTTON_Double;
        claim.doubleButton = twice;

        var take = HomeWidgets.Button(p, "ClaimButton", HomeLook.PlayGreen).At(new Vector2(0.5f, 0), new Vector2(0, 30), new Vector2(300, 80));
        Label(take.SceneObject, "TXT_DAILY_CLAIM", 40, Vector2.Zero);
        take.Clicked += claim.CALLBACK_BUTTON_Claim;
        claim.closeButton = take;
        // HomeWidgets.Button puts the image and the button on the same object, so this is the
        // claim button's own background.
        claim.closeButtonImage = take.SceneObject.GetComponent<UIImage>();
        return claim;
    }

    /// <summary>
    /// Needs main.closeButton, so BuildDays has to run first; otherwise the last step fails on
    /// null.
    /// </summary>
    private static SkippedDayPanel BuildSkipped(SceneObject holder, DailyRewardsPanel main)
    {
        var root = UI.CreateRect(holder, "MissedDay").Stretch().SceneObject;
        var skipped = root.AddComponent<SkippedDayPanel>();
        skipped.main = main;
        // Low on the screen, so the week's first row (with the missed day's cross) stays in sight above it.
        HomeWidgets.Backdrop(root, 0.35f);
        // Before fitting, the panel reaches from the screen's middle down to -500. The week's
        // first row spans 110 to 310 and stays clear of it, while the second, from -110 to 90, is
        // partly covered.
        var panel = UI.CreateImage(root, "Panel", HomeLook.Panel, Sprite.Procedural(SpriteShape.RoundedRect, 0.08f, 0))
            .At(Middle, new Vector2(0, -250), new Vector2(600, 500));
        PopupArea.Fit(panel.Rect);
        var p = panel.SceneObject;
        Title(p, "TXT_DAILY_MISSED_TITLE", -30);
        var text = HomeWidgets.Text(p, "Text", LocalizationManager.GetTranslation("TXT_DAILY_MISSED_TEXT"), 32, HomeLook.Ink)
            .At(Middle, new Vector2(0, 50), new Vector2(480, 150));
        text.Wrap = true;
        var watch = HomeWidgets.Button(p, "Watch", HomeLook.VideoPurple).At(new Vector2(0.5f, 0), new Vector2(0, 170), new Vector2(420, 96));
        Icon(watch.SceneObject, SpriteShape.Triangle, HomeLook.Ink, 36, new Vector2(-170, 0)).Rect.Rotation = -90;
        Label(watch.SceneObject, "TXT_DAILY_MISSED_WATCH", 34, new Vector2(20, 0));
        watch.Clicked += skipped.ShowAd;
        skipped.watchButton = watch;
        var decline = HomeWidgets.Button(p, "Decline", HomeLook.PanelLight).At(new Vector2(0.5f, 0), new Vector2(0, 62), new Vector2(300, 70));
        Label(decline.SceneObject, "TXT_DAILY_MISSED_DECLINE", 30, Vector2.Zero);
        decline.Clicked += skipped.RevertToInitialStreak;
        // The calendar's own close button would end the feature under the question.
        skipped.otherElements.Add(main.closeButton!.SceneObject);
        return skipped;
    }

    private static void Title(SceneObject panel, string key, float y)
    {
        // The given y is lowered by half the box's height of 72, so -26 places the title at -62.
        // Long translations shrink to fit the box, and MaxSize stops short ones from growing past
        // 50.
        var title = HomeWidgets.Text(panel, "Title", LocalizationManager.GetTranslation(key), 50, HomeLook.Ink, bold: true)
            .At(Top, new Vector2(0, y - 36), new Vector2(440, 72));
        title.AutoSize = true;
        title.MaxSize = 50;
    }

    private static void Label(SceneObject button, string key, float size, Vector2 at)
    {
        // The box is the button's size less 80 by 16, so a 380 by 92 button gives 300 by 76. The
        // button must therefore have its size before this is called.
        var label = HomeWidgets.Text(button, "Label", LocalizationManager.GetTranslation(key), size, HomeLook.Ink, bold: true)
            .At(Middle, at, button.GetComponent<UIRect>()!.Size - new Vector2(80, 16));
        label.AutoSize = true;
        label.MaxSize = size;
    }

    private static UIImage Icon(SceneObject parent, SpriteShape shape, Color color, float size, Vector2 at = default)
    {
        var icon = UI.CreateImage(parent, "Icon", color, Sprite.Procedural(shape)).At(Middle, at, new Vector2(size, size));
        icon.TakesInput = false;
        return icon;
    }
}
