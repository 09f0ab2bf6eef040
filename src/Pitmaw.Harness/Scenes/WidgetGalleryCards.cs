/*
 * Fills the cards with widgets, one public method per card, and passes the animated ones to the
 * driver through its public fields. Only Pulse passes nothing, as its widget repeats by itself.
 * Widgets that depend on other objects are assembled on a deactivated scene object: the component
 * is added, its references are set, and only then is the object switched on, so it never becomes
 * active half wired. Keep that order when adding a field. Track and Layer build the bar pieces
 * that the slider and health cards have in common.
 */
using System.Numerics;
using Korvane.UI;
using Pitmaw.Engine;
using Pitmaw.Home;
using static Pitmaw.Harness.Scenes.WidgetGallery;

namespace Pitmaw.Harness.Scenes;

/// <summary>Builds the widgets of the gallery's cards and hands the driver what it keeps moving.</summary>
internal sealed class WidgetGalleryCards(SceneObject root, WidgetGalleryDriver driver)
{
    private static readonly Vector2 Middle = new(0.5f, 0.5f);

    /// <summary>
    /// PLAY carries a VaskButton and SHOP a VaskSelectable, so the two press effects can be
    /// compared side by side. The driver presses both on a beat and releases them 0.12 s later.
    /// </summary>
    public void Buttons(SceneObject card)
    {
        var play = UI.CreateButton(card, "Play", Mint, "<b>PLAY</b>").At(Middle, new Vector2(-120, -20), new Vector2(210, 110));
        play.SceneObject.AddComponent<VaskButton>();
        var shop = UI.CreateButton(card, "Shop", Sky, "<b>SHOP</b>").At(Middle, new Vector2(120, -20), new Vector2(210, 110));
        var selectable = shop.SceneObject.AddComponent<VaskSelectable>();
        selectable.AlphaTarget = 0.7f;
        driver.selectable = selectable;
        driver.pressable = play.SceneObject.GetComponent<VaskButton>();
    }

    public void Flash(SceneObject card)
    {
        var coin = UI.CreateImage(card, "Coin", Gold, Sprite.Procedural(SpriteShape.Star)).At(Middle, new Vector2(0, -20), new Vector2(170, 170));
        driver.flash = coin.SceneObject.AddComponent<VaskFlash>();
    }

    /// <summary>
    /// The driver has no hold on this widget, so only its delays keep it in step with the others.
    /// </summary>
    public void Pulse(SceneObject card)
    {
        var chest = UI.CreateImage(card, "Chest", Gold, Sprite.Procedural(SpriteShape.Chest)).At(Middle, new Vector2(0, -30), new Vector2(170, 150));
        var pulse = chest.SceneObject.AddComponent<VaskPulse>();
        pulse.targetScaleX = 1.2f;
        pulse.targetScaleY = 1.3f;
        pulse.yOffset = 12;
        // Beats of 1.025 s plus the rests make the pulse's cycle the gallery's beat.
        pulse.interscaleDelay = WidgetGalleryDriver.BEAT - 1.025f;
        // The movement gets 1.5 - 1 = 0.5 s of rest, the scaling 1.5 - 1.025 = 0.475 s. Both
        // follow BEAT, which has to stay above 1.025 or the scaling rest turns negative.
        pulse.intermoveDelay = WidgetGalleryDriver.BEAT - 1f;
    }

    public void Slider(SceneObject card)
    {
        // The track has the fill's place and size and is created before it, so it shows wherever
        // the fill does not reach.
        Track(card, new Vector2(0, -20), 420);
        var bar = UI.CreateImage(card, "Fill", Sky, Sprite.Procedural(SpriteShape.RoundedRect)).At(Middle, new Vector2(0, -20), new Vector2(420, 44));
        var slider = bar.SceneObject.AddComponent<VaskSlider>();
        // Shorter than the 1.5 s beat, so the bar rests about 0.6 s at its new value before the
        // driver sends the next one.
        slider.slideDuration = 0.9f;
        driver.slider = slider;
        // Empty until the driver's first MoveSlider, which writes "85 %".
        driver.sliderLabel = UI.CreateText(card, "Value", "", 34).At(Middle, new Vector2(0, -90), new Vector2(400, 50));
    }

