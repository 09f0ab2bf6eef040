namespace Pitmaw.Progression.Skins.Catalogue;

/// <summary>How a skin is unlocked, beyond the always-free ones.</summary>
public enum SkinUnlock { Free, Mass, Achievement, Purchase, Event, DailyPrize }

/// <summary>
/// One authored skin, in words: its identity, colours (hex), rim, ornament, particles and how it unlocks.
/// <see cref="SkinFactory"/> turns it into the catalogue record and its model. <see cref="Count"/> is how many
/// segments, beads or ornaments go round the rim; <see cref="UnlockKey"/> names the achievement of an achievement skin.
/// </summary>
public sealed record SkinDesign(
    int Index,
    string Id,
    string Main,
    string Accent,
    RimStyle Rim,
    Ornament Ornament = Ornament.None,
    Sparkle Sparkle = Sparkle.None,
    int Count = 12,
    SkinUnlock Unlock = SkinUnlock.Free,
    string UnlockKey = "",
    SkinManager.EventName Event = SkinManager.EventName.None)
{
    /// <summary>Name of the model template (reported to analytics).</summary>
    public string TemplateName => "Skin_" + Id;

    /// <summary>Localisation key of the skin's name.</summary>
    public string NameKey => "TXT_SKIN_" + Id.ToUpperInvariant();
}
