/*
 * Builds the home screen's mission card and the award panel that opens over it, and connects both
 * to their components. Build creates the card switched off, adds MissionsPanel, fills in its
 * labels, bar and buttons, then gets the award panel from BuildAward and hands it over before
 * switching the card on. SideButton makes the card's two buttons, whose clicks go to
 * MissionsPanel, while the award's own claim button reports to MissionAwardPanel. Nothing is
 * remembered between calls, so a second call to Build would make a second card and panel.
 */
using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Progression.Missions;
using Pitmaw.Services.Texts;

namespace Pitmaw.Home.Layout;

/// <summary>The mission card under the player's name, and the award panel over the home screen.</summary>
public static class MissionsBuilder
{
    private static readonly Vector2 Middle = new(0.5f, 0.5f);
    // Narrower than the name field and nudged right, so it stays clear of the daily button on the left
    // and the settings column on the right.
    private static readonly Vector2 Card = new(372, 124);
    private const float CARD_X = 22;
    /// <summary>
    /// Used twice below: as the track's width and in the offset of the count beside it, so the two
    /// move together when the bar is resized.
    /// </summary>
    private const float BAR_WIDTH = 160;

    /// <summary>Builds both; the card wakes once its references are set. Returns the card.</summary>
    public static SceneObject Build(SceneObject canvas, SceneObject popups)
    {
        var card = UI.CreateImage(canvas, "Missions", HomeLook.Chip, Sprite.Procedural(SpriteShape.RoundedRect, 0.18f, 0))
            .At(new Vector2(0.5f, 1), new Vector2(CARD_X, -350), Card);
        var holder = card.SceneObject;
        // Off before MissionsPanel is added, so the component does not wake while its labels,
        // buttons and award panel are still null. New references belong between here and
        // SetActive(true).
        holder.SetActive(false);
        var panel = holder.AddComponent<MissionsPanel>();

        var heading = HomeWidgets.Text(holder, "Heading", LocalizationManager.GetTranslation("TXT_MISSION_TITLE"), 20, HomeLook.Gold, bold: true)
            .At(new Vector2(0, 1), new Vector2(18, -12), new Vector2(240, 26));
        heading.Alignment = TextAlignment.Left;
        // Starts empty because MissionsPanel writes the mission's text through descriptionLabel.
        // Auto-sizing lets a long text shrink from 28 to stay in its box.
        var description = HomeWidgets.Text(holder, "Description", "", 28, HomeLook.Ink, bold: true)
            .At(new Vector2(0, 0.5f), new Vector2(18, 6), new Vector2(226, 40));
        description.Alignment = TextAlignment.Left;
        description.AutoSize = true;
        description.MaxSize = 28;
        panel.descriptionLabel = description;

        var track = UI.CreateImage(holder, "Track", new Color(0, 0, 0, 0.45f), HomeLook.Rounded)
            .At(new Vector2(0, 0), new Vector2(18, 18), new Vector2(BAR_WIDTH, 22));
        track.TakesInput = false;
        var fill = UI.CreateImage(track.SceneObject, "Fill", HomeLook.Gold, HomeLook.Rounded);
        fill.Rect.Stretch(3);
        // Progress is shown by how much of the image is filled from one side, not by resizing it,
        // so the rect can stay stretched inside the track.
        fill.FillMethod = FillMethod.Horizontal;
        fill.TakesInput = false;
        panel.progressBar = fill;
        // The offset adds up as 18 for the track's own offset, 160 for its width and 10 for a gap,
        // giving 188.
        var count = HomeWidgets.Text(holder, "Progress", "", 22, HomeLook.Ink, bold: true)
            .At(new Vector2(0, 0), new Vector2(18 + BAR_WIDTH + 10, 15), new Vector2(56, 28));
        count.Alignment = TextAlignment.Left;
        count.AutoSize = true;
        count.MaxSize = 22;
        panel.progressLabel = count;

        // Skip and Claim get the same position and size from SideButton, so they would cover each
        // other if both were visible. MissionsPanel holds both references and can switch between
        // them.
        panel.skipButton = SideButton(holder, "Skip", HomeLook.VideoPurple, "TXT_MISSION_SKIP", video: true);
        panel.skipButton.Clicked += panel.CALLBACK_BUTTON_Skip;
        panel.claimButton = SideButton(holder, "Claim", HomeLook.PlayGreen, "TXT_MISSION_CLAIM", video: false);
        panel.claimButton.Clicked += panel.CALLBACK_BUTTON_Claim;

        // Built before the card is switched on, so that awardPanel is set by the time
        // MissionsPanel wakes.
        panel.awardPanel = BuildAward(popups);
        holder.SetActive(true);
        return holder;
    }

