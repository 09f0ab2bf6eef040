using Pitmaw.Engine;
using Pitmaw.Services;
using Pitmaw.Services.Purchases;

namespace Pitmaw.Home;

/// <summary>The home screen's no-ads offer: gone once the player owns it, including when it is bought from here.</summary>
public sealed class HomeNoAds : Component
{
    private IAPManager? _iap;

    protected override void OnStart()
    {
        _iap = KorvaneServiceLocator.IAP;
        if (_iap != null) _iap.PremiumChanged += Refresh;
        Refresh();
    }

    protected override void OnRemoved()
    {
        if (_iap != null) _iap.PremiumChanged -= Refresh;
    }

    private void Refresh()
    {
        if (KorvaneServiceLocator.Ads?.IsPremium() == true) SceneObject.SetActive(false);
    }
}
