using Pitmaw.Engine;
using Pitmaw.Services;
using Pitmaw.Services.Purchases;
using Pitmaw.Services.Settings;

namespace Pitmaw.Progression.Skins;

/// <summary>
/// The ordered skin catalogue of a scene and the ways skins unlock: the always-free ones, achievements,
/// purchases, collected-mass thresholds (in catalogue order) and prizes. What is unlocked lives in the profile.
/// One per scene that needs skins; the last one to wake is <see cref="Instance"/>.
/// </summary>
public sealed partial class SkinManager : Component, ISkinUse
{
    public enum EventName
    {
        None = 0,
        Halloween = 1,
        Christmas = 2,
        LunarNewYear = 3,
        ValentinDay = 4,
        Easter = 5,
        Summer = 6,
    }

    /// <summary>File-backed key of <see cref="CurrentUnlockedIndex"/> (spelled as players' saves hold it).</summary>
    public const string CURRENT_UNLOCKED_INDEX_KEY = "Curent_Skin_Index_Unlocked";
    /// <summary>Threshold used when the price list has no entry for the next skin.</summary>
    public const double DEFAULT_SKIN_PRICE = 100;
    public const string OBJECT_NAME = "[SKINS]";

    /// <summary>The ordered catalogue (authored).</summary>
    public List<SkinParameters> Skins = new();

    /// <summary>The manager of the running scene; null when the scene has none or it was removed.</summary>
    public static SkinManager? Instance => Runtime.Current?.Registry.Live<SkinManager>();

    /// <summary>A manager with the authored catalogue on a new object of the scene being built.</summary>
    public static SkinManager AddToScene(SceneObject? parent = null) => new SceneObject(OBJECT_NAME, parent).AddComponent<SkinManager>();

    /// <summary>Skins unlocked by collected mass so far, kept in the file-backed store.</summary>
    public int CurrentUnlockedIndex
    {
        get => Stores.Files.Get(CURRENT_UNLOCKED_INDEX_KEY, 0);
        private set => Stores.Files.Set(CURRENT_UNLOCKED_INDEX_KEY, value);
    }

    protected override void OnWake()
    {
        if (Skins.Count == 0) Skins = Catalogue.SkinCatalogue.Create();
        SceneObject.Runtime.Registry.Set(this);
        GameServices.Register<ISkinUse>(this);
        GameServices.Register<ISkinPurchases>(this);
    }

    protected override void OnRemoved()
    {
        SceneObject.Runtime.Registry.Remove(this);
        GameServices.Unregister<ISkinPurchases>(this);
    }

    protected override void OnStart()
    {
        UnlockOwnedProducts();
        if (ABTestLoader.Instance.currencyConfig.UseCurrency) UnlockByMass(PlayerData.Instance.TotalMass);
    }

    /// <summary>The first skin of the list with that index, or null.</summary>
    public SkinParameters? GetSkinWithIndex(int index) => Skins.FirstOrDefault(s => s.skinIndex == index);

    public SkinParameters? GetSkinWithStoreID(string id) =>
        string.IsNullOrEmpty(id) ? null : Skins.FirstOrDefault(s => s.storeID == id);

    /// <summary>The first skin in list order that the profile does not count as unlocked, or null.</summary>
    public SkinParameters? GetNextSkin()
    {
        var profile = PlayerData.Instance;
        return Skins.FirstOrDefault(s => !profile.IsSkinUnlocked(s.skinIndex));
    }

    /// <summary>Skins bots may wear, in catalogue order.</summary>
    public IReadOnlyList<SkinParameters> BotSkins => Skins.Where(s => s.isAvailableForBots).ToList();
}
