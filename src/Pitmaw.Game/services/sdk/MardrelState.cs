using Pitmaw.Engine;

namespace Pitmaw.Services.Sdk;

/// <summary>What the publisher layer remembers between runs, in "sdk_state.json".</summary>
public sealed class MardrelState
{
    public int LaunchCount;
    public int GameCount;
    public bool Premium;
    public bool ConsentAnswered;
    public bool PersonalisedAds = true;
    /// <summary>Products bought, reported again by a restore.</summary>
    public List<string> OwnedProducts = new();

    public static MardrelState Load()
    {
        var path = SdkFiles.PathOf(SdkFiles.STATE);
        if (!File.Exists(path)) Log.Info("Mardrel: no saved state yet, first launch");
        return SdkFiles.ReadJson<MardrelState>(path, setBrokenAside: true) ?? new MardrelState();
    }

    public void Save() => SdkFiles.Write(SdkFiles.PathOf(SdkFiles.STATE), this);
}
