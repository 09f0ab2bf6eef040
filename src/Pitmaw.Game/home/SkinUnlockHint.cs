using Pitmaw.Progression.Skins.Catalogue;
using Pitmaw.Services.Texts;

namespace Pitmaw.Home;

/// <summary>What a locked skin's button says: how that skin is earned, not just that it is locked.</summary>
public static class SkinUnlockHint
{
    /// <summary>The hint's text key for the skin at <paramref name="skinIndex"/>; a store skin where the store sells nothing cannot be had.</summary>
    public static string Key(int skinIndex, bool storeSells) =>
        SkinCatalogue.Designs.FirstOrDefault(d => d.Index == skinIndex)?.Unlock switch
        {
            SkinUnlock.Mass => "TXT_SKIN_HOW_MASS",
            SkinUnlock.Achievement => "TXT_SKIN_HOW_ACHIEVEMENT",
            SkinUnlock.Purchase => storeSells ? "TXT_SKIN_HOW_STORE" : "TXT_SKIN_HOW_NOT_SOLD",
            SkinUnlock.Event => "TXT_SKIN_HOW_EVENT",
            SkinUnlock.DailyPrize => "TXT_SKIN_HOW_DAILY",
            _ => "TXT_SKIN_LOCKED",
        };

    public static string Text(int skinIndex, bool storeSells) => LocalizationManager.GetTranslation(Key(skinIndex, storeSells));
}
