/*
 * Builds the tester object and its window in code, wiring each control to the component that
 * answers it. Add assembles the components on a switched-off holder, and BuildWindow lays out the
 * card under it and hands the window its text lines and three factories. The test and cheat
 * screens are not built here: TestScreen, CheatScreen and CheatRow run only when the window calls
 * those factories. Line, NavButton, Header, Screen and RowButton keep the look and placement of
 * the repeated pieces in one place.
 */
using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Services.Sdk;
using Pitmaw.Quality;

namespace Pitmaw.Services.Debug;

/// <summary>
/// The tester's tools as the first scene holds them: the debug manager with the cheats, their keys and the cohort
/// window. Development-only: a release run switches the whole object off as it wakes.
/// </summary>
public static class DebugTools
{
    public const string WINDOW_NAME = "[TESTER_WINDOW]";
    /// <summary>Over everything the game and the publisher layer show, the frame-time overlay excepted.</summary>
    public const int SORTING_ORDER = 1100;

    private const float CARD_WIDTH = 980;
    private const float CARD_HEIGHT = 1700;
    private const float LINE_X = 70;
    /// <summary>
    /// Anchors are fractions of the parent with y running upwards, so an offset from a top anchor
    /// is negative: -180 stands 180 units below the card's top edge.
    /// </summary>
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);

    public static void Add()
    {
        var holder = new SceneObject(DebugManager.OBJECT_NAME);
        // Switched off while components are added and linked, so that the object comes on only
        // once the keys already hold their cheats and window.
        holder.SetActive(false);
        holder.AddComponent<DevelopmentModeOnly>();
        holder.AddComponent<DebugManager>();
        var keys = holder.AddComponent<CheatKeys>();
        keys.cheats = holder.AddComponent<CheatsManager>();
        keys.window = BuildWindow(holder);
        holder.SetActive(true);
    }

    /// <summary>
    /// Returns the window with its layer hidden. Only the layer is switched off, not the canvas
    /// object that carries the component, so the window can still be told to show itself.
    /// </summary>
    private static ABTestSwitcherWindow BuildWindow(SceneObject holder)
    {
        var canvas = UI.CreateCanvas(WINDOW_NAME, SORTING_ORDER);
        canvas.SceneObject.SetParent(holder, keepWorldPlacement: false);
        var window = canvas.SceneObject.AddComponent<ABTestSwitcherWindow>();
        var layer = UI.CreateRect(canvas.SceneObject, "Window").Stretch().SceneObject;
        window.window = layer;
        SdkPanelKit.Backdrop(layer, "Shade");
        var card = SdkPanelKit.Card(layer, new Vector2(CARD_WIDTH, CARD_HEIGHT)).SceneObject;
        var title = Line(card, "Title", "TESTER WINDOW", -50, 64);
        title.Bold = true;
        title.Color = SdkPanelKit.AccentColor;
        title.Alignment = TextAlignment.Center;
        // Replaces the left-hand placement Line has just given, centring the title in a box 900
        // wide.
        title.Rect.Place(Top, new Vector2(0, -50), new Vector2(CARD_WIDTH - 80, 90));

        window.statusImage = UI.CreateImage(card, "Status", SdkPanelKit.QuietColor, Sprite.Procedural(SpriteShape.Circle));
        window.statusImage.Rect.Place(TopLeft, new Vector2(LINE_X, -180), new Vector2(50, 50));
        window.statusText = Line(card, "StatusText", "", -170, 44, x: LINE_X + 70);
        window.statusText.Bold = true;
        window.debugIdText = Line(card, "DebugId", "", -250, 36);
        window.cohortText = Line(card, "Cohort", "", -320, 36);
        window.adText = Line(card, "Adverts", "", -390, 36);
        window.bannerText = Line(card, "Banner", "", -460, 36);

        var screens = UI.CreateRect(card, "Screens").SceneObject;
        // Takes what is left of the card between the top 560 units and the bottom 230 kept for the
        // close button: 1700 - 560 - 230 = 910 high.
        screens.GetComponent<UIRect>()!.Place(Top, new Vector2(0, -560), new Vector2(CARD_WIDTH, CARD_HEIGHT - 560 - 230));
        NavButton(card, "Left", "<", -1, window.GoLeft);
        NavButton(card, "Right", ">", 1, window.GoRight);
        // Each call builds a new screen under the same area; nothing here keeps or reuses an
        // earlier one.
        window.testScreenTemplate = () => TestScreen(screens);
        window.cheatScreenTemplate = () => CheatScreen(screens);
        window.cheatPanelTemplate = CheatRow;

        SdkPanelKit.Button(card, "Close", "CLOSE", SdkPanelKit.ConfirmColor, new Vector2(0, 60), window.CloseClick);
        layer.SetActive(false);
        return window;
    }

    private static UIText Line(SceneObject parent, string name, string text, float y, float size, float x = LINE_X)
    {
        var line = UI.CreateText(parent, name, text, size);
        line.Color = SdkPanelKit.TextColor;
        line.Alignment = TextAlignment.Left;
        // The width shrinks as x grows, keeping 40 units free on the right: 870 at x 70, 800 for
        // the status text at x 140.
        line.Rect.Place(TopLeft, new Vector2(x, y), new Vector2(CARD_WIDTH - x - 40, 70));
        return line;
    }

    /// <summary>
    /// The side is -1 for left or 1 for right, which puts the button 390 units from the card's
    /// middle, level with the top of the screens area.
    /// </summary>
    private static void NavButton(SceneObject card, string name, string label, int side, Action clicked)
    {
        var button = UI.CreateButton(card, name, SdkPanelKit.QuietColor, label);
        button.Rect.Place(Top, new Vector2(side * (CARD_WIDTH / 2 - 100), -560), new Vector2(120, 100));
        button.Clicked += clicked;
    }

    private static UIText Header(SceneObject screen, string text)
    {
        var header = UI.CreateText(screen, "Header", text, 46);
        header.Bold = true;
        header.Color = SdkPanelKit.AccentColor;
        header.Rect.Place(Top, Vector2.Zero, new Vector2(CARD_WIDTH - 300, 100));
        return header;
    }

    /// <summary>
    /// The screen comes back switched off, so the caller has to activate it before it shows.
    /// </summary>
    private static SceneObject Screen(SceneObject screens, string name)
    {
        var screen = UI.CreateRect(screens, name).Stretch().SceneObject;
        screen.SetActive(false);
        return screen;
    }

    private static ABTestScrollView TestScreen(SceneObject screens)
    {
        var screen = Screen(screens, "Test");
        var view = screen.AddComponent<ABTestScrollView>();
        view.header = Header(screen, "");
        view.buttonParent = screen;
        // Captured by the template below, so each test screen counts its own buttons. The count
        // only grows: buttons land at -140, -280, -420 in the order they are made.
        var count = 0;
        view.buttonTemplate = (parent, label, pressed) =>
        {
            var button = UI.CreateButton(parent, label, SdkPanelKit.QuietColor, label);
            button.Rect.Place(Top, new Vector2(0, -140 - count++ * 140), new Vector2(720, 110));
            button.Clicked += pressed;
            return button;
        };
        return view;
    }

    private static SceneObject CheatScreen(SceneObject screens)
    {
        var screen = Screen(screens, "Cheats");
        Header(screen, "CHEATS");
        return screen;
    }

    /// <summary>
    /// The place counts from zero: rows 0, 1 and 2 stand at -140, -290 and -440, leaving 30 units
    /// between rows 120 high.
    /// </summary>
    private static CheatPanel CheatRow(SceneObject screen, int place)
    {
        var row = UI.CreateRect(screen, "Cheat").SceneObject;
        row.GetComponent<UIRect>()!.Place(Top, new Vector2(0, -140 - place * 150), new Vector2(CARD_WIDTH - 100, 120));
        var panel = row.AddComponent<CheatPanel>();
        panel.nameText = UI.CreateText(row, "Name", "", 44);
        panel.nameText.Bold = true;
        panel.nameText.Color = SdkPanelKit.TextColor;
        panel.nameText.Alignment = TextAlignment.Left;
        panel.nameText.Rect.Place(new Vector2(0f, 0.5f), new Vector2(20, 0), new Vector2(260, 100));
        // Bound to the panel's method rather than its minus action, which is read at click time
        // and so may be set after the row is built.
        RowButton(row, "Minus", "-", 300, panel.MinusCallback);
        panel.amountText = UI.CreateText(row, "Amount", "", 44);
        panel.amountText.Color = SdkPanelKit.TextColor;
        panel.amountText.Rect.Place(new Vector2(0f, 0.5f), new Vector2(430, 0), new Vector2(260, 100));
        RowButton(row, "Add", "+", 710, panel.AddCallBack);
        return panel;
    }

    /// <summary>
    /// The x is measured from the row's left edge; the buttons' 300 and 710 leave room for the
    /// amount at 430, which is 260 wide.
    /// </summary>
    private static void RowButton(SceneObject row, string name, string label, float x, Action clicked)
    {
        var button = UI.CreateButton(row, name, SdkPanelKit.QuietColor, label);
        button.Rect.Place(new Vector2(0f, 0.5f), new Vector2(x, 0), new Vector2(110, 100));
        button.Clicked += clicked;
    }
}
