/*
 * Builds the rank bar at the top left of the home screen and the popup that announces a new rank,
 * both run by one HomeLevel component on the bar. Build creates the bar with its fill, counter,
 * badge, name and reward text, then passes the component to BuildPopup, which adds the popup's
 * references to it. Texts and images that depend on the player's rank start empty or plain and are
 * reached through those references. Reward text and popup start hidden.
 */
using System.Numerics;
using Korvane.UI;
using Pitmaw.Engine;
using Pitmaw.Services.Texts;

namespace Pitmaw.Home.Layout;

/// <summary>The rank bar in the top-left corner and its rank-up popup.</summary>
public static class RankBarBuilder
{
    public static readonly Color BarBack = new(0.05f, 0.06f, 0.12f, 0.8f);

    public static HomeLevel Build(SceneObject canvas, SceneObject popups)
    {
        var bar = UI.CreateRect(canvas, "RankBar").Place(new Vector2(0, 1), new Vector2(HomeLevel.IN_X, -22), new Vector2(200, 96));
        var level = bar.SceneObject.AddComponent<HomeLevel>();
        level.barTransfrom = bar;
        var back = UI.CreateImage(bar.SceneObject, "Back", BarBack, HomeLook.Rounded)
            .At(new Vector2(0, 1), new Vector2(40, -22), new Vector2(156, 34));
        back.TakesInput = false;
        var fill = UI.CreateImage(back.SceneObject, "Fill", Color.White, HomeLook.Rounded);
        fill.Rect.Stretch(4);
        // The fill grows by its shown share and keeps its rect, so the inset of 4 inside the dark
        // back stays the same at any progress.
        fill.FillMethod = FillMethod.Horizontal;
        fill.TakesInput = false;
        level.xpBarImage = fill;
        level.xpText = HomeWidgets.Text(back.SceneObject, "Counter", "", 22, Color.White, bold: true);
        level.xpText.Rect.Stretch(2);
        // Moved 12 units to the right because the badge sits over the bar's left end, so the
        // counter looks centred in what remains.
        level.xpText.Rect.AnchoredPosition = new Vector2(12, 0);
        level.rankImage = UI.CreateImage(bar.SceneObject, "Badge", Color.White).At(new Vector2(0, 1), new Vector2(0, 0), new Vector2(76, 76));
        // Keeps a badge that is not square from being distorted in the 76 by 76 box.
        level.rankImage.PreserveAspect = true;
        level.rankImage.TakesInput = false;
        level.rankNameText = HomeWidgets.Text(bar.SceneObject, "League", "", 22, Color.White, bold: true)
            .At(new Vector2(0, 1), new Vector2(48, -60), new Vector2(150, 28));
        level.rankNameText.Alignment = TextAlignment.Left;
        level.rankNameText.AutoSize = true;
        level.rankNameText.MaxSize = 22;
        level.additionalPointsText = HomeWidgets.Text(bar.SceneObject, "Reward", "+0", 34, Color.White, bold: true)
            .At(new Vector2(0, 1), new Vector2(204, -16), new Vector2(110, 44));
        level.additionalPointsText.Alignment = TextAlignment.Left;
        // Only the text's own object is hidden, so HomeLevel can show a gain without touching the
        // rest of the bar.
        level.additionalPointsText.SceneObject.SetActive(false);
        BuildPopup(popups, level);
        return level;
    }

    /// <summary>
    /// Returns nothing: its result is the set of rankUp fields and fadeImage it writes on the given
    /// component.
    /// </summary>
    private static void BuildPopup(SceneObject popups, HomeLevel level)
    {
        var root = UI.CreateRect(popups, "RankUpPopup").Stretch().SceneObject;
        level.rankUpObject = root;
        // Starts at opacity 0 and is kept in fadeImage, so the component can fade the backdrop in.
        level.fadeImage = HomeWidgets.Backdrop(root, 0f);
        var panel = UI.CreateImage(root, "Panel", HomeLook.Panel, HomeLook.Rounded)
            .At(new Vector2(0.5f, 0.5f), new Vector2(0, 30), new Vector2(560, 640));
        level.rankUpPopup = panel.Rect;
        var p = panel.SceneObject;
        HomeWidgets.ShadowedText(p, "Title", LocalizationManager.GetTranslation("TXT_RANK_UP"), 54, HomeLook.Gold,
            new Vector2(0.5f, 1), new Vector2(0, -70), new Vector2(500, 80));
        UI.CreateImage(p, "Glow", new Color(1, 1, 1, 0.08f), HomeLook.Circle)
            .At(new Vector2(0.5f, 0.5f), new Vector2(0, 40), new Vector2(300, 300)).TakesInput = false;
        // Both medals get the same place and size from Medal, so one can take the other's place
        // without a jump.
        level.rankUpNextMedal = Medal(p, "NextMedal");
        level.rankUpMedal = Medal(p, "Medal");
        level.rankUpNameText = HomeWidgets.Text(p, "League", "", 44, Color.White, bold: true)
            .At(new Vector2(0.5f, 0), new Vector2(0, 190), new Vector2(480, 60));
        var button = HomeWidgets.Button(p, "Continue", HomeLook.PlayGreen);
        button.At(new Vector2(0.5f, 0), new Vector2(0, 80), new Vector2(280, 86));
        HomeWidgets.Text(button.SceneObject, "Label", LocalizationManager.GetTranslation("TXT_RANK_UP_CONTINUE"), 40, Color.White, bold: true)
            .Rect.Stretch();
        button.Clicked += level.CALLBACK_BUTTON_CloseRankUpPopup;
        // Makes the back input work as a press of Continue, so both ways out run the same handler.
        VaskNavigable.Back(button);
        level.rankUpButton = button;
        root.SetActive(false);
    }

    /// <summary>
    /// The pivot is set to the centre so that scaling or turning a medal leaves it in place.
    /// </summary>
    private static UIImage Medal(SceneObject panel, string name)
    {
        var medal = UI.CreateImage(panel, name, Color.White).At(new Vector2(0.5f, 0.5f), new Vector2(0, 40), new Vector2(220, 220));
        medal.Rect.Pivot = new Vector2(0.5f, 0.5f);
        medal.PreserveAspect = true;
        medal.TakesInput = false;
        return medal;
    }
}
