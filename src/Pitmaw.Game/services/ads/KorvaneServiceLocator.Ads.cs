using Pitmaw.Services.Ads;

namespace Pitmaw.Services;

public static partial class KorvaneServiceLocator
{
    private static AdManager? _ads;

    /// <summary>The advertising service, once it has woken.</summary>
    public static AdManager? Ads
    {
        get => Live(_ads);
        set => _ads = value;
    }
}
