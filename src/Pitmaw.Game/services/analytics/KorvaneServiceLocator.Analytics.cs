using Pitmaw.Services.Analytics;

namespace Pitmaw.Services;

public static partial class KorvaneServiceLocator
{
    private static AnalyticsController? _analytics;

    /// <summary>The analytics service, once it has woken.</summary>
    public static AnalyticsController? Analytics
    {
        get => Live(_analytics);
        set => _analytics = value;
    }
}
