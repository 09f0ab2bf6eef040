using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Home;
using Pitmaw.Progression.Achievements;
using Pitmaw.Services;
using Pitmaw.Services.Sdk;
using Pitmaw.Scenes;

namespace Pitmaw.Harness.Scenes;

/// <summary>
/// Development scenes for the skin shop: the real start, then on the home screen the shop opens and swipes to one
/// skin, as a player would. "SkinShopLocked": Veteran, locked, 7 of its 25 games played. "SkinShopUnlocked": Lava,
/// owned, with a best score above its goal. "StorePanel": Galaxy, whose buy button is pressed, so the store's panel
/// offers it. "StoreWaiting": the same with the store's Buy pressed too, so the waiting screen shows while the store works.
/// </summary>
public abstract class SkinShopDemo : ISceneBuilder
{
    public const int VETERAN = 20;
    public const int LAVA = 13;
    public const int GALAXY = 23;

    public static IEnumerable<ISceneBuilder> All() => [new SkinShopLockedScene(), new SkinShopUnlockedScene(), new StorePanelScene(), new StoreWaitingScene()];

    public abstract string Name { get; }
    public int BuildIndex => -1;
    protected abstract int SkinIndex { get; }
    protected virtual bool Buy => false;
    /// <summary>With <see cref="Buy"/>: the store's own Buy is pressed too.</summary>
    protected virtual bool PayInStore => false;
    protected virtual void SetUp() { }

    public void Build(Scene scene)
    {
        SetUp();
        if (Buy) Runtime.Current!.SetService(new MardrelOptions { StoreProcessingSeconds = 600 });
        new StartScene().Build(scene);
        var driver = new SceneObject("[SKIN_SHOP_DEMO]");
        driver.KeepAlive();
        var presser = driver.AddComponent<Presser>();
        presser.skinIndex = SkinIndex;
        presser.buy = Buy;
        presser.pay = PayInStore;
    }

    /// <summary>Once the home screen has settled: open the shop, swipe to the skin, and press buy when asked.</summary>
    private sealed class Presser : Component
    {
        public const float HOME_SETTLE_SECONDS = 0.8f;
        public int skinIndex;
        public bool buy;
        public bool pay;
        private float _homeSince = -1;
        private int _step;

        protected override void OnFrame()
        {
            if (SceneObject.Runtime.FindComponent<HomeSkins>() is not { Slots.Count: > 0 } shop) return;
            // A fresh data folder is a first run: the consent question comes first.
            SceneObject.Runtime.Find(PanelScreens.CONSENT_ACCEPT)?.GetComponent<UIButton>()?.Click();
            if (_homeSince < 0) _homeSince = Time.RealTimeSinceStartup;
            if (Time.RealTimeSinceStartup - _homeSince < HOME_SETTLE_SECONDS) return;
            switch (_step++)
            {
                case 0:
                    shop.CALLBACK_BUTTON_OpenSkins();
                    break;
                case 1:
                    var i = shop.Slots.ToList().FindIndex(s => s.CurrentParameters!.skinIndex == skinIndex);
                    if (i < 0 || shop.scrollView == null) break;
                    SnapScrollView.GlideTo(shop.scrollView, shop.Slots[i].XPosition);
                    shop.OnSkinHighlighted(i);
                    break;
                case 40 when buy:
                    shop.buySkinButton?.GetComponent<UIButton>()?.Click();
                    break;
                case 70 when pay:
                    SceneObject.Runtime.Find(PanelScreens.STORE_BUY)?.GetComponent<UIButton>()?.Click();
                    break;
            }
        }
    }
}

public sealed class SkinShopLockedScene : SkinShopDemo
{
    public override string Name => "SkinShopLocked";
    protected override int SkinIndex => VETERAN;
    protected override void SetUp() => Stores.Settings.SetInt(nameof(AchievementKeys.Games), 7);
}

public sealed class SkinShopUnlockedScene : SkinShopDemo
{
    public override string Name => "SkinShopUnlocked";
    protected override int SkinIndex => LAVA;

    protected override void SetUp()
    {
        Progression.PlayerData.Instance.SetSkinUnlocked(LAVA);
        Stores.Settings.SetInt("GenericHoleAchievement150013_b", 2340);
    }
}

public sealed class StorePanelScene : SkinShopDemo
{
    public override string Name => "StorePanel";
    protected override int SkinIndex => GALAXY;
    protected override bool Buy => true;
}

public sealed class StoreWaitingScene : SkinShopDemo
{
    public override string Name => "StoreWaiting";
    protected override int SkinIndex => GALAXY;
    protected override bool Buy => true;
    protected override bool PayInStore => true;
}
