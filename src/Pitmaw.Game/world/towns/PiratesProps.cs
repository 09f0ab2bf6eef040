/*
 * Describes the pirate harbour's props as data: one call to Create runs the PropKit makers and
 * returns a new list covering size classes 1 to 20. The zones given to an entry limit where it may
 * be put, so boats, carts and street goods are told apart by that argument and not by their type;
 * ships and carts are both vehicles to the game. Entries made with Thing and Structure list their
 * own Shapes pieces, whose y is the underside, so heights add up: the Lighthouse stacks 4 of base,
 * 36 of shaft, 4 of lamp and a cone from 44.
 */
using static Pitmaw.World.Towns.PropKit;
using static Pitmaw.World.Towns.Shapes;

namespace Pitmaw.World.Towns;

/// <summary>The pirate harbour town: barrels, boats, huts and taverns, ships on the slipways, the lighthouse.</summary>
public static class PiratesProps
{
    private const string WOOD = "#8D6E4A";
    /// <summary>
    /// The Chapel's roof repeats this hex value as a literal, so a change here does not reach it.
    /// </summary>
    private const string DARK_WOOD = "#5D4037";
    /// <summary>
    /// The flags are combined, so a boat with this value fits a parking place as well as water.
    /// Only the four smaller craft, Rowboat to Sloop, use it; Schooner, Brig and Galleon pass Water
    /// alone and depend on a town that has some.
    /// </summary>
    private const PropZone BOATS = PropZone.Parking | PropZone.Water;