    /// <summary>
    /// Makes a button at the card's right side with its label translated from the key. The caller
    /// attaches the click handler, since Skip and Claim differ there.
    /// </summary>
    private static UIButton SideButton(SceneObject card, string name, Color color, string key, bool video)
    {
        var button = HomeWidgets.Button(card, name, color).At(new Vector2(1, 0.5f), new Vector2(-14, 0), new Vector2(112, 92));
        var b = button.SceneObject;
        if (video)
        {
            var icon = UI.CreateImage(b, "Icon", HomeLook.Ink, Sprite.Procedural(SpriteShape.Triangle)).At(Middle, new Vector2(0, 14), new Vector2(30, 30));
            icon.Rect.Rotation = -90;
            icon.TakesInput = false;
        }
        // With a video icon the label drops to -20 to make room: the icon is 30 high around 14 and
        // reaches down to -1, while the label is 32 high around -20 and reaches up to -4. Without
        // an icon the label sits in the middle.
        var label = HomeWidgets.Text(b, "Label", LocalizationManager.GetTranslation(key), 24, HomeLook.Ink, bold: true)
            .At(Middle, new Vector2(0, video ? -20 : 0), new Vector2(104, 32));
        label.AutoSize = true;
        label.MaxSize = 24;
        return button;
    }

    /// <summary>
    /// Makes the award panel under popups and returns its component with the panel rect, both
    /// labels and the claim button set. It ends switched off, so MissionsPanel has to activate it
    /// through the returned reference.
    /// </summary>
    private static MissionAwardPanel BuildAward(SceneObject popups)
    {
        var root = UI.CreateRect(popups, "MissionAward").Stretch().SceneObject;
        var award = root.AddComponent<MissionAwardPanel>();
        HomeWidgets.Backdrop(root, 0.72f);
        var panel = UI.CreateImage(root, "Panel", HomeLook.Panel, Sprite.Procedural(SpriteShape.RoundedRect, 0.08f, 0))
            .At(Middle, Vector2.Zero, new Vector2(560, 640));
        award.panel = panel.Rect;
        var p = panel.SceneObject;
        var title = HomeWidgets.Text(p, "Title", LocalizationManager.GetTranslation("TXT_MISSION_COMPLETE"), 48, HomeLook.Gold, bold: true)
            .At(new Vector2(0.5f, 1), new Vector2(0, -36), new Vector2(500, 70));
        title.AutoSize = true;
        title.MaxSize = 48;
        // The with expression makes a fainter copy of the gold and leaves HomeLook.Gold itself
        // unchanged. The glow and the star share the centre (0, 100), so they should be moved
        // together.
        var glow = UI.CreateImage(p, "Glow", HomeLook.Gold with { A = 0.22f }, HomeLook.Circle).At(Middle, new Vector2(0, 100), new Vector2(200, 200));
        glow.TakesInput = false;
        UI.CreateImage(p, "Star", HomeLook.Gold, Sprite.Procedural(SpriteShape.Star)).At(Middle, new Vector2(0, 100), new Vector2(130, 130)).TakesInput = false;
        var description = HomeWidgets.Text(p, "Description", "", 34, HomeLook.Ink, bold: true).At(Middle, new Vector2(0, -35), new Vector2(480, 50));
        description.AutoSize = true;
        description.MaxSize = 34;
        award.descriptionLabel = description;
        award.rewardLabel = HomeWidgets.Text(p, "Reward", "", 52, HomeLook.Gold, bold: true).At(Middle, new Vector2(0, -105), new Vector2(440, 66));
        var claim = HomeWidgets.Button(p, "ClaimButton", HomeLook.PlayGreen).At(new Vector2(0.5f, 0), new Vector2(0, 56), new Vector2(300, 84));
        var label = HomeWidgets.Text(claim.SceneObject, "Label", LocalizationManager.GetTranslation("TXT_MISSION_CLAIM"), 40, HomeLook.Ink, bold: true)
            .At(Middle, Vector2.Zero, new Vector2(260, 64));
        label.AutoSize = true;
        label.MaxSize = 40;
        claim.Clicked += award.CALLBACK_BUTTON_Claim;
        award.claimButton = claim;
        // Shown only when a mission is claimed, also when missions are off.
        root.SetActive(false);
        return award;
    }
}
