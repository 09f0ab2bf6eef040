namespace Pitmaw.Services.Settings;

/// <summary>Points bonus for holes behind the leader, one multiplier per live-ranking place (0 = leader).</summary>
public sealed class CatchUpConfig
{
    public bool UseCatchUp;
    /// <summary>","-separated multipliers (the remote key keeps its historical spelling).</summary>
    public string Mutlipliers = "1,1,1,1,1,1,1";

    /// <summary>The largest bonus a place may give: more makes the points of one swallow overflow the score.</summary>
    public const float MAX_MULTIPLIER = 10f;

    public List<float> RealMultipliers = new();

    /// <summary>
    /// Appends the parsed multipliers to <see cref="RealMultipliers"/>, every one within 0..<see cref="MAX_MULTIPLIER"/>;
    /// an unreadable or endless piece counts as 1, so an empty text gives one multiplier of 1.
    /// </summary>
    public void SetMultiplier()
    {
        // A list sent along with the text is outside input too.
        for (var i = 0; i < RealMultipliers.Count; i++) RealMultipliers[i] = Bounded(RealMultipliers[i]);
        foreach (var piece in (Mutlipliers ?? "").Split(','))
            RealMultipliers.Add(DecimalList.TryParse(piece, out var value) ? Bounded((float)value) : 1f);
    }

    private static float Bounded(float value) => float.IsFinite(value) ? Math.Clamp(value, 0, MAX_MULTIPLIER) : 1f;
}
