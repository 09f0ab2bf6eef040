using static Pitmaw.Progression.Skins.Catalogue.Ornament;
using static Pitmaw.Progression.Skins.Catalogue.RimStyle;
using static Pitmaw.Progression.Skins.Catalogue.Sparkle;
using static Pitmaw.Progression.Skins.Catalogue.SkinUnlock;
using Events = Pitmaw.Progression.Skins.SkinManager.EventName;

namespace Pitmaw.Progression.Skins.Catalogue;

/// <summary>
/// The authored skins in catalogue order. Indices 0–12 are free; the mass sequence walks the locked ones in this
/// order, so the mass skins come first after them. Main colours name the rivals in the ranking and the arrows,
/// so no two skins bots wear share one; shapes and effects tell the rest apart.
/// </summary>
public static class SkinCatalogue
{
    /// <summary>Prefix of every skin product id in the store.</summary>
    public const string SKIN_PRODUCT_PREFIX = "com.quessly.pitmaw.iap.skin";
    public const int DEFAULT_SKIN_INDEX = 0;
    /// <summary>The skin a daily reward can give.</summary>
    public const int DAILY_PRIZE_INDEX = 24;

    public static readonly IReadOnlyList<SkinDesign> Designs =
    [
        new(0, "Classic", "#2E8BFF", "#FFFFFF", Band),
        new(1, "Sunny", "#FFD21F", "#FF8A00", Stripes, Count: 16),
        new(2, "Mint", "#3DDC97", "#E9FFF4", Beads, Count: 14),
        new(3, "Coral", "#FF6F61", "#FFE0D6", Dashes),
        new(4, "Grape", "#8E44FF", "#D7B8FF", DoubleBand),
        new(5, "Tangerine", "#FF9A1F", "#6B3300", Band, Cogs, Count: 14),
        new(6, "Snowdrop", "#E4F4FF", "#7FB7FF", Band, Petals, Count: 10),
        new(7, "Forest", "#1F8A4C", "#A4E86B", Band, Spikes, Count: 10),
        new(8, "Candy", "#FF6FB5", "#FFFFFF", Stripes, Count: 20),
        new(9, "Lagoon", "#00B8C4", "#004E5C", Band, Teeth),
        new(10, "Lime", "#B5E61D", "#3F6600", DoubleBand, Pillars, Count: 8),
        new(11, "Midnight", "#2B3F99", "#FFF3A0", Beads, Count: 16),
        new(12, "Cherry", "#D81B3C", "#FF9BB0", Band, Petals, Count: 7),
        new(13, "Lava", "#FF4A12", "#FFC300", Band, Ornament.None, Flames, Unlock: Mass),
        new(14, "Toxic", "#7CFF3A", "#1B3B00", Dashes, Ornament.None, Bubbles, Unlock: Mass),
        new(15, "Crystal", "#7FE8FF", "#FFFFFF", Band, Crystals, Count: 8, Unlock: Mass),
        new(16, "Sawblade", "#9AA4B1", "#FFE066", Band, Cogs, Sparks, Count: 24, Unlock: Mass),
        new(17, "Gold", "#FFC933", "#9C6F00", DoubleBand, Pillars, Count: 12, Unlock: Mass),
        new(18, "Frost", "#A6C8FF", "#FFFFFF", Band, Spikes, Snow, Count: 14, Unlock: Mass),
        new(19, "Safari", "#C8893B", "#3A2208", Beads, Unlock: Achievement, UnlockKey: "ZOO"),
        new(20, "Veteran", "#B87333", "#FFE0B0", Band, Halo, Unlock: Achievement, UnlockKey: "GAMES_PLAYED"),
        new(21, "Marathon", "#F2F2F2", "#E53935", Stripes, PipeWall, Count: 16, Unlock: Achievement, UnlockKey: "DAYS_PLAYED"),
        new(22, "Royal", "#7B1FA2", "#FFD54F", Band, CrownTips, Count: 8, Unlock: Achievement, UnlockKey: "RANK"),
        new(23, "Galaxy", "#3A0CA3", "#F72585", Beads, Ornament.None, Stars, Count: 18, Unlock: Purchase),
        new(24, "Rainbow", "#FF3B30", "#FFFFFF", Rainbow, Count: 14, Unlock: DailyPrize),
        new(25, "Phoenix", "#E0115F", "#FFB000", Band, Petals, Flames, Count: 9, Unlock: Purchase),
        new(26, "Pumpkin", "#FF7518", "#2B1A0E", Band, Teeth, Count: 10, Unlock: SkinUnlock.Event, Event: Events.Halloween),
        new(27, "Holly", "#2E7D32", "#E53935", Stripes, Ornament.None, Snow, Count: 12, Unlock: SkinUnlock.Event, Event: Events.Christmas),
        new(28, "Lantern", "#E53935", "#FFD54F", DoubleBand, Pillars, Sparks, Count: 6, Unlock: SkinUnlock.Event, Event: Events.LunarNewYear),
        new(29, "Sweetheart", "#FF4D8D", "#FFFFFF", Band, Petals, Hearts, Count: 12, Unlock: SkinUnlock.Event, Event: Events.ValentinDay),
    ];

    /// <summary>The catalogue records with their models, in catalogue order.</summary>
    public static List<SkinParameters> Create() => Designs.Select(SkinFactory.Build).ToList();
}
