using Pitmaw.Engine;

namespace Korvane.UI;

/// <summary>
/// The strip at the bottom of the screen the advert banner takes while it shows, so a popup can keep clear of it.
/// The publisher layer tells it where its banner is; every other screen only reads it.
/// </summary>
public sealed class BannerSpace
{
    private UIRect? _banner;

    /// <summary>The banner now shown in this run (null: none).</summary>
    public static void Set(Runtime runtime, UIRect? banner)
    {
        var space = runtime.GetService<BannerSpace>();
        if (space == null) runtime.SetService(space = new BannerSpace());
        space._banner = banner;
    }

    /// <summary>How many pixels of the screen's bottom the banner covers now (0 while none shows).</summary>
    public static float Pixels(Runtime runtime) =>
        runtime.GetService<BannerSpace>()?._banner is { IsActiveAndEnabled: true } banner ? banner.ScreenRect.Height : 0f;
}
