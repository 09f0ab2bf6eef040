using Pitmaw.Services;
using Pitmaw.Services.Settings;

namespace Pitmaw.Progression.Skins;

public sealed partial class SkinManager
{
    private static double[] Prices => ABTestLoader.Instance.currencyConfig.SkinPricesList;

    /// <summary>Mass threshold of the next skin in the sequence (100 past the end of the list).</summary>
    public double CurrentSkinPrice()
    {
        var i = CurrentUnlockedIndex;
        return i >= 0 && i < Prices.Length ? Prices[i] : DEFAULT_SKIN_PRICE;
    }

    /// <summary>Threshold of the skin unlocked last by mass, or 0 before the first.</summary>
    public double PreviousSkinPrice()
    {
        var i = CurrentUnlockedIndex - 1;
        return i >= 0 && i < Prices.Length ? Prices[i] : 0;
    }

    /// <summary>Unlocks the next locked skin in catalogue order and moves the mass sequence on; nothing when none is left.</summary>
    public void UnlockNextSkin()
    {
        var next = GetNextSkin();
        if (next == null) return;
        PlayerData.Instance.SetSkinUnlocked(next.skinIndex);
        CurrentUnlockedIndex += 1;
    }

    /// <summary>
    /// Mass is a lifetime total, never spent: every threshold strictly below it unlocks one more skin.
    /// </summary>
    public void UnlockByMass(double totalMass)
    {
        while (CurrentSkinPrice() < totalMass && GetNextSkin() != null) UnlockNextSkin();
    }

    public void UnlockSkinWithAchievement(int index, string key, int amount)
    {
        var profile = PlayerData.Instance;
        if (profile.IsSkinUnlocked(index)) return;
        profile.SetSkinUnlocked(index);
        if (App.Instance is { } app) app.hasUnlockedSkin = true;
        var skin = GetSkinWithIndex(index);
        KorvaneServiceLocator.Analytics?.LogBuySkin(skin?.TemplateName ?? "", key, amount);
        if (skin != null) UISkinNotification.ShowNotification(SkinNotificationContent.Unlock(skin));
    }

    public void UnlockSkinWithIAP(int index)
    {
        var profile = PlayerData.Instance;
        if (profile.IsSkinUnlocked(index)) return;
        profile.SetSkinUnlocked(index);
        if (GetSkinWithIndex(index) is { } skin) UISkinNotification.ShowNotification(SkinNotificationContent.Purchase(skin));
    }

    /// <summary>Debug: restarts the mass sequence and locks every skin that is not a default one.</summary>
    public void LockAllSkins()
    {
        CurrentUnlockedIndex = 0;
        var profile = PlayerData.Instance;
        foreach (var skin in Skins)
            if (profile.IsSkinUnlocked(skin.skinIndex) && !skin.isDefaultSkin) profile.SetLocked(skin.skinIndex);
    }

    /// <summary>Debug: restarts the mass sequence and unlocks every skin.</summary>
    public void UnlockAllSkins()
    {
        CurrentUnlockedIndex = 0;
        var profile = PlayerData.Instance;
        foreach (var skin in Skins)
            if (!profile.IsSkinUnlocked(skin.skinIndex)) profile.SetSkinUnlocked(skin.skinIndex);
    }

    /// <summary>Counts a match played with that skin and updates how many different skins were played.</summary>
    public void RegisterSkinUse(int index)
    {
        var profile = PlayerData.Instance;
        profile.RegisterSkinUse(index);
        var used = Skins.Count(s => !s.isDefaultSkin && profile.HasUsedSkin(s.skinIndex));
        GameServices.Get<IProgressAchievements>()?.SetSkinsUsed(used);
    }

    public void ShowAnimalNotification(string animalName, float fraction) =>
        UISkinNotification.ShowNotification(SkinNotificationContent.Animal(animalName, fraction));
}
