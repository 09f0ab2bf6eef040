/*
 * Checks that skin unlocks and purchases reach the on-screen banner one at a time, and that they
 * set the app's flag and write the analytics event. Each test builds a SkinRun, starts a
 * SkinManager on it, then unlocks through the manager or hands content straight to
 * UISkinNotification. Waiting notifications sit in a queue read through the static PendingCount,
 * so they can outlive a scene without a banner. Time moves only when the host is stepped, and a
 * new banner needs one step to start before it shows anything.
 */
using System.Text.Json;
using Pitmaw.Engine;
using Pitmaw.Progression;
using Pitmaw.Progression.Skins;
using Pitmaw.Services;
using Pitmaw.Services.Texts;

namespace Pitmaw.Game.Tests.Progression;

public class SkinNotificationTests
{
    // Drop in, wait, check mark, wait, rise out.
    private const float BANNER_SECONDS = 0.5f + 0.3f + 0.2f + 1.5f + 0.3f;

    /// <summary>
    /// Steps whole frames until at least the given time has passed, so the real wait is rounded up
    /// to the next frame. The frame time must be above zero or the loop would not end.
    /// </summary>
    private static void Wait(SkinRun run, float seconds)
    {
        for (var t = 0f; t < seconds; t += run.Run.Host.FrameTime) run.Run.Host.Step();
    }

