/*
 * Exercises the skin shop on a started home screen: which skins are listed, how the cards are laid
 * out, and what happens on highlighting, using, buying and closing. Most tests start the run, open
 * the shop, move the highlight and then compare the shop's buttons with the profile, the app's
 * current skin and the stored settings. Movements and bubbles are animated, so the host is run for
 * a fraction of a second before final positions are read. Build and store options on Sdk are set
 * before Start.
 */
using Pitmaw.Engine;
using Pitmaw.Home;
using Pitmaw.Progression;
using Pitmaw.Progression.Skins;
using Pitmaw.Services;
using Pitmaw.Services.Purchases;
using Pitmaw.Services.Sdk;
using Pitmaw.Services.Settings;
using Pitmaw.Services.Texts;

namespace Pitmaw.Game.Tests.Home;

public sealed class HomeSkinsTests : IDisposable
{
    /// <summary>
    /// Three ways to get a skin: this one has a store product, VETERAN comes from an achievement,
    /// and HOLLY is listed only once it is unlocked.
    /// </summary>
    private const int GALAXY = 23;
    private const int VETERAN = 20;
    private const int HOLLY = 27;

    private readonly HomeRun _run = new();

    public void Dispose() => _run.Dispose();

    private HomeSkins Shop => _run.Home.references.skins!;
    /// <summary>
    /// Translates a skin number into its place in the list, and the two can differ: in a list that
    /// runs 0 to 25 and then HOLLY, skin 27 sits at index 26. An unlisted skin gives -1, which
    /// makes Card throw.
    /// </summary>
    private int IndexOf(int skin) => Shop.Slots.ToList().FindIndex(s => s.CurrentParameters!.skinIndex == skin);
    private HomeSkinSlot Card(int skin) => Shop.Slots[IndexOf(skin)];
    /// <summary>
    /// A missing object counts as not shown, the same as an inactive one.
    /// </summary>
    private static bool Shown(SceneObject? o) => o is { ActiveSelf: true };

    /// <summary>Opens the shop and swipes to that skin, as the snapping list reports it.</summary>
    private void OpenOn(int skin)
    {
        // The wait lets the opening animation pass first. The highlight is then reported by a
        // direct call, so no drag is simulated.
        Shop.CALLBACK_BUTTON_OpenSkins();
        _run.Host.RunSeconds(0.5f);
        Shop.OnSkinHighlighted(IndexOf(skin));
    }

    public static TheoryData<bool, int[], int[]> Listings => new()
    {
        // currency variant, skins unlocked beyond the free ones, skins the shop lists beyond the free ones
        { false, [], [13, 14, 15, 16, 17, 18, 19, 20, 21, 22, 23, 24, 25] },
        { false, [HOLLY], [13, 14, 15, 16, 17, 18, 19, 20, 21, 22, 23, 24, 25, HOLLY] },
        { true, [], [] },
        { true, [14, 24], [14, 24] },
    };

    [Theory]
    [MemberData(nameof(Listings))]
    public void TheShopListsEventSkinsOnlyOnceUnlocked_AndWithTheCurrencyOnlyOwnedSkins(bool useCurrency, int[] unlocked, int[] listed)
    {
        _run.Start();
        foreach (var skin in unlocked) PlayerData.Instance.SetSkinUnlocked(skin);

        // The currency variant is passed as an argument, so the rule is checked without changing
        // the settings or rebuilding the shop's cards.
        var shown = HomeSkins.ShownSkins(SkinManager.Instance!.Skins, PlayerData.Instance, useCurrency).Select(s => s.skinIndex);

        // Skins 0 to 12 are the free ones and lead the list in each case. The listed column holds
        // only what follows them.
        Assert.Equal(Enumerable.Range(0, 13).Concat(listed), shown);
    }

