using Pitmaw.Services.Purchases;

namespace Pitmaw.Services;

public static partial class KorvaneServiceLocator
{
    /// <summary>The purchase service, once it has woken (its absence is logged once per run).</summary>
    public static IAPManager? IAP => Live<IAPManager>();
}