    [Fact]
    public void ThreeUnlocksInARow_QueueTwoBehindTheFirst_AndShowOneAfterTheOther()
    {
        using var run = new SkinRun();
        var manager = run.StartManager();
        var banner = SkinNotificationBanner.Build();
        run.Run.Host.Step();

        // The banner is idle and already started, so skin 19 goes straight on show and only 20 and
        // 23 stay in the queue, which gives the pending count of 2.
        manager.UnlockSkinWithAchievement(19, "ZOO", 1);
        manager.UnlockSkinWithAchievement(20, "GAMES_PLAYED", 1);
        manager.UnlockSkinWithIAP(23);

        var shown = new List<int> { banner.Showing!.Skin!.skinIndex };
        Assert.Equal(2, UISkinNotification.PendingCount);
        Assert.Equal("TXT_ACH_ZOO", banner.references.condition!.Text);
        for (var i = 0; i < 2; i++)
        {
            // One banner lasts 2.8 s and each wait 2.85 s. The extra adds up to about 0.15 s over
            // three waits, far less than a banner, so each wait crosses exactly one change.
            Wait(run, BANNER_SECONDS + 0.05f);
            shown.Add(banner.Showing!.Skin!.skinIndex);
        }
        Assert.Equal([19, 20, 23], shown);
        Assert.Equal(LocalizationManager.GetTranslation(UISkinNotification.TXT_PURCHASE_THANKS), banner.references.condition.Text);
        Wait(run, BANNER_SECONDS + 0.05f);
        Assert.False(banner.isShowingNotification);
        Assert.False(banner.references.banner!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void AnUnlockEarnedWithNoBanner_ShowsWhenTheNextScreensBannerStarts()
    {
        using var run = new SkinRun();
        var manager = run.StartManager();
        manager.UnlockSkinWithAchievement(21, "DAYS_PLAYED", 1);
        Assert.Equal(1, UISkinNotification.PendingCount);

        SceneLoading.Register(new BannerScreen());
        SceneLoading.Load(nameof(BannerScreen));
        run.Run.Host.Step();

        Assert.Equal(21, UISkinNotification.Instance!.Showing!.Skin!.skinIndex);
        Assert.Equal(0, UISkinNotification.PendingCount);
    }

    private sealed class BannerScreen : ISceneBuilder
    {
        public string Name => nameof(BannerScreen);
        public int BuildIndex => -1;
        public void Build(Scene scene) => SkinNotificationBanner.Build();
    }

    [Fact]
    public void UnlockingByAchievement_ASkinAPurchaseUnlocked_ShowsNothingAndSendsNothing()
    {
        using var run = new SkinRun();
        var manager = run.StartManager();
        RunWideServices.Add();
        run.Run.Host.Step();
        manager.UnlockSkinWithIAP(25);
        // Counted after the purchase, which may queue a banner of its own; only what the
        // achievement call adds matters.
        var pending = UISkinNotification.PendingCount;
        // Created after the purchase, so its flag can be raised only by the achievement unlock
        // that follows.
        var app = new SceneObject("App").AddComponent<App>();

        manager.UnlockSkinWithAchievement(25, "RANK", 3);

        Assert.Equal(pending, UISkinNotification.PendingCount);
        Assert.False(app.hasUnlockedSkin);
        var analytics = run.Run.PathOf("analytics.jsonl");
        // The analytics file may not exist when nothing was sent, and reading it then would throw.
        // The search covers the whole file, so the purchase must not have written the event
        // either.
        Assert.False(File.Exists(analytics) && File.ReadAllText(analytics).Contains("SkinBought"));
    }

    [Fact]
    public void AnAchievementUnlock_FlagsTheSkinScreen_AndReportsTheSkinsTemplateName()
    {
        using var run = new SkinRun();
        var manager = run.StartManager();
        RunWideServices.Add();
        var app = new SceneObject("App").AddComponent<App>();
        run.Run.Host.Step();

        manager.UnlockSkinWithAchievement(22, "RANK", 5);

        Assert.True(app.hasUnlockedSkin);
        Assert.True(PlayerData.Instance.IsSkinUnlocked(22));
        // Single fails on no match as well as on two, so this also proves the event is sent
        // exactly once.
        var line = File.ReadAllLines(run.Run.PathOf("analytics.jsonl")).Select(l => JsonDocument.Parse(l).RootElement)
            .Single(e => e.GetProperty("event").GetString() == "SkinBought");
        var properties = line.GetProperty("properties");
        // Compares names in order: adding, dropping or moving a property breaks this.
        Assert.Equal(["skin", "currency_type", "amount", "game_count"], properties.EnumerateObject().Select(p => p.Name));
        Assert.Equal("Skin_Royal", properties.GetProperty("skin").GetString());
        Assert.Equal("RANK", properties.GetProperty("currency_type").GetString());
        Assert.Equal(5, properties.GetProperty("amount").GetDouble());
    }

    [Theory]
    [InlineData("unlock", true)]
    [InlineData("purchase", true)]
    [InlineData("animal", false)]
    public void EachKindOfBanner_ShowsItsOwnLayout(string kind, bool skinLayout)
    {
        using var run = new SkinRun();
        var manager = run.StartManager();
        var banner = SkinNotificationBanner.Build();
        run.Run.Host.Step();
        var skin = manager.GetSkinWithIndex(23)!;

        UISkinNotification.ShowNotification(kind switch
        {
            "unlock" => SkinNotificationContent.Unlock(skin),
            "purchase" => SkinNotificationContent.Purchase(skin),
            _ => SkinNotificationContent.Animal("TXT_ANIMAL_PENGUIN", 5 / 12f),
        });

        var r = banner.references;
        Assert.Equal(skinLayout, r.skinLayout!.ActiveInHierarchy);
        Assert.Equal(!skinLayout, r.animalLayout!.ActiveInHierarchy);
        if (skinLayout)
        {
            Assert.Equal(LocalizationManager.GetTranslation(skin.nameKey), r.title!.Text);
            Assert.Equal(skin.mainColor, r.title.Color);
            Assert.Same(skin.skinIcon, r.skinIcon!.Sprite);
            return;
        }
        // The fraction 5/12 is about 0.4167 and must come back both as the fill, to four decimals,
        // and as the text "5/12".
        Assert.Equal(5 / 12f, r.animalFill!.FillAmount, 4);
        Assert.Equal("5/12", r.animalCount!.Text);
        Assert.Contains(LocalizationManager.GetTranslation("TXT_ANIMAL_PENGUIN"), r.animalText!.Text);
        Assert.DoesNotContain("{0}", r.animalText.Text);
    }
}
