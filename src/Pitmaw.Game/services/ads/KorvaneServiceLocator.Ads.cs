using Pitmaw.Services.Ads;

namespace Pitmaw.Services;

public static partial class KorvaneServiceLocator
{
    /// <summary>The advertising service, once it has woken (its absence is logged once per run).</summary>
    public static AdManager? Ads => Live<AdManager>();
}