    /// <summary>
    /// Guard's tags make it a uniform, so its colourways change the skin but not the shirt; the
    /// hatted figures show no hair to repaint. Animal ids double as labels and as the ending of a
    /// text key, so renaming one changes both. The carts pass livery to keep their one paint and
    /// lights: false, and HandCart has no cabin, which makes it 1.204 high where 1.4 is asked for.
    /// Trim is a little wider than what it wraps, as the Barrel's 1.06 hoops on a 1.0 body, so that
    /// its faces stand clear of the surface beneath.
    /// </summary>
    public static IReadOnlyList<PropPrototype> Create() => new List<PropPrototype>
    {
        // 1-2
        Person("Deckhand", "#F5F5F5", "#3E2723", hat: "#B71C1C"),
        Person("Buccaneer", "#C62828", "#212121", hat: "#212121"),
        Person("Merchant", "#6A1B9A", "#4E342E"),
        Person("Guard", "#1565C0", "#ECEFF1", tags: new[] { "PEOPLE_COP" }, hat: "#0D47A1"),
        Thing("Bottle", 1, SMALL_THINGS, Cylinder(0, 0, 0, 0.3f, 0.6f, "#2E7D32"), Cylinder(0, 0.6f, 0, 0.12f, 0.25f, "#2E7D32")),
        Thing("Cannonballs", 1, SMALL_THINGS, Ball(-0.2f, 0, 0, 0.4f, "#263238"), Ball(0.2f, 0, 0, 0.4f, "#263238"), Ball(0, 0.3f, 0, 0.4f, "#263238")),
        Thing("Keg", 1, SMALL_THINGS, Cylinder(0, 0, 0, 0.6f, 0.8f, WOOD)),
        Thing("Barrel", 2, SMALL_THINGS, Cylinder(0, 0, 0, 1.0f, 1.4f, WOOD), Cylinder(0, 0.3f, 0, 1.06f, 0.12f, "#455A64"),
            Cylinder(0, 1.0f, 0, 1.06f, 0.12f, "#455A64")),
        Thing("Crate", 2, SMALL_THINGS, Box(0, 0, 0, 1.2f, 1.1f, 1.2f, "#A1887F"))
            .Dressed(Box(0, 0.05f, 0, 1.22f, 0.14f, 1.22f, DARK_WOOD), Box(0, 0.91f, 0, 1.22f, 0.14f, 1.22f, DARK_WOOD)),
        Thing("Sack", 2, SMALL_THINGS, Blob(0, 0, 0, 1.0f, 1.0f, 0.8f, "#D7CCC8")),
        Thing("Anchor", 2, PropZone.Pavement, Box(0, 0, 0, 1.4f, 0.25f, 0.25f, "#37474F"), Box(0, 0, 0, 0.25f, 2.0f, 0.25f, "#37474F")),
        // 3-5
        Thing("Cannon", 3, SMALL_THINGS, Box(0, 0, 0, 1.2f, 0.6f, 1.6f, DARK_WOOD), Cylinder(0, 0.5f, 0.2f, 0.6f, 0.6f, "#212121"),
            Box(0, 0.55f, 0.4f, 0.45f, 0.45f, 2.4f, "#212121")),
        Thing("Torch", 3, PropZone.Pavement, Cylinder(0, 0, 0, 0.2f, 3.6f, DARK_WOOD), Cone(0, 3.6f, 0, 0.5f, 0.8f, "#FF9800")),
        Tree("Palm", 3, 4.0f, 2.6f, "#66BB6A", trunk: "#A1887F", palm: true),
        Tree("TallPalm", 4, 6.0f, 3.6f, "#43A047", trunk: "#A1887F", palm: true),
        Tree("Jungle", 5, 3.0f, 4.8f, "#2E7D32"),
        Ship("Rowboat", 3, 3.4f, 1.4f, WOOD, "#FFFFFF", 0, BOATS),
        Ship("Dinghy", 4, 4.4f, 1.8f, "#6D4C41", "#FFF8E1", 1, BOATS),
        Vehicle("HandCart", 4, 3.0f, 1.6f, 1.4f, WOOD, zones: PropZone.Yard, lights: false, livery: true),
        Vehicle("OxCart", 5, 4.6f, 2.0f, 2.0f, DARK_WOOD, "#FFE0B2", 0.5f, PropZone.Yard, lights: false, livery: true),
        Animal("Cat", 3, 0.9f, 0.6f, "#424242", "#212121"),
        Animal("Snake", 3, 2.2f, 0.3f, "#F9A825", "#827717"),
        Animal("Spider", 3, 1.2f, 0.5f, "#4E342E", "#3E2723"),
        Animal("Rabbit", 3, 0.8f, 0.7f, "#BCAAA4", "#A1887F"),
        Animal("Penguin", 4, 0.8f, 1.1f, "#263238", "#FFFFFF"),
        Animal("Cow", 5, 2.4f, 1.6f, "#8D6E63", "#FAFAFA"),
        Animal("Horse", 5, 2.4f, 1.9f, "#EFEBE9", "#BCAAA4"),
        // 6-9
        Ship("FishingBoat", 6, 6.0f, 2.2f, "#0277BD", "#FFFFFF", 1, BOATS),
        Building("Shack", 6, 4.0f, 4.0f, 4.0f, "#BCAAA4", "#6D4C41", Roof.Pointed, kit: BuildingKit.Pirates),
        Structure("MarketStall", 7, Box(0, 0, 0, 4.5f, 1.1f, 2.5f, WOOD), Box(-2.1f, 0, 0, 0.2f, 2.8f, 0.2f, DARK_WOOD),
            Box(2.1f, 0, 0, 0.2f, 2.8f, 0.2f, DARK_WOOD), Box(0, 2.8f, 0, 5.0f, 0.3f, 3.0f, "#E53935")),
        Building("Hut", 8, 5.5f, 5.5f, 6.0f, "#D7B98E", "#8D6E63", Roof.Spire, kit: BuildingKit.Pirates),
        Ship("Sloop", 8, 9.0f, 3.0f, "#4E342E", "#FFF8E1", 1, BOATS),
        Building("StiltHut", 9, 6.5f, 6.0f, 7.0f, "#C8A165", "#795548", Roof.Spire, kit: BuildingKit.Pirates),
        // 10-14
        Building("Cabin", 10, 8.0f, 7.0f, 7.5f, "#A1887F", "#4E342E", Roof.Pointed, kit: BuildingKit.Pirates),
        Building("Tavern", 11, 9.0f, 8.5f, 9.0f, "#8D6E63", "#B71C1C", Roof.Pointed, kit: BuildingKit.Pirates),
        Building("Warehouse", 12, 11.0f, 8.0f, 8.0f, "#795548", "#3E2723", kit: BuildingKit.Pirates),
        Ship("Schooner", 13, 15.0f, 4.5f, "#3E2723", "#FFFDE7", 2, PropZone.Water),
        Building("Chapel", 14, 9.0f, 11.0f, 14.0f, "#EFEBE9", "#5D4037", Roof.Pointed, kit: BuildingKit.Pirates),
        // 15-20
        Ship("Brig", 15, 18.0f, 5.5f, "#4E342E", "#FFFFFF", 2, PropZone.Water),
        Building("Townhall", 16, 12.0f, 12.0f, 18.0f, "#D7CCC8", "#6D4C41", Roof.Pointed, kit: BuildingKit.Pirates),
        Ship("Galleon", 17, 22.0f, 6.5f, "#3E2723", "#FFF8E1", 3, PropZone.Water),
        Structure("Watchtower", 18, Cylinder(0, 0, 0, 10f, 26f, "#A1887F"), Cylinder(0, 26f, 0, 12f, 2f, DARK_WOOD),
            Cone(0, 28f, 0, 12f, 7f, "#B71C1C")),
        Structure("Fort", 19, Box(0, 0, 0, 20f, 9f, 20f, "#9E9E9E"), Box(-8f, 9f, -8f, 4f, 4f, 4f, "#757575"),
            Box(8f, 9f, -8f, 4f, 4f, 4f, "#757575"), Box(-8f, 9f, 8f, 4f, 4f, 4f, "#757575"), Box(8f, 9f, 8f, 4f, 4f, 4f, "#757575"),
            Cylinder(0, 9f, 0, 0.4f, 10f, DARK_WOOD), Box(1.6f, 16f, 0, 3f, 2f, 0.1f, "#212121")).Weighted(0.2f),
        Structure("Lighthouse", 20, Cylinder(0, 0, 0, 12f, 4f, "#9E9E9E"), Cylinder(0, 4f, 0, 8f, 36f, "#FAFAFA"),
            Cylinder(0, 16f, 0, 8.2f, 4f, "#D32F2F"), Cylinder(0, 30f, 0, 8.2f, 4f, "#D32F2F"), Cylinder(0, 40f, 0, 6f, 4f, "#FFF176"),
            Cone(0, 44f, 0, 7f, 5f, "#D32F2F")),
    };
}
