/*
 * Follows a purchase from IAPManager through the store's answer to its effects in Mardrel,
 * PlayerData, the skin shop and the analytics file. Start sets up the services on the current run
 * with a store that answers at once, so a test can assert right after Purchase returns. NextRun
 * replaces the host, so Start has to be called again after it and the earlier IAPManager dropped.
 * Tests of lost saves edit files in the run's folder before Start, which is when the services read
 * them.
 */
using System.Text.Json;
using Pitmaw.Engine;
using Pitmaw.Progression;
using Pitmaw.Progression.Skins;
using Pitmaw.Services;
using Pitmaw.Services.Purchases;
using Pitmaw.Services.Sdk;

namespace Pitmaw.Game.Tests.Services;

public sealed class IAPManagerTests : IDisposable
{
    private const string SKIN_23 = "com.quessly.pitmaw.iap.skin23";
    private const string SKIN_25 = "com.quessly.pitmaw.iap.skin25";

    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each case gets its own
    /// folder and no receipts carry over.
    /// </summary>
    private readonly DataFolderRun _run = new();

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// Keeps the ids in order of arrival, so the asserts catch a repeated or misplaced call as well
    /// as a missing one.
    /// </summary>
    private sealed class ShopRecorder : ISkinShop
    {
        public readonly List<string> Bought = new();
        public void OnSkinPurchaseComplete(string id) => Bought.Add(id);
    }

    /// <summary>The run-wide services over an instant store that answers <paramref name="answer"/>, with the scene's skin catalogue.</summary>
    private (IAPManager Iap, SkinManager Skins, ShopRecorder Shop) Start(StoreOutcome answer = StoreOutcome.Bought)
    {
        // The options go in before the services are added. With no delay, the two frames run below
        // bring start-up to its end before a test buys anything.
        Runtime.Current!.SetService(new MardrelOptions { ShowPanels = false, StartupDelay = 0, InstantStoreAnswer = answer });
        TestServices.Settings();
        RunWideServices.Add();
        var skins = SkinManager.AddToScene();
        var shop = new ShopRecorder();
        GameServices.Register<ISkinShop>(shop);
        _run.Host.RunFrames(2);
        return (KorvaneServiceLocator.IAP!, skins, shop);
    }

    /// <summary>
    /// The file may not exist when no event was written, which counts as 0.
    /// </summary>
    private int SkinBoughtEvents() => !File.Exists(_run.PathOf("analytics.jsonl")) ? 0 :
        File.ReadAllLines(_run.PathOf("analytics.jsonl")).Count(l => JsonDocument.Parse(l).RootElement.GetProperty("event").GetString() == "SkinBought");

    /// <summary>
    /// The last number is used both as a flag and as a count: for skin 23 with Bought, 1 means the
    /// skin is unlocked, one SkinBought event is written and the shop hears one id. The skin999 row
    /// is confirmed by the store, yet must change none of these.
    /// </summary>
    public static TheoryData<string, StoreOutcome, bool, int> Outcomes => new()
    {
        // product, the store's answer, premium after, skin 23 unlocked after (1) or not (0)
        { IAPManager.NO_ADS_ID, StoreOutcome.Bought, true, 0 },
        { IAPManager.NO_ADS_ID, StoreOutcome.Cancelled, false, 0 },
        { IAPManager.NO_ADS_ID, StoreOutcome.Failed, false, 0 },
        { SKIN_23, StoreOutcome.Bought, false, 1 },
        { SKIN_23, StoreOutcome.Cancelled, false, 0 },
        { SKIN_23, StoreOutcome.Failed, false, 0 },
        { "com.quessly.pitmaw.iap.skin999", StoreOutcome.Bought, false, 0 },
    };

