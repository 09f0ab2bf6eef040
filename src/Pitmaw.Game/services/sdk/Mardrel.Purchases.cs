using Pitmaw.Engine;

namespace Pitmaw.Services.Sdk;

public static partial class Mardrel
{
    /// <summary>Results of the store go to this delegate; it hears of the store's start at once when that is over.</summary>
    public static void RegisterPurchaseDelegate(IMardrelPurchaseDelegate purchaseDelegate)
    {
        var host = Host;
        host.PurchaseDelegate = purchaseDelegate;
        if (host.InitFinished) purchaseDelegate.OnInitializeSuccess();
    }

    /// <summary>Offers the product in the store; the delegate hears whether it was bought.</summary>
    public static void Purchase(string productId)
    {
        var host = Host;
        if (host.Options.ChinaApp)
        {
            host.PurchaseDelegate?.OnPurchaseFailure(productId, "purchases are not available in this build");
            return;
        }
        host.Screens.ShowStore(productId, outcome =>
        {
            switch (outcome)
            {
                case StoreOutcome.Bought:
                    // On record before the game hears of it: a crash in between is made good at the next start.
                    host.Receipts.Add(productId);
                    Log.Info($"Mardrel: purchase of '{productId}' complete");
                    host.PurchaseDelegate?.OnPurchaseComplete(productId);
                    break;
                case StoreOutcome.Failed:
                    Log.Info($"Mardrel: purchase of '{productId}' failed");
                    host.PurchaseDelegate?.OnPurchaseFailure(productId, "the payment did not go through");
                    break;
                default:
                    host.PurchaseDelegate?.OnPurchaseFailure(productId, "cancelled");
                    break;
            }
        });
    }

    /// <summary>Reports every product bought in earlier runs again, then the end of the restore.</summary>
    public static void RestorePurchases()
    {
        var host = Host;
        if (host.Options.ChinaApp)
        {
            host.PurchaseDelegate?.OnRestoreComplete(false);
            return;
        }
        host.Screens.AfterStoreWork(() =>
        {
            foreach (var productId in host.Receipts.Products.ToArray()) host.PurchaseDelegate?.OnPurchaseComplete(productId);
            host.PurchaseDelegate?.OnRestoreComplete(true);
        });
    }

    /// <summary>Every product the store has on record for this player.</summary>
    public static IReadOnlyList<string> GetOwnedProducts() => Host.Receipts.Products;

    /// <summary>The no-ads state, kept across runs.</summary>
    public static bool IsPremium() => Host.State.Premium;

    public static void EnablePremium()
    {
        var host = Host;
        host.State.Premium = true;
        host.SaveState();
        host.Screens.SetBannerVisible(false);
    }
}
