namespace Pitmaw.Services.Ads;

/// <summary>
/// One advert placement: its name, what offers it, what it grants when it is watched (or what happens after an
/// interstitial) and what happens when it fails. <see cref="DirectSdkCall"/> placements go to the publisher layer
/// as they are, whatever the debug switch says.
/// </summary>
public sealed record AdPlacement(string Name, bool Rewarded, string OfferedBy, string OnSuccess, string OnFailure,
    bool DirectSdkCall = false);
