/*
 * Checks that a skin unlock made while no banner exists is queued, here with a pending count of 1,
 * and is then shown once the home screen has started.
 */
using Pitmaw.Engine;
using Pitmaw.Progression.Skins;

namespace Pitmaw.Game.Tests.Home;

public class HomeSkinBannerTests
{
    [Fact]
    public void ASkinUnlockedAtTheEndOfAMatch_IsAnnouncedWhenTheHomeScreenOpens()
    {
        using var run = new HomeRun();
        // In a match scene: no banner there, the unlock waits.
        TestServices.Profile();
        SkinManager.AddToScene().UnlockSkinWithAchievement(20, "GAMES_PLAYED", 10);
        Assert.Null(UISkinNotification.Instance);
        Assert.Equal(1, UISkinNotification.PendingCount);

        run.Start();

        Assert.Equal(20, UISkinNotification.Instance!.Showing?.Skin?.skinIndex);
    }
}
