using Pitmaw.Engine;
using Pitmaw.Services.Sdk;

namespace Pitmaw.Services.Purchases;

public sealed partial class IAPManager
{
    /// <summary>Receives the store's results on the main thread and applies them through its manager.</summary>
    public sealed class IAPManagerDelegate(IAPManager manager) : IMardrelPurchaseDelegate
    {
        public void OnInitializeSuccess()
        {
            manager.IsInitialized = true;
            manager.ApplyOwnedProducts();
        }

        public void OnInitializeFailure(string reason) { }

        /// <summary>A purchase went through, or a restore reports a product bought before.</summary>
        public void OnPurchaseComplete(string productId)
        {
            if (productId == NO_ADS_ID && !Mardrel.IsPremium()) manager.TurnPremiumOn();
            manager.PurchaseComplete(productId);
            if (productId.Contains(SKIN_ID, StringComparison.Ordinal)) DeliverSkin(productId);
        }

        public void OnPurchaseFailure(string productId, string reason)
        {
            Log.Info($"IAPManager: '{productId}' not bought ({reason})");
            manager.PurchaseComplete(productId);
        }

        public void OnRestoreComplete(bool success) => manager.PurchaseComplete(RESTORE_PURCHASES);
    }

    private void TurnPremiumOn()
    {
        Mardrel.EnablePremium();
        KorvaneServiceLocator.Ads?.HideCrossPromo();
        PremiumChanged?.Invoke();
    }

    /// <summary>Raised when the no-ads state turns on (screens drop their no-ads offers).</summary>
    public event Action? PremiumChanged;

    private static void DeliverSkin(string productId)
    {
        if (GameServices.Get<ISkinPurchases>() is not { } skins)
        {
            // The store has it on record: the next skin catalogue to start unlocks it.
            Log.Warning($"IAPManager: no skin catalogue to unlock '{productId}' now");
            return;
        }
        if (skins.UnlockSkinWithStoreID(productId) is not { } templateName)
        {
            Log.Warning($"IAPManager: no skin is sold as '{productId}'");
            return;
        }
        KorvaneServiceLocator.Analytics?.LogBuySkin(templateName, SKIN_CURRENCY, SKIN_PRICE);
        GameServices.Get<ISkinShop>()?.OnSkinPurchaseComplete(productId);
    }

    /// <summary>
    /// Makes the game agree with the store's record at start, so a purchase is never lost to a damaged or reset
    /// save: no-ads bought but premium off turns it on (skins are re-applied by the skin catalogue, see
    /// <see cref="ISkinPurchases"/>).
    /// </summary>
    private void ApplyOwnedProducts()
    {
        if (!Mardrel.GetOwnedProducts().Contains(NO_ADS_ID) || Mardrel.IsPremium()) return;
        Log.Warning("IAPManager: no-ads was bought but not applied; applying it again");
        TurnPremiumOn();
    }

    /// <summary>Product ids the store has on record (none in the build for China).</summary>
    public static IReadOnlyList<string> OwnedProducts => Mardrel.IsChinaApp() ? [] : Mardrel.GetOwnedProducts();
}
