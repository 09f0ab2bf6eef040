namespace Pitmaw.Services.Settings;

/// <summary>Points bonus for holes behind the leader, one multiplier per live-ranking place (0 = leader).</summary>
public sealed class CatchUpConfig
{
    public bool UseCatchUp;
    /// <summary>","-separated multipliers (the remote key keeps its historical spelling).</summary>
    public string Mutlipliers = "1,1,1,1,1,1,1";

    public List<float> RealMultipliers = new();

    /// <summary>
    /// Appends the parsed multipliers to <see cref="RealMultipliers"/>; an unreadable piece counts as 1, so an
    /// empty text gives one multiplier of 1.
    /// </summary>
    public void SetMultiplier()
    {
        foreach (var piece in (Mutlipliers ?? "").Split(','))
            RealMultipliers.Add(DecimalList.TryParse(piece, out var value) && float.IsFinite((float)value) ? (float)value : 1f);
    }
}