    public void HealthBar(SceneObject card)
    {
        var holder = UI.CreateRect(card, "Bar").Place(Middle, new Vector2(0, -20), new Vector2(420, 50));
        holder.SceneObject.SetActive(false);
        var bar = holder.SceneObject.AddComponent<VaskHealthBar>();
        bar.innerRect = holder;
        // Creation order stacks the layers from back to front: track, damage, yellow, health,
        // white. They share one box, so the damage layer is seen only where the health layer in
        // front has drawn back.
        Track(holder.SceneObject, Vector2.Zero, 420);
        bar.damage = Layer(holder.SceneObject, "Damage", new Color(0.55f, 0.1f, 0.15f));
        bar.highlightYellow = Layer(holder.SceneObject, "Yellow", Gold);
        bar.health = Layer(holder.SceneObject, "Health", Rose);
        bar.highlightWhite = Layer(holder.SceneObject, "White", Color.White);
        // A child of the card, not of the bar's holder, so it stays outside the object that is
        // switched off here and given to the bar as innerRect.
        bar.label = UI.CreateText(card, "Label", "", 34).At(Middle, new Vector2(0, -90), new Vector2(400, 50));
        bar.labelFormat = "{0} / {1}";
        bar.maxScale = 1.12f;
        bar.healthSettings.Delay = 0.15f;
        // Damage starts 0.4 s after health, which leaves the lost part visible for a moment. It
        // finishes at 0.55 + 0.6 = 1.15 s, before the next hit at 1.5 s.
        bar.damageSettings.Delay = 0.55f;
        bar.damageSettings.Duration = 0.6f;
        holder.SceneObject.SetActive(true);
        driver.healthBar = bar;
    }

    public void LoadingPanel(SceneObject card)
    {
        var panel = UI.CreateImage(card, "Loading", new Color(0.05f, 0.07f, 0.12f), Sprite.Procedural(SpriteShape.RoundedRect))
            .At(Middle, new Vector2(0, -25), new Vector2(440, 220));
        panel.SceneObject.SetActive(false);
        var fade = panel.SceneObject.AddComponent<VaskLoadingPanel>();
        // The driver calls FadeOut 2.5 s into its 3 s cycle, so a fade of 0.5 s ends just as the
        // next FadeIn is due. A longer one would run into it.
        fade.fadeIn.duration = 0.5f;
        fade.fadeOut.duration = 0.5f;
        var content = UI.CreateRect(panel.SceneObject, "Content").Stretch();
        var spinner = UI.CreateImage(content.SceneObject, "Spinner", Sky, Sprite.Procedural(SpriteShape.Ring, 0.25f, 0.3f))
            .At(Middle, new Vector2(-120, 0), new Vector2(90, 90));
        spinner.FillMethod = FillMethod.Radial;
        // The gap in the ring is what makes its rotation visible; a full ring would look still.
        spinner.FillAmount = 0.7f;
        spinner.SceneObject.AddComponent<UIRotateImage>();
        UI.CreateText(content.SceneObject, "Text", "Loading…", 40).At(Middle, new Vector2(60, 0), new Vector2(260, 60));
        fade.content = content.SceneObject;
        panel.SceneObject.SetActive(true);
        driver.loadingPanel = fade;
    }

    public void TextFlashAndTimer(SceneObject card)
    {
        var blink = UI.CreateText(card, "Blink", "<b>TAP TO PLAY</b>", 44).At(Middle, new Vector2(0, 10), new Vector2(460, 60));
        blink.SceneObject.AddComponent<VaskTextFlash>().alphaChangePerFrame = 0.03f;
        driver.timerLabel = UI.CreateText(card, "Countdown", "", 36).At(Middle, new Vector2(0, -80), new Vector2(460, 50));
        // The driver runs this timer at one tick a second and writes the label itself: 5 down to
        // 1, then "Chest ready!", so the text repeats every six ticks.
        driver.timer = card.AddComponent<VaskTimer>();
    }

    public void CurrencyExplosion(SceneObject card)
    {
        var chest = UI.CreateImage(card, "Source", Gold, Sprite.Procedural(SpriteShape.Chest)).At(Middle, new Vector2(-150, -60), new Vector2(110, 100));
        var counter = UI.CreateImage(card, "Counter", new Color(0, 0, 0, 0.35f), Sprite.Procedural(SpriteShape.RoundedRect))
            .At(Middle, new Vector2(140, 50), new Vector2(180, 64));
        var star = UI.CreateImage(counter.SceneObject, "Icon", Gold, Sprite.Procedural(SpriteShape.Star)).At(new Vector2(0, 0.5f), new Vector2(34, 0), new Vector2(50, 50));
        star.TakesInput = false;
        // The driver adds 5 for each piece reported complete, so a burst of 14 raises the amount
        // by 70 once they have all arrived.
        driver.currencyLabel = UI.CreateText(counter.SceneObject, "Amount", "0", 38).At(Middle, new Vector2(25, 0), new Vector2(110, 56));
        // Placed under the root and stretched over it, so the burst's area is the whole canvas and
        // not this card.
        var layer = UI.CreateRect(root, "Burst").Stretch();
        layer.SceneObject.SetActive(false);
        var burst = layer.SceneObject.AddComponent<VaskCurrencyExplosion>();
        burst.size = 16;
        burst.explodeDistanceRange = new Vector2(60, 140);
        burst.explodeDuration = 0.6f;
        // Ignores its argument and returns 1, so the curve never dims a piece.
        burst.alphaCurve = _ => 1;
        burst.collectInterval = 0.03f;
        layer.SceneObject.AddComponent<UIQuadBatch>().Sprite = Sprite.Procedural(SpriteShape.Star);
        layer.SceneObject.GetComponent<UIQuadBatch>()!.Color = Gold;
        layer.SceneObject.SetActive(true);
        burst.source = chest.Rect;
        burst.target = counter.Rect;
        // Handed over last, when both ends of the flight are set, so a Trigger through the driver
        // finds its source and target.
        driver.explosion = burst;
    }

