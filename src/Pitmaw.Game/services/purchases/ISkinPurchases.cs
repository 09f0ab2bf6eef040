namespace Pitmaw.Services.Purchases;

/// <summary>The skin catalogue as the purchase layer sees it; registered by the catalogue of the running scene.</summary>
public interface ISkinPurchases
{
    /// <summary>
    /// Unlocks the skin sold as <paramref name="storeID"/> (announcing it when it was locked). Returns the skin's
    /// template name, or null when no skin is sold under that id.
    /// </summary>
    string? UnlockSkinWithStoreID(string storeID);
}
