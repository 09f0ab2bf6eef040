using Pitmaw.Services.Purchases;

namespace Pitmaw.Services;

public static partial class KorvaneServiceLocator
{
    private static IAPManager? _iap;

    /// <summary>The purchase service, once it has woken.</summary>
    public static IAPManager? IAP
    {
        get => Live(_iap);
        set => _iap = value;
    }
}