    /// <summary>
    /// In the 330 high card the list takes 60 to 230 from the top, and the tabs end 20 + 80 = 100
    /// above the bottom, which is also 230, so the two meet without overlapping.
    /// </summary>
    public void SnapList(SceneObject card)
    {
        var view = UI.CreateRect(card, "Maps").Place(new Vector2(0.5f, 1), new Vector2(0, -60), new Vector2(600, 170));
        view.Pivot = new Vector2(0.5f, 1);
        // One 600 wide page, the width of the view, for each of the four maps. The 4 is written
        // out, so it must change together with the maps array below.
        var content = UI.CreateRect(view.SceneObject, "Content").Place(new Vector2(0, 0.5f), Vector2.Zero, new Vector2(600 * 4, 170));
        content.Pivot = new Vector2(0, 0.5f);
        (string Name, Color Color)[] maps = [("City", Sky), ("Pirates", Gold), ("Mars", Rose), ("Park", Mint)];
        for (var i = 0; i < maps.Length; i++)
        {
            // Anchor and pivot are both at the left, so x is the tile's left edge. Tile 1 runs
            // from 660 to 1140, which centres it in its page of 600 to 1200 with a margin of 60 on
            // either side.
            var tile = UI.CreateImage(content.SceneObject, maps[i].Name, maps[i].Color, Sprite.Procedural(SpriteShape.RoundedRect))
                .At(new Vector2(0, 0.5f), new Vector2(600 * i + 60, 0), new Vector2(480, 160));
            tile.Rect.Pivot = new Vector2(0, 0.5f);
            var name = UI.CreateText(tile.SceneObject, "Name", $"<b>{maps[i].Name}</b>", 56);
            name.Rect.Stretch();
            name.Color = CardColor;
        }
        view.SceneObject.SetActive(false);
        var list = view.SceneObject.AddComponent<VaskSnapScrollRect>();
        list.Content = content;
        list.ClampToBounds = true;
        view.SceneObject.SetActive(true);

        var barRect = UI.CreateRect(card, "Tabs").Place(new Vector2(0.5f, 0), new Vector2(0, 20), new Vector2(600, 80));
        barRect.Pivot = new Vector2(0.5f, 0);
        for (var i = 0; i < maps.Length; i++)
        {
            // Four slots of 150 fill the 600 wide bar, with each tab in the middle of its slot:
            // tab 3 sits at 75 + 450 = 525. A fifth map would fall outside. Tab i takes the colour
            // of map i, so both loops must keep the same order.
            var tab = UI.CreateButton(barRect.SceneObject, $"Tab{i}", new Color(1, 1, 1, 0.12f)).At(new Vector2(0, 0.5f), new Vector2(75 + 150 * i, 0), new Vector2(130, 70));
            // A dim dot stays on every tab; the bright icon and the marker show on the active one only.
            UI.CreateImage(tab.SceneObject, "Dot", maps[i].Color with { A = 0.3f }, Sprite.Procedural(SpriteShape.Circle)).At(Middle, Vector2.Zero, new Vector2(34, 34));
            var nav = tab.SceneObject.AddComponent<VaskNavigationButton>();
            nav.icon = UI.CreateImage(tab.SceneObject, "Icon", maps[i].Color, Sprite.Procedural(SpriteShape.Circle)).At(Middle, Vector2.Zero, new Vector2(44, 44)).Rect;
            nav.activeMarker = UI.CreateImage(tab.SceneObject, "Marker", Color.White, Sprite.Procedural(SpriteShape.RoundedRect))
                .At(new Vector2(0.5f, 0), new Vector2(0, 4), new Vector2(70, 8)).SceneObject;
        }
        // Switched off only after the loop, so the bar component is added and activated with its
        // four tabs already beneath it.
        barRect.SceneObject.SetActive(false);
        var bar = barRect.SceneObject.AddComponent<VaskNavigationButtonBar>();
        bar.scrollRect = list;
        barRect.SceneObject.SetActive(true);
        // NextTab advances before it clicks, so the driver opens tab 1 first, then 2, 3 and 0. It
        // divides by the bar's button count, which must not be zero.
        driver.tabs = bar;
    }

    private static void Track(SceneObject parent, Vector2 at, float width) =>
        UI.CreateImage(parent, "Track", new Color(0, 0, 0, 0.4f), Sprite.Procedural(SpriteShape.RoundedRect)).At(Middle, at, new Vector2(width, 44));

    /// <summary>
    /// Returns the slider component, not the image, because that is what the health bar's fields
    /// hold. The fixed 420 by 44 matches the track behind it.
    /// </summary>
    private static VaskSlider Layer(SceneObject parent, string name, Color color) =>
        UI.CreateImage(parent, name, color, Sprite.Procedural(SpriteShape.RoundedRect)).At(Middle, Vector2.Zero, new Vector2(420, 44))
            .SceneObject.AddComponent<VaskSlider>();
}
