using System.Globalization;
using System.Numerics;
using Korvane.UI;
using Pitmaw.Engine;
using Pitmaw.Replays;
using Pitmaw.Services.Texts;

namespace Pitmaw.Home.Layout;

/// <summary>
/// The replays button left of play (as the event's chest stands right of it), and its page: one row a saved match,
/// newest first (mode, map, score, when), the best of each mode marked; pressing a row plays it.
/// </summary>
public static class ReplayListBuilder
{
    public const float WIDTH = 680, HEIGHT = 1000;
    /// <summary>The folder keeps 20 and the best of four modes: every row fits without scrolling.</summary>
    public const float ROW = 36;
    private static readonly Vector2 Top = new(0.5f, 1), Middle = new(0.5f, 0.5f);
    private static readonly Color Reel = Color.FromHex("#FF8A3D");
    private static readonly Color Muted = new(0.72f, 0.76f, 0.9f);
    private static readonly Color RowShade = new(1f, 1f, 1f, 0.06f);

    /// <summary>The button in the play group, its page (closed) and the component that runs them, on the button.</summary>
    public static HomeReplays Build(SceneObject playGroup, SceneObject popups)
    {
        // The round home buttons are drawn in screen units: the holder undoes the group's design scale.
        var holder = UI.CreateRect(playGroup, "ReplaysPlay")
            .Place(new Vector2(0.5f, 0), new Vector2(-PlayGroupBuilder.BonusButtonRest.X, PlayGroupBuilder.BonusButtonRest.Y), new Vector2(100, 100));
        holder.Pivot = Middle;
        holder.Scale = new Vector2(1 / PlayGroupBuilder.DESIGN_SCALE, 1 / PlayGroupBuilder.DESIGN_SCALE);
        var button = HomeWidgets.IconButton(holder.SceneObject, "ReplaysButton", Sprite.Procedural(SpriteShape.Circle), Reel,
            LocalizationManager.GetTranslation("TXT_REPLAYS_BUTTON"));
        button.Rect.Stretch();
        // The caption shrinks to the gap between the screen's edge and play.
        if (button.SceneObject.Find("Caption")?.GetComponent<UIText>() is { } caption) caption.Rect.Size = new Vector2(110, 30);
        // A play triangle on the reel.
        var play = UI.CreateImage(button.SceneObject, "Play", Color.White, Sprite.Procedural(SpriteShape.Triangle))
            .At(Middle, new Vector2(3, 0), new Vector2(30, 30));
        play.Rect.Pivot = Middle;
        play.Rect.Rotation = -90f;
        play.TakesInput = false;
        var replays = holder.SceneObject.AddComponent<HomeReplays>();
        BuildPage(popups, replays);
        button.Clicked += replays.CALLBACK_BUTTON_OpenReplays;
        return replays;
    }

    private static void BuildPage(SceneObject popups, HomeReplays replays)
    {
        var (popup, panel) = HomeWidgets.TitledPopup(popups, "ReplaysPopup", LocalizationManager.GetTranslation("TXT_REPLAYS_TITLE"),
            new Vector2(WIDTH, HEIGHT), replays.CALLBACK_BUTTON_CloseReplays);
        var p = panel.SceneObject;
        replays.listArea = UI.CreateRect(p, "List").Place(Top, new Vector2(0, -110), new Vector2(WIDTH - 40, HEIGHT - 130)).SceneObject;
        replays.listArea.GetComponent<UIRect>()!.Pivot = new Vector2(0.5f, 1);
        replays.popup = popup;
        replays.popupPanel = panel.Rect;
        popup.SetActive(false);
    }

    /// <summary>Rebuilds <paramref name="area"/> with a row per entry; a row's press hands its file to <paramref name="play"/>.</summary>
    public static void Fill(SceneObject area, IReadOnlyList<ReplayFolder.Entry> entries, Action<string> play)
    {
        foreach (var child in area.Children.ToArray())
        {
            child.SetActive(false);
            SceneObject.Destroy(child);
        }
        if (entries.Count == 0)
        {
            var none = HomeWidgets.Text(area, "None", LocalizationManager.GetTranslation("TXT_REPLAYS_NONE"), 28, Muted)
                .At(Top, new Vector2(0, -60), new Vector2(WIDTH - 80, 120));
            none.AutoSize = true;
            none.MaxSize = 28;
            return;
        }
        var best = ReplayFolder.BestOfEachMode(entries);
        for (var i = 0; i < entries.Count; i++)
        {
            var entry = entries[i];
            var row = HomeWidgets.Button(area, "Replay" + i, i % 2 == 0 ? HomeLook.PanelLight : RowShade, HomeLook.Rounded)
                .At(Top, new Vector2(0, -i * ROW - ROW / 2), new Vector2(WIDTH - 60, ROW - 4));
            var when = entry.RecordedUtc.ToLocalTime().ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture);
            Cell(row.SceneObject, "Mode", ModeName(entry.Mode), -225, 150, TextAlignment.Left, HomeLook.Ink, bold: true);
            Cell(row.SceneObject, "Map", entry.Map, -90, 110, TextAlignment.Left, HomeLook.Ink);
            Cell(row.SceneObject, "Score", entry.Score.ToString("N0", CultureInfo.InvariantCulture), 20, 100, TextAlignment.Right, HomeLook.Ink, bold: true);
            Cell(row.SceneObject, "When", when, 155, 160, TextAlignment.Right, Muted);
            if (best.Contains(entry)) Cell(row.SceneObject, "Best", LocalizationManager.GetTranslation("TXT_REPLAYS_BEST"), 275, 64, TextAlignment.Right, HomeLook.Gold, bold: true);
            var path = entry.Path;
            row.Clicked += () => play(path);
        }
    }

    private static void Cell(SceneObject row, string name, string text, float x, float width, TextAlignment alignment, Color color, bool bold = false)
    {
        var cell = HomeWidgets.Text(row, name, text, 22, color, bold).At(Middle, new Vector2(x, 0), new Vector2(width, ROW - 8));
        cell.Alignment = alignment;
        cell.AutoSize = true;
        cell.MaxSize = 22;
    }

    private static string ModeName(string mode) => LocalizationManager.GetTranslation("TXT_MODE_" + mode.ToUpperInvariant());
}
