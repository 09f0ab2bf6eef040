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
        host.Screens.ShowStore(productId, bought =>
        {
            if (!bought)
            {
                host.PurchaseDelegate?.OnPurchaseFailure(productId, "cancelled");
                return;
            }
            if (!host.State.OwnedProducts.Contains(productId)) host.State.OwnedProducts.Add(productId);
            host.SaveState();
            Log.Info($"Mardrel: purchase of '{productId}' complete");
            host.PurchaseDelegate?.OnPurchaseComplete(productId);
        });
    }

    /// <summary>Reports every product bought in earlier runs again, then the end of the restore.</summary>
    public static void RestorePurchases()
    {
        var host = Host;
        foreach (var productId in host.State.OwnedProducts.ToArray()) host.PurchaseDelegate?.OnPurchaseComplete(productId);
        host.PurchaseDelegate?.OnRestoreComplete(true);
    }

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
