/*
 * Builds the controls screen: a shade and a card over the popup, a title, column headers, a row
 * for each action in ControlCatalogue.All, a hint line and Reset. Build keeps the root inactive
 * while it fills ControlsPanel's chips, hintText and resetButton, and activates it last, so the
 * panel wakes with its references in place. The headers and Row both take their x from ChipX,
 * which keeps headings and chips in the same columns. Close gets its click handler here, while the
 * chips and Reset are only handed to the panel.
 */
using System.Numerics;
using Korvane.UI;
using Pitmaw.Engine;
using Pitmaw.Services.Controls;
using Pitmaw.Services.Texts;

namespace Pitmaw.Home.Layout;

/// <summary>The controls screen over the settings popup: a card of rows, one per action, and Reset under them.</summary>
public static class ControlsPanelBuilder
{
    private static readonly Vector2 Top = new(0.5f, 1);
    private static readonly Vector2 Middle = new(0.5f, 0.5f);
    private static readonly Color Muted = new(0.72f, 0.76f, 0.9f);
    private static readonly Color Waiting = Color.FromHex("#FFC83D");
    private const float WIDTH = 600;
    private const float HEIGHT = 970;
    private const float ROW = 42;
    private const float FIRST_ROW_Y = -150;
    private const float LABEL_WIDTH = 192;
    private const float CHIP_WIDTH = 112;
    private const float CHIP_GAP = 8;

    public static ControlsPanel Build(SceneObject popup)
    {
        var root = UI.CreateRect(popup, "ControlsPanel").Stretch().SceneObject;
        root.SetActive(false);
        var panel = root.AddComponent<ControlsPanel>();
        // Its own shade keeps the settings beneath out of the pointer's and the keys' reach.
        UI.CreateImage(root, "Shade", new Color(0, 0, 0, 0.35f)).Rect.Stretch(-4);
        var card = UI.CreateImage(root, "Card", HomeLook.Panel, Sprite.Procedural(SpriteShape.RoundedRect, 0.05f, 0))
            .At(Middle, new Vector2(0, HomeSettings.PANEL_SHOWN_Y), new Vector2(WIDTH, HEIGHT)).SceneObject;
        PopupArea.Fit(UIRect.Ensure(card));

        Text(card, "Title", LocalizationManager.GetTranslation("TXT_CONTROLS"), 48, HomeLook.Ink, Top, new Vector2(0, -24), new Vector2(460, 64), bold: true);
        var close = HomeWidgets.Button(card, "Close", HomeLook.PanelLight, HomeLook.Circle).At(new Vector2(1, 1), new Vector2(-14, -14), new Vector2(72, 72));
        // With the pivot on the same corner as the anchor, the -14, -14 offset is the gap between
        // the button and the card's top and right edges.
        close.Rect.Pivot = new Vector2(1, 1);
        UI.CreateImage(close.SceneObject, "Icon", HomeLook.Ink, Sprite.Procedural(SpriteShape.Cross)).At(Middle, Vector2.Zero, new Vector2(32, 32)).TakesInput = false;
        Press(close, panel.CALLBACK_BUTTON_Close);
        VaskNavigable.Back(close);

        // Centred over the two key columns: slot 0 is at -16 and half a column step is 60, so the
        // header sits at 44.
        Text(card, "KeysHeader", LocalizationManager.GetTranslation("TXT_CONTROLS_KEYS"), 24, Muted, Top, new Vector2(ChipX(0) + (CHIP_WIDTH + CHIP_GAP) / 2, -104), new Vector2(2 * CHIP_WIDTH, 32), bold: true);
        Text(card, "PadHeader", LocalizationManager.GetTranslation("TXT_CONTROLS_PAD"), 24, Muted, Top, new Vector2(ChipX(2), -104), new Vector2(CHIP_WIDTH, 32), bold: true);

        // Runs downwards from the card's top edge. A first group of three rows lands at -150, -192
        // and -234, and the next group starts at -286: one row plus the extra 10.
        var y = FIRST_ROW_Y;
        string? group = null;
        foreach (var action in ControlCatalogue.All)
        {
            // A little air between the groups.
            if (group != null && action.Group != group) y -= 10;
            group = action.Group;
            Row(card, panel, action, y);
            y -= ROW;
        }

        panel.hintText = Text(card, "Hint", "", 22, Waiting, new Vector2(0.5f, 0), new Vector2(0, 82), new Vector2(WIDTH - 60, 30));
        var reset = HomeWidgets.Button(card, "Reset", HomeLook.PanelLight).At(new Vector2(0.5f, 0), new Vector2(0, 28), new Vector2(260, 56));
        Text(reset.SceneObject, "Label", LocalizationManager.GetTranslation("TXT_CONTROLS_RESET"), 28, HomeLook.Ink, Middle, Vector2.Zero, new Vector2(240, 50), bold: true);
        reset.SceneObject.AddComponent<VaskButton>().overridePixelPerfect = true;
        panel.resetButton = reset;
        root.SetActive(true);
        return panel;
    }

    /// <summary>
    /// A slot's centre, measured from the card's middle: -16, 104 and 224 for slots 0 to 2. The
    /// last chip ends at 280, 20 short of the card's edge, so a wider label or chip needs a wider
    /// card.
    /// </summary>
    private static float ChipX(int slot) => -WIDTH / 2 + 24 + LABEL_WIDTH + 12 + CHIP_WIDTH / 2 + slot * (CHIP_WIDTH + CHIP_GAP);

    private static void Row(SceneObject card, ControlsPanel panel, ControlAction action, float y)
    {
        // The label spans -276 to -84, which leaves 12 units before the first chip's left edge at
        // -72.
        var label = Text(card, "Label_" + action.Id, LocalizationManager.GetTranslation(action.LabelKey), 22, HomeLook.Ink, Top,
            new Vector2(-WIDTH / 2 + 24 + LABEL_WIDTH / 2, y), new Vector2(LABEL_WIDTH, ROW - 6));
        label.Alignment = TextAlignment.Left;
        label.AutoSize = true;
        label.MaxSize = 22;
        // The bound is inclusive, so the pad's chip comes last in the row. The headers in Build
        // assume that it is slot 2.
        for (var slot = 0; slot <= ControlsPanel.PAD_SLOT; slot++)
        {
            var chip = HomeWidgets.Button(card, $"{action.Id}_{slot}", HomeLook.PanelLight).At(Top, new Vector2(ChipX(slot), y), new Vector2(CHIP_WIDTH, ROW - 8));
            var text = Text(chip.SceneObject, "Key", "", 22, HomeLook.Ink, Middle, Vector2.Zero, new Vector2(CHIP_WIDTH - 12, ROW - 12), bold: true);
            text.AutoSize = true;
            text.MaxSize = 22;
            chip.SceneObject.AddComponent<VaskButton>().overridePixelPerfect = true;
            // The keys' focus starts on the first chip, never on Reset.
            if (panel.chips.Count == 0) VaskNavigable.Default(chip);
            // Must come after the Count check above: the list is empty only for the first chip,
            // and adding earlier would leave no default focus.
            panel.chips.Add(new ControlsPanel.Chip(action.Id, slot, chip, text));
        }
    }

    private static UIText Text(SceneObject parent, string name, string text, float size, Color color, Vector2 anchor, Vector2 at, Vector2 box,
        bool bold = false) =>
        HomeWidgets.Text(parent, name, text, size, color, bold).At(anchor, at, box);

    private static void Press(UIButton button, Action action)
    {
        button.SceneObject.AddComponent<VaskButton>().overridePixelPerfect = true;
        button.Clicked += action;
    }
}
