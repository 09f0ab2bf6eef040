using Pitmaw.Engine;
using Pitmaw.Services.Sdk;

namespace Pitmaw.Services.Purchases;

/// <summary>
/// Starts purchases in the publisher layer's store, covers the game with a waiting screen while the store works,
/// and applies what the store reports: the no-ads state, bought skins, restored products. One for the whole run,
/// reached through <see cref="KorvaneServiceLocator.IAP"/>; a later copy removes itself.
/// </summary>
public sealed partial class IAPManager : RunWideManager<IAPManager>
{
    /// <summary>The run's IAPManager; null when the run has none or it was removed.</summary>
    public static IAPManager? Instance => Live;

    public const string OBJECT_NAME = "[IAP]";
    public const string RESTORE_PURCHASES = "com.quessly.pitmaw.iap.restore";
    public const string NO_ADS_ID = "com.quessly.pitmaw.iap.noads";
    /// <summary>Every skin product id begins with it.</summary>
    public const string SKIN_ID = "com.quessly.pitmaw.iap.skin";
    /// <summary>What a bought skin is reported to analytics as.</summary>
    public const string SKIN_CURRENCY = "IAP";
    public const double SKIN_PRICE = StorePrice.SIMULATED_DOLLARS;

    /// <summary>Authored: the blocking screen shown while the store works.</summary>
    public SceneObject? iapPendingScreen;

    private IAPManagerDelegate? _delegate;

    /// <summary>The store reported a successful start.</summary>
    public bool IsInitialized { get; private set; }

    public bool IsWaiting => iapPendingScreen is { ActiveSelf: true };

    protected override void OnWake()
    {
        base.OnWake();
        if (Instance != this) return;
        iapPendingScreen?.SetActive(false);
        _delegate = new IAPManagerDelegate(this);
        Mardrel.RegisterPurchaseDelegate(_delegate);
    }

    /// <summary>Buys <paramref name="productId"/>, or restores earlier purchases for the restore id.</summary>
    public void Purchase(string productId)
    {
        iapPendingScreen?.SetActive(true);
        Log.Info($"IAPManager: purchase '{productId}'");
        if (productId == RESTORE_PURCHASES) Mardrel.RestorePurchases();
        else Mardrel.Purchase(productId);
    }

    /// <summary>The store has answered: the waiting screen goes.</summary>
    public void PurchaseComplete(string storeID) => iapPendingScreen?.SetActive(false);
}
