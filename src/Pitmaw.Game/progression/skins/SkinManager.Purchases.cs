using Pitmaw.Engine;
using Pitmaw.Services.Purchases;

namespace Pitmaw.Progression.Skins;

public sealed partial class SkinManager : ISkinPurchases
{
    public string? UnlockSkinWithStoreID(string storeID)
    {
        if (GetSkinWithStoreID(storeID) is not { } skin) return null;
        UnlockSkinWithIAP(skin.skinIndex);
        return skin.TemplateName;
    }

    /// <summary>
    /// Skins the store has on record but the profile does not (a save that was damaged and reset, a crash between
    /// the store's answer and the profile's save) are unlocked again, quietly: the player bought them long ago.
    /// </summary>
    private void UnlockOwnedProducts()
    {
        var profile = PlayerData.Instance;
        foreach (var productId in IAPManager.OwnedProducts)
        {
            if (GetSkinWithStoreID(productId) is not { } skin || profile.IsSkinUnlocked(skin.skinIndex)) continue;
            profile.SetSkinUnlocked(skin.skinIndex);
            Log.Warning($"SkinManager: skin {skin.skinIndex} was bought ('{productId}') but locked in the profile; unlocked again");
        }
    }
}