    [Theory]
    [MemberData(nameof(Outcomes))]
    public void APurchaseAppliesOnlyWhatTheStoreConfirmed_AndAlwaysEndsTheWait(string product, StoreOutcome answer, bool premium, int skinUnlocked)
    {
        var (iap, _, shop) = Start(answer);

        iap.Purchase(product);

        // No frame runs after Purchase, so the wait has to be over by the time the call returns,
        // whatever the answer was.
        Assert.False(iap.IsWaiting);
        Assert.Equal(premium, Mardrel.IsPremium());
        Assert.Equal(skinUnlocked == 1, PlayerData.Instance.IsSkinUnlocked(23));
        Assert.Equal(skinUnlocked, SkinBoughtEvents());
        Assert.Equal(skinUnlocked == 1 ? [SKIN_23] : [], shop.Bought);
    }

    [Fact]
    public void BuyingNoAdsTwice_OrRestoringIt_TurnsPremiumOnOnce()
    {
        var (iap, _, _) = Start();
        var turnedOn = 0;
        // Subscribed after Start, so only changes caused by the three calls below are counted.
        iap.PremiumChanged += () => turnedOn++;

        iap.Purchase(IAPManager.NO_ADS_ID);
        iap.Purchase(IAPManager.NO_ADS_ID);
        iap.Purchase(IAPManager.RESTORE_PURCHASES);

        Assert.Equal(1, turnedOn);
        Assert.True(KorvaneServiceLocator.Ads!.IsPremium());
        Assert.False(Mardrel.IsBannerAvailable());
        Assert.False(iap.IsWaiting);
    }

    [Fact]
    public void RestoringTwoOwnedSkins_UnlocksBoth_AndQueuesTwoPurchaseBanners()
    {
        var (iap, _, _) = Start();
        iap.Purchase(SKIN_23);
        iap.Purchase(SKIN_25);
        // The new run takes its purchases from the folder. The first manager belongs to the
        // disposed host, so the restore goes through the one returned by the second Start.
        _run.NextRun();
        var (again, _, shop) = Start();
        // A profile that lost them: the start-up check would give them back, so lock them after it to test the restore alone.
        PlayerData.Instance.SetLocked(23);
        PlayerData.Instance.SetLocked(25);
        // Banners from the two purchases may still be queued, so the restore is measured as a
        // difference: with 2 pending before, 4 are expected after.
        var queued = UISkinNotification.PendingCount;

        again.Purchase(IAPManager.RESTORE_PURCHASES);

        Assert.True(PlayerData.Instance.IsSkinUnlocked(23));
        Assert.True(PlayerData.Instance.IsSkinUnlocked(25));
        Assert.Equal(queued + 2, UISkinNotification.PendingCount);
        Assert.Equal([SKIN_23, SKIN_25], shop.Bought);
    }

    [Fact]
    public void ASecondManagerRemovesItself_AndPurchasesKeepGoingToTheFirst()
    {
        var (first, _, _) = Start();
        // Adds the same services again to the running scene. The frame that follows gives the
        // second manager time to go before objects are counted.
        RunWideServices.Add();
        _run.Host.RunFrames(1);

        Assert.Same(first, KorvaneServiceLocator.IAP);
        Assert.Single(_run.Runtime.AllObjects(), o => o.Name == IAPManager.OBJECT_NAME);
        first.Purchase(SKIN_23);
        Assert.True(PlayerData.Instance.IsSkinUnlocked(23));
    }

    /// <summary>Ways a save can be lost between two runs, after no-ads and skin 23 were bought.</summary>
    public static TheoryData<string> Damages => new() { "profile deleted", "profile garbled", "sdk state garbled", "main receipt garbled", "mirror receipt deleted", "mirror one purchase behind" };

