using Pitmaw.Engine;
using Pitmaw.Modes;
using Pitmaw.Services.Ads;
using Pitmaw.Services.Analytics;
using Pitmaw.Services.Controls;
using Pitmaw.Services.Purchases;
using Pitmaw.Services.Sdk;

namespace Pitmaw.Services;

/// <summary>
/// The run-wide adverts, analytics, rank and purchase services over the publisher layer, as the first scene holds them. A development scene opened
/// directly adds them too; a copy arriving when they already exist removes itself.
/// </summary>
public static class RunWideServices
{
    public static void Add()
    {
        // The publisher layer first: waking, it starts the run's crash keys afresh.
        _ = MardrelHost.Current;
        new SceneObject(AdManager.OBJECT_NAME).AddComponent<AdManager>();
        new SceneObject(AnalyticsController.OBJECT_NAME).AddComponent<AnalyticsController>();
        new SceneObject(RankManager.OBJECT_NAME).AddComponent<RankManager>();
        // The player's keys before the first screen reads one.
        _ = ControlBindings.Current;
        // The look options before the first tween plays.
        _ = Accessibility.LookOptions.Current;
        Sound.SoundKeys.Of(Runtime.RequireCurrent());
        Screenshots.ScreenshotKey.Of(Runtime.RequireCurrent());
        Accessibility.InterfaceScale.Apply(Runtime.RequireCurrent());
        AddPurchases();
    }

    // The waiting screen is in place before the manager wakes and hides it.
    private static void AddPurchases()
    {
        var holder = new SceneObject(IAPManager.OBJECT_NAME);
        holder.SetActive(false);
        var iap = holder.AddComponent<IAPManager>();
        iap.iapPendingScreen = PurchaseWaitingScreen.Build(holder);
        holder.SetActive(true);
    }
}
