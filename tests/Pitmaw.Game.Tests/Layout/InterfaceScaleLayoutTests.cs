using System.Numerics;
using Korvane.UI;
using Pitmaw.Engine;
using Pitmaw.Game.Tests.BattleRoyale;
using Pitmaw.Game.Tests.Home;
using Pitmaw.Game.Tests.SpeedRun;
using Pitmaw.Game.Tests.Timer;
using Pitmaw.Services.Accessibility;
using Pitmaw.Services.Sdk;
using Pitmaw.Services.Texts;

namespace Pitmaw.Game.Tests.Layout;

/// <summary>
/// Every screen a player meets at every interface scale, in landscape and upright windows, with the advert banner
/// up: everything drawn stands whole in the window (a text by its letters, not its box), every button a player can
/// reach stands above the banner and no two of those cover each other. Each screen is opened at the largest scale,
/// as a player who set it first would, and then taken through the others live, as the settings change it. A piece
/// wholly outside the window counts as slid away, unless it was in the window at 100 %.
/// </summary>
public sealed class InterfaceScaleLayoutTests
{
    public enum Screen
    {
        Home, Settings, Controls, SkinShop, DailyPrize, DailyWeek, Statistics,
        TimerMatch, EventMatch, SpeedRunMatch, BattleRoyaleMatch, Pause,
        TimerGameOver, EventGameOver, SpeedRunGameOver, BattleRoyaleGameOver,
    }

    private static readonly (int W, int H)[] Windows = [(1280, 720), (1920, 1080), (720, 1280), (1024, 768)];
    // 100 % first: what shows there must show at every other scale.
    private static readonly int[] Scales = [100, 80, 150, 200];