    [Theory]
    [MemberData(nameof(Damages))]
    public void APurchaseSurvivesADamagedSave(string damage)
    {
        var (iap, _, _) = Start();
        iap.Purchase(IAPManager.NO_ADS_ID);
        iap.Purchase(SKIN_23);
        // Ends the buying run so its stores are flushed. The new host has no services until Start,
        // so the files can be damaged before they are read.
        _run.NextRun();
        switch (damage)
        {
            case "profile deleted": File.Delete(_run.PathOf("settings.json")); break;
            case "profile garbled": File.WriteAllText(_run.PathOf("settings.json"), "{ \"h23\": "); break;
            case "sdk state garbled": File.WriteAllText(_run.PathOf("sdk_state.json"), "not json"); break;
            case "main receipt garbled": File.WriteAllText(_run.PathOf("store_receipts.json"), "{ \"Products\": [ 1"); break;
            case "mirror receipt deleted": File.Delete(_run.PathOf("store_receipts.mirror.json")); break;
            // A crash between the two copies' writes, with the profile lost too.
            case "mirror one purchase behind":
                // The mirror lists no-ads alone and the profile is gone, so skin 23 can only come
                // back from the main receipt.
                File.WriteAllText(_run.PathOf("store_receipts.mirror.json"), $$"""{ "Products": ["{{IAPManager.NO_ADS_ID}}"] }""");
                File.Delete(_run.PathOf("settings.json"));
                break;
        }

        using var log = Log.Capture();
        Start();

        Assert.True(Mardrel.IsPremium(), damage);
        Assert.True(PlayerData.Instance.IsSkinUnlocked(23), damage);
        // The two copies are joined without losing or doubling a product, in the order of
        // purchase.
        Assert.Equal([IAPManager.NO_ADS_ID, SKIN_23], Mardrel.GetOwnedProducts());
        // The files are checked after this run has ended and flushed, so a deleted copy must have
        // been written again by then.
        _run.NextRun();
        Assert.True(File.Exists(_run.PathOf("store_receipts.json")) && File.Exists(_run.PathOf("store_receipts.mirror.json")), "both copies healed");
    }

    [Fact]
    public void BothReceiptCopiesGarbled_StartFromNothing_WithTheFilesSetAsideAndALogLine()
    {
        File.WriteAllText(_run.PathOf("store_receipts.json"), "][");
        File.WriteAllText(_run.PathOf("store_receipts.mirror.json"), "{");
        using var log = Log.Capture();

        Start();

        Assert.Empty(Mardrel.GetOwnedProducts());
        Assert.True(log.Contains(LogLevel.Error, "Corrupt file"), "a log line names the broken record");
        // The pattern fits the main copy and the mirror, so 2 means one file set aside for each.
        Assert.Equal(2, Directory.GetFiles(_run.Folder, "store_receipts*.corrupt-*").Length);
    }

    [Fact]
    public void TheChinaBuild_HidesBuyButtons_AndSellsNothing()
    {
        // The settings come from the file here. Start is not used because it would register
        // options of its own.
        File.WriteAllText(_run.PathOf("sdk_settings.json"), """{ "ChinaApp": true, "ShowPanels": false, "StartupDelay": 0 }""");
        RunWideServices.Add();
        var button = UI.CreateButton(UI.CreateCanvas("Canvas", 0).SceneObject, "Buy", Color.White);
        button.SceneObject.AddComponent<UIInApp>().ProductId = IAPManager.NO_ADS_ID;
        var iap = KorvaneServiceLocator.IAP!;

        iap.Purchase(IAPManager.NO_ADS_ID);
        iap.Purchase(IAPManager.RESTORE_PURCHASES);

        Assert.False(button.SceneObject.ActiveSelf);
        Assert.False(Mardrel.IsPremium());
        Assert.False(iap.IsWaiting);
        Assert.Empty(IAPManager.OwnedProducts);
    }

    [Fact]
    public void TheBuyButtonHandsItsProductToTheService()
    {
        var (_, _, _) = Start();
        var button = UI.CreateButton(UI.CreateCanvas("Canvas", 0).SceneObject, "Buy", Color.White);
        button.SceneObject.AddComponent<UIInApp>().ProductId = SKIN_25;

        // Nothing else in this test buys skin 25, so its unlocking shows that the button passed on
        // its ProductId.
        button.Click();

        Assert.True(PlayerData.Instance.IsSkinUnlocked(25));
    }
}
