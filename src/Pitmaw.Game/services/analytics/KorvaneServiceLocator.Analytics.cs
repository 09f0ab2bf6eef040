using Pitmaw.Services.Analytics;

namespace Pitmaw.Services;

public static partial class KorvaneServiceLocator
{
    /// <summary>The analytics service, once it has woken (its absence is logged once per run).</summary>
    public static AnalyticsController? Analytics => Live<AnalyticsController>();
}