    public static TheoryData<Screen, int, int> Cases()
    {
        var cases = new TheoryData<Screen, int, int>();
        foreach (var screen in Enum.GetValues<Screen>())
            foreach (var (w, h) in Windows) cases.Add(screen, w, h);
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void EverythingDrawnStandsInTheWindow_AndTheButtonsAboveTheBannerApart_AtEveryScale(Screen screen, int width, int height)
    {
        using var shown = Show(screen, width, height);
        var inWindowAtDesign = new HashSet<UIRect>();
        foreach (var scale in Scales)
        {
            InterfaceScale.Set(scale);
            shown.Host.RunSeconds(0.5f);
            var name = $"{screen} at {width}x{height}, {scale} %";
            var inPlay = screen is Screen.TimerMatch or Screen.EventMatch or Screen.SpeedRunMatch or Screen.BattleRoyaleMatch;
            Check(shown.Host.Runtime, name, width, height, inWindowAtDesign, buttons: !inPlay);
            if (inPlay) BoardsApart(shown.Host.Runtime, name);
        }
    }

    [Fact]
    public void TheScaleIsKeptInTheProfile_InsideItsRange_OnItsSteps()
    {
        using var run = new HomeRun();
        foreach (var (asked, kept) in new[] { (150, 150), (300, 200), (10, 80), (134, 130), (100, 100) })
        {
            InterfaceScale.Set(asked);
            Assert.Equal(kept, InterfaceScale.Percent);
            Assert.Equal(kept / 100f, CanvasSystem.Of(run.Host.Runtime).InterfaceScale);
        }
        InterfaceScale.Set(170);
        run.Data.NextRun();
        Assert.Equal(170, InterfaceScale.Percent);
        Stores.Settings.SetInt(InterfaceScale.STORE_KEY, 5000);
        Assert.Equal(InterfaceScale.MAX_PERCENT, InterfaceScale.Percent);
    }

    private static void Check(Runtime runtime, string name, int width, int height, HashSet<UIRect> inWindowAtDesign, bool buttons)
    {
        var design = inWindowAtDesign.Count == 0;
        var system = CanvasSystem.Of(runtime);
        var window = new RectF(0, 0, width, height);
        var free = new RectF(0, 0, width, height - BannerSpace.Pixels(runtime));
        Assert.True(free.Height < height, $"{name}: the banner shows");
        var nodes = system.DrawList().ToArray();
        var found = new List<(string, RectF)>();
        foreach (var node in nodes)
        {
            if (Reachable(system, node, width, height)) found.Add((Path(node.Rect.SceneObject), node.Rect.ScreenRect));
            if (!Drawn(node, out var rect)) continue;
            var piece = Path(node.Rect.SceneObject);
            // A shade over the whole window may bleed past its edges.
            if (rect.X <= 0 && rect.Y <= 0 && rect.Max.X >= width && rect.Max.Y >= height) continue;
            if (rect.Intersect(window) is not { Width: > 0, Height: > 0 })
            {
                Assert.False(inWindowAtDesign.Contains(node.Rect), $"{name}: {piece} {rect} left the window, where it stood at 100 %");
                continue;
            }
            if (design) inWindowAtDesign.Add(node.Rect);
            ScreenRects.Inside(name, piece, rect, window, "the window");
        }
        Assert.True(!buttons || found.Count > 0, $"{name}: there are buttons to check");
        foreach (var (piece, rect) in found) ScreenRects.Inside(name, piece, rect, free, "the window above the banner");
        ScreenRects.ApartFromEachOther(name, found);
    }

    // The match's boards (clock, counters, ranking, progress) never cover one another, whatever covers the field.
    private static readonly string[] Boards = ["Clock", "Kills", "Ranking", "Progression", "Holes Left", "Chests"];

    private static void BoardsApart(Runtime runtime, string name)
    {
        var nodes = CanvasSystem.Of(runtime).DrawList().ToArray();
        var boards = new List<(string, RectF)>();
        foreach (var board in Boards)
        {
            RectF? union = null;
            foreach (var node in nodes)
            {
                if (!Drawn(node, out var rect) || !UnderBoard(node.Rect.SceneObject, board)) continue;
                union = union is { } u ? Union(u, rect) : rect;
            }
            if (union is { } found) boards.Add((board, found));
        }
        Assert.NotEmpty(boards);
        ScreenRects.ApartFromEachOther(name, boards);
    }

    private static bool UnderBoard(SceneObject o, string board)
    {
        for (var p = o; p != null; p = p.Parent)
            if (p.Name == board && p.Parent?.Name == "HUD Root") return true;
        return false;
    }

    // Something the player sees: a picture, or the letters of a text, not faded out; the part a scrolled list leaves in view.
    private static bool Drawn(CanvasNode node, out RectF rect)
    {
        rect = default;
        var graphic = node.Rect.SceneObject.GetComponent<UIGraphic>();
        if (graphic is not { IsActiveAndEnabled: true } || node.Alpha * graphic.Color.A < 0.02f) return false;
        if (!node.Rect.TryGetScreenMatrix(out var toScreen)) return false;
        if (graphic is UIText text)
        {
            if (Letters(text, toScreen) is not { } letters) return false;
            rect = letters;
        }
        else rect = node.Rect.ScreenRect;
        if (node.Clip is { } clip) rect = rect.Intersect(clip);
        return rect.Width > 0.5f && rect.Height > 0.5f;
    }

    // Where a text's letters are drawn, line by line as the drawer places them (a glyph box of the font size in the
    // middle of each line); null when it has none.
    private static RectF? Letters(UIText text, Matrix3x2 toScreen)
    {
        var layout = text.Layout();
        var local = text.Rect.LocalRect;
        var inset = (layout.LineHeight - layout.FontSize) / 2;
        RectF? ink = null;
        foreach (var line in layout.Lines)
            foreach (var piece in line.Pieces)
            {
                if (string.IsNullOrWhiteSpace(piece.Text)) continue;
                var top = local.Y + local.Height - line.Top - inset;
                var a = Vector2.Transform(new Vector2(local.X + piece.X, top), toScreen);
                var b = Vector2.Transform(new Vector2(local.X + piece.X + piece.Width, top - layout.FontSize), toScreen);
                var box = new RectF(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
                ink = ink is { } r ? Union(r, box) : box;
            }
        return ink;
    }

    private static RectF Union(RectF a, RectF b)
    {
        var min = Vector2.Min(a.Min, b.Min);
        var max = Vector2.Max(a.Max, b.Max);
        return new RectF(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    // A button or text field a press at its middle would reach (not under a popup's shade), backdrops aside.
    private static bool Reachable(CanvasSystem system, CanvasNode node, int width, int height)
    {
        var element = node.Rect.SceneObject;
        if (!node.Interactable || element.GetComponent<UIButton>() is not { IsActiveAndEnabled: true } && element.GetComponent<UITextInput>() is not { IsActiveAndEnabled: true })
            return false;
        var rect = node.Rect.ScreenRect;
        if (rect.Width >= width - ScreenRects.SLACK && rect.Height >= height - ScreenRects.SLACK) return false;
        // Slid away out of the window: no press reaches it.
        if (rect.Intersect(new RectF(0, 0, width, height)) is not { Width: > 0, Height: > 0 }) return false;
        return system.PressHandlerAt(rect.Center)?.SceneObject == element;
    }

    private static string Path(SceneObject o) => o.Parent == null ? o.Name : $"{Path(o.Parent)}/{o.Name}";

    // A screen opened as the player opens it, in a window of that size with the banner up and the scale at its largest.
    private sealed class Shown(HeadlessHost host, IDisposable run) : IDisposable
    {
        public HeadlessHost Host => host;
        public void Dispose() => run.Dispose();
    }

    private static void Prepare(HeadlessHost host, int width, int height)
    {
        LocalizationManager.SetLanguage("English");
        CanvasSystem.Of(host.Runtime).ScreenSize = new(width, height);
        InterfaceScale.Set(InterfaceScale.MAX_PERCENT);
    }

    private static Shown Show(Screen screen, int width, int height)
    {
        switch (screen)
        {
            case <= Screen.Statistics:
                var home = new HomeRun();
                Prepare(home.Host, width, height);
                home.Start();
                new PanelScreens(new MardrelOptions()).SetBannerVisible(true);
                home.Host.RunSeconds(1f);
                HomeScreenLayoutTests.Open(home, Enum.Parse<HomeScreenLayoutTests.Screen>(screen.ToString()));
                home.Host.RunSeconds(1.5f);
                return new Shown(home.Host, home);
            case Screen.SpeedRunMatch or Screen.SpeedRunGameOver:
                var run = new SpeedRunFixture();
                Prepare(run.Host, width, height);
                new PanelScreens(new MardrelOptions()).SetBannerVisible(true);
                var thing = run.Thing(3);
                run.Start();
                if (screen == Screen.SpeedRunGameOver) run.Match.ProcessCapture(thing, run.Player);
                run.Host.RunSeconds(screen == Screen.SpeedRunGameOver ? 4f : 2f);
                return new Shown(run.Host, run);
            case Screen.BattleRoyaleMatch or Screen.BattleRoyaleGameOver:
                var royale = new BattleRoyaleFixture();
                Prepare(royale.Host, width, height);
                new PanelScreens(new MardrelOptions()).SetBannerVisible(true);
                royale.Start();
                if (screen == Screen.BattleRoyaleGameOver) royale.Swallow(royale.Bots[^1], royale.Player);
                royale.Host.RunSeconds(screen == Screen.BattleRoyaleGameOver ? 4f : 2f);
                return new Shown(royale.Host, royale);
            default:
                var timer = new TimerFixture(s => s.halfTimeConfig.UseHalfTime = false,
                    eventMode: screen is Screen.EventMatch or Screen.EventGameOver);
                Prepare(timer.Host, width, height);
                new PanelScreens(new MardrelOptions()).SetBannerVisible(true);
                timer.Start();
                timer.Host.RunSeconds(2f);
                if (screen == Screen.Pause) Assert.True(timer.Hud.pausePanel!.Open(), "the pause opens");
                if (screen is Screen.TimerGameOver or Screen.EventGameOver) timer.Match.GameEnd(false, -1);
                timer.Host.RunSeconds(4f);
                return new Shown(timer.Host, timer);
        }
    }
}
