namespace Pitmaw.Services.Sdk;

/// <summary>
/// When the publisher layer lets an interstitial show: never to a premium player, never in a player's first
/// matches, at most one per interval, and never at the same placement two passes running (a player who goes from
/// game over to home every match sees one there every other match at most). Rewarded videos are the player's own
/// choice and are not paced.
/// </summary>
internal sealed class InterstitialPacing
{
    // Real time the last interstitial ended; none yet at start.
    private float _lastShownTime = float.NegativeInfinity;
    // Placements whose last pass showed one: their next pass is held back.
    private readonly HashSet<string> _shownLastPass = new();

    /// <summary>Why an interstitial at <paramref name="placement"/> is held back now, or null when it may show.</summary>
    public string? HoldBack(string placement, float now, MardrelState state, MardrelOptions options)
    {
        if (state.Premium) return "premium player";
        if (state.GameCount <= options.InterstitialFreeMatches) return $"match {state.GameCount} of the first {options.InterstitialFreeMatches}";
        if (now - _lastShownTime < options.InterstitialInterval) return $"{now - _lastShownTime:0} s since the last, {options.InterstitialInterval:0} s apart";
        if (_shownLastPass.Contains(placement)) return "one showed at this placement last time";
        return null;
    }

    /// <summary>A pass at <paramref name="placement"/> that showed nothing: the next one there may show.</summary>
    public void HeldBack(string placement) => _shownLastPass.Remove(placement);

    /// <summary>An interstitial at <paramref name="placement"/> ended at <paramref name="now"/>.</summary>
    public void Shown(string placement, float now)
    {
        _lastShownTime = now;
        _shownLastPass.Add(placement);
    }
}
