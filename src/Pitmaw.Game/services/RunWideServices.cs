using Pitmaw.Engine;
using Pitmaw.Modes;
using Pitmaw.Progression;
using Pitmaw.Services.Ads;
using Pitmaw.Services.Analytics;
using Pitmaw.Services.Controls;
using Pitmaw.Services.Purchases;
using Pitmaw.Services.Sdk;
using Pitmaw.Services.Settings;

namespace Pitmaw.Services;

/// <summary>
/// The run-wide services every scene may read, made once each by the run's start: the first scene makes them, and so
/// does a development scene opened directly; what already exists is kept. Nothing else makes them: their
/// <c>Instance</c> only reads what was made here.
/// </summary>
public static class RunWideServices
{
    /// <summary>The object of the tunable records made for a development scene.</summary>
    public const string SETTINGS_OBJECT_NAME = "Settings";

    public static void Add()
    {
        var runtime = Runtime.RequireCurrent();
        // The publisher layer first: waking, it starts the run's crash keys afresh.
        MardrelHost.AddOnce(MardrelHost.OBJECT_NAME);
        AdManager.AddOnce(AdManager.OBJECT_NAME);
        AnalyticsController.AddOnce(AnalyticsController.OBJECT_NAME);
        // The profile before the rank manager, whose first rank is read from it.
        PlayerData.AddOnce(PlayerData.OBJECT_NAME);
        RankManager.AddOnce(RankManager.OBJECT_NAME);
        // The player's keys before the first screen reads one.
        ControlBindings.AddOnce(runtime);
        // The look options before the first tween plays.
        Accessibility.LookOptions.AddOnce(runtime);
        Sound.SoundKeys.Of(runtime);
        Screenshots.ScreenshotKey.Of(runtime);
        Accessibility.InterfaceScale.Apply(runtime);
        AddPurchases();
    }

    /// <summary>
    /// What a development scene opened on its own still reads of the run: the publisher layer, the tunable records
    /// (their compiled-in defaults), the profile and the rank table over it (every hole's name tag). The host gives it
    /// these before the scene; a player's scene gets the whole start instead.
    /// </summary>
    public static void AddForDevelopmentScene()
    {
        MardrelHost.AddOnce(MardrelHost.OBJECT_NAME);
        ABTestLoader.AddOnce(SETTINGS_OBJECT_NAME);
        PlayerData.AddOnce(PlayerData.OBJECT_NAME);
        RankManager.AddOnce(RankManager.OBJECT_NAME);
    }

    // The waiting screen is in place before the manager wakes and hides it.
    private static void AddPurchases()
    {
        if (IAPManager.Instance != null) return;
        var holder = new SceneObject(IAPManager.OBJECT_NAME);
        holder.SetActive(false);
        var iap = holder.AddComponent<IAPManager>();
        iap.iapPendingScreen = PurchaseWaitingScreen.Build(holder);
        holder.SetActive(true);
    }
}
