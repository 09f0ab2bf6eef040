namespace Pitmaw.Services.Purchases;

/// <summary>The open skin shop, told when a skin product was bought so its card becomes usable at once.</summary>
public interface ISkinShop
{
    void OnSkinPurchaseComplete(string id);
}