    [Fact]
    public void OpeningCentresTheWornSkin_LargerAndInFrontOfItsNeighbours()
    {
        _run.Start();
        App.Instance!.currentSkinIndex = 5;

        Shop.CALLBACK_BUTTON_OpenSkins();

        var worn = Card(5);
        Assert.True(worn.IsSelected);
        // Card positions are whole numbers, so the scroll position is cut to an integer before the
        // comparison.
        Assert.Equal(worn.XPosition, (int)Shop.scrollView!.ContentPosition.X);
        Assert.Equal(1f, worn.SceneObject.LocalScale.X);
        Assert.Equal(HomeSkinSlot.UNZOOMED_SCALE, Card(4).SceneObject.LocalScale.X);
        Assert.True(worn.canvas!.SortingOrder > Card(4).canvas!.SortingOrder);
        // Together with the line above this fixes the drawing order: popup panel, then neighbour,
        // then worn card. Without the first step a neighbour could vanish behind the panel.
        Assert.True(Card(4).canvas!.SortingOrder > worn.SceneObject.Parent!.GetComponentInParent<Canvas>(includeInactive: true)!.RootCanvas.SortingOrder,
            "every card draws above the popup's panel");
        Assert.False(_run.Home.references.play!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void CardsAreCentredOneStepApart_TheMiddleOneAtZero()
    {
        _run.Start();
        var w = Shop.template!.GetComponent<UIRect>()!.Size.X;
        var m = Shop.Slots.Count;

        Assert.Equal(Enumerable.Range(0, m).Select(i => HomeModes.CardPosition(w, m, i)), Shop.Slots.Select(s => s.XPosition));
        // The first and last cards mirror each other around zero, which is what keeps the row
        // centred.
        Assert.Equal(-Shop.Slots[0].XPosition, Shop.Slots[m - 1].XPosition);
        // Positions fall as the index rises, because they are scroll positions of the content.
        // With a width of 300, three cards would stand at 300, 0 and -300.
        Assert.Equal((int)w, Shop.Slots[0].XPosition - Shop.Slots[1].XPosition);
    }

    public static TheoryData<int, bool, bool, string, string> Choices => new()
    {
        // skin, bought beforehand, China build, button shown under the list, product on the buy button
        { 5, false, false, "use", "" },
        { GALAXY, false, false, "buy", "com.quessly.pitmaw.iap.skin23" },
        { GALAXY, true, false, "use", "" },
        { GALAXY, false, true, "locked", "" },
        { VETERAN, false, false, "locked", "" },
    };

    [Theory]
    [MemberData(nameof(Choices))]
    public void TheHighlightedSkinOffersUse_Buy_OrNeither(int skin, bool bought, bool china, string shown, string product)
    {
        _run.Sdk.ChinaApp = china;
        _run.Start();
        // Unlocked after the home screen has started but before the shop opens, so the shop must
        // consult the profile at that later moment.
        if (bought) PlayerData.Instance.SetSkinUnlocked(skin);

        OpenOn(skin);

        Assert.Equal(shown == "use", Shown(Shop.selectSkinButton));
        Assert.Equal(shown == "buy", Shown(Shop.buySkinButton));
        Assert.Equal(shown == "locked", Shown(Shop.lockedObject));
        // The product is compared only where the buy button is expected; the other rows leave it
        // empty.
        if (shown == "buy") Assert.Equal(product, Shop.buySkinButton!.GetComponent<UIInApp>()!.ProductId);
    }

    [Theory]
    [InlineData(24, false, "Day 7 of the daily rewards")]
    [InlineData(13, false, "Fill the junkyard to earn it")]
    [InlineData(20, false, "Earned by its achievement")]
    [InlineData(25, true, "Not sold in this version")]
    public void ALockedSkinSaysHowItIsEarned(int skin, bool china, string hint)
    {
        // The last row needs the China build: a skin that cannot be bought there gets a hint of
        // its own instead of a buy button.
        _run.Sdk.ChinaApp = china;
        _run.Start();

        OpenOn(skin);

        Assert.True(Shown(Shop.lockedObject));
        Assert.Equal(hint, Shop.lockedLabel!.Text);
    }

    [Fact]
    public void TappingANeighbourCard_BringsItToTheMiddle()
    {
        _run.Start();
        Shop.CALLBACK_BUTTON_OpenSkins();
        _run.Host.RunSeconds(0.5f);

        // The click goes to the button on the card's image, so this covers the card's own wiring
        // and not just the shop's highlight method.
        Card(1).cardImage!.GetComponent<UIButton>()!.Click();
        _run.Host.RunSeconds(0.3f);

        // CurrentSelectedSkin is a place in the list, not a skin number, hence IndexOf.
        Assert.Equal(IndexOf(1), Shop.CurrentSelectedSkin);
        Assert.Equal(Card(1).XPosition, (int)Shop.scrollView!.ContentPosition.X);
        Assert.Equal(1f, Card(1).SceneObject.LocalScale.X);
    }

    [Fact]
    public void UsingASkin_DressesTheHomeHole_StoresIt_AndMarksItsCard()
    {
        _run.Start();
        OpenOn(7);

        Shop.CALLBACK_BUTTON_SelectSkin();
        _run.Host.RunSeconds(0.3f);

        Assert.Equal(7, App.Instance!.currentSkinIndex);
        Assert.Equal(7, _run.Home.references.hole!.CurrentParameters!.skinIndex);
        // The default of 0 differs from 7, so a value that was never stored fails here.
        Assert.Equal(7, Stores.Settings.GetInt(PlayerData.PLAYER_PREFS_SKIN, 0));
        Assert.True(Card(7).IsSelected);
        Assert.False(Card(0).IsSelected);
        Assert.Equal(Card(7).XPosition, (int)Shop.scrollView!.ContentPosition.X);
        Assert.Equal(LocalizationManager.GetTranslation("TXT_SKIN_IN_USE"), Shop.selectSkinLabel!.Text);
    }

    [Fact]
    public void UsingTheSkinAlreadyWorn_ReCentresIt_AndSavesTheProfileAgain()
    {
        _run.Start();
        OpenOn(0);
        // Scrolls off the worn card and then deletes the settings file, so both final checks can
        // pass only if pressing the button acts even though the skin does not change.
        Shop.scrollView!.ContentPosition = new System.Numerics.Vector2(Card(3).XPosition, 0);
        File.Delete(_run.Data.PathOf("settings.json"));

        Shop.CALLBACK_BUTTON_SelectSkin();
        _run.Host.RunSeconds(0.3f);

        Assert.Equal(Card(0).XPosition, (int)Shop.scrollView.ContentPosition.X);
        Assert.True(File.Exists(_run.Data.PathOf("settings.json")));
    }

    [Theory]
    [InlineData(StoreOutcome.Bought, true)]
    [InlineData(StoreOutcome.Cancelled, false)]
    [InlineData(StoreOutcome.Failed, false)]
    public void BuyingASkinInTheShop_MakesItUsableAtOnce_OnlyWhenTheStoreSaysSo(StoreOutcome answer, bool bought)
    {
        _run.Sdk.InstantStoreAnswer = answer;
        _run.Start();
        OpenOn(GALAXY);

        Shop.buySkinButton!.GetComponent<UIButton>()!.Click();

        // No frame is run between the click and these checks, so the profile, the card and the
        // buttons must all be up to date when the click returns.
        Assert.Equal(bought, PlayerData.Instance.IsSkinUnlocked(GALAXY));
        Assert.Equal(bought, Card(GALAXY).IsUnlocked);
        Assert.Equal(bought, Shown(Shop.selectSkinButton));
        Assert.Equal(!bought, Shown(Shop.buySkinButton));
        // Holds for a cancelled or failed purchase too: whatever the answer, the shop must not be
        // left waiting.
        Assert.False(KorvaneServiceLocator.IAP!.IsWaiting);
    }

    [Fact]
    public void TheAchievementBubbleShowsOnlyOnTheHighlightedCard()
    {
        _run.Start();
        OpenOn(VETERAN);
        _run.Host.RunSeconds(0.3f);
        Assert.True(Shown(Card(VETERAN).achievementObject));
        // The bubble grows into view, so it is checked at full height only after the 0.3 seconds
        // above.
        Assert.Equal(1f, Card(VETERAN).achievementObject!.LocalScale.Y, 3);

        Shop.OnSkinHighlighted(IndexOf(21));
        _run.Host.RunSeconds(0.3f);

        Assert.False(Shown(Card(VETERAN).achievementObject));
        Assert.True(Shown(Card(21).achievementObject));
        Assert.False(Shown(Card(5).achievementObject), "a free skin has no achievement to show");
    }

    [Fact]
    public void CloseIsIgnoredWhileTheShopOpens_ThenBringsTheHomeControlsBack()
    {
        _run.Start();
        // Set by hand so that opening the shop has a notification to clear.
        App.Instance!.hasUnlockedSkin = true;
        Shop.CALLBACK_BUTTON_OpenSkins();
        Assert.False(Shown(Shop.newSkinNotificationObject));
        Assert.False(App.Instance.hasUnlockedSkin);
        _run.Host.RunSeconds(0.2f);
        // Pressed 0.2 seconds into the opening. The shop is still open 0.3 seconds later, so the
        // early press was dropped and not kept for afterwards.
        Shop.CALLBACK_BUTTON_CloseSkins();
        _run.Host.RunSeconds(0.3f);
        Assert.True(Shop.IsOpen);

        Shop.CALLBACK_BUTTON_CloseSkins();
        _run.Host.RunSeconds(0.6f);

        Assert.False(Shop.IsOpen);
        Assert.True(_run.Home.references.play!.SceneObject.ActiveSelf);
        // Compared to one decimal, since the button slides back to its resting place.
        Assert.Equal(HomeSkins.IN_X, Shop.buttonTransfrom!.AnchoredPosition.X, 1);
    }
}
