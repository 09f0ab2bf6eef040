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

    public static MardrelState Load() => SdkFiles.ReadJson<MardrelState>(SdkFiles.PathOf(SdkFiles.STATE), setBrokenAside: true) ?? new MardrelState();

    public void Save() => SdkFiles.Write(SdkFiles.PathOf(SdkFiles.STATE), this);
}
