using Pitmaw.Engine;

namespace Pitmaw.Services.Sdk;

/// <summary>What the publisher layer remembers between runs, in "sdk_state.json" (with a copy of its last save beside it).</summary>
public sealed class MardrelState
{
    public int LaunchCount;
    public int GameCount;
    public bool Premium;
    public bool ConsentAnswered;
    public bool PersonalisedAds = true;
    /// <summary>Where earlier versions kept the products bought; moved into <see cref="StoreReceipts"/> when read.</summary>
    public List<string> OwnedProducts = new();

    public static MardrelState Load()
    {
        var path = SdkFiles.PathOf(SdkFiles.STATE);
        if (!File.Exists(path)) Log.Info("Mardrel: no saved state yet, first launch");
        var state = SdkFiles.ReadWithCopy<MardrelState>(path) ?? new MardrelState();
        state.LaunchCount = StoredNumber.Within("launch count", state.LaunchCount, 0, int.MaxValue);
        state.GameCount = StoredNumber.Within("game count", state.GameCount, 0, int.MaxValue);
        state.OwnedProducts ??= new();
        return state;
    }

    public void Save() => SdkFiles.WriteWithCopy(SdkFiles.PathOf(SdkFiles.STATE), this);
}
