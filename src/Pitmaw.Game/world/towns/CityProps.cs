/*
 * Lists the city's props as prototypes, from people and street furniture to towers. Each entry is
 * made by a helper for its sort, such as Person, Vehicle or Building, and the free-form ones are
 * put together from coloured shapes. The entries are grouped in rising bands of size class, and
 * every class from 1 to 20 has at least one, so a removal can leave a class empty. Each building
 * wears the City kit, which has no pier colour of its own and so takes the wall's.
 */
using static Pitmaw.World.Towns.PropKit;
using static Pitmaw.World.Towns.Shapes;

namespace Pitmaw.World.Towns;

/// <summary>What the city is filled with: townsfolk and street furniture up to its towers and stadium.</summary>
public static class CityProps
{
    /// <summary>
    /// Each call makes a new list. A shape's y is its bottom, so stacked pieces add up: the petrol
    /// station's pillars are 4.5 tall and its canopy starts at 4.5. Overlays are made slightly
    /// larger than what they cover, or they would vanish inside it: the Crate is 1.1 wide and its
    /// straps 1.12, the PhoneBooth 1.1 and its panes 1.15. The names given to Animal are the ids
    /// that AnimalLook.Parts knows; that method throws on others, so a new animal needs a look
    /// there too.
    /// </summary>
    public static IReadOnlyList<PropPrototype> Create() => new List<PropPrototype>
    {
        // 1-2: people and the small things of a street
        Person("Walker", "#E85D5D", "#34495E"),
        Person("Jogger", "#3FB6E8", "#2C2C34"),
        Person("Shopper", "#F5C542", "#5D4037"),
        Person("Officer", "#1F3B73", "#1B2338", tags: new[] { "PEOPLE_COP" }, hat: "#11162A"),
        Thing("Cone", 1, SMALL_THINGS, Cone(0, 0, 0, 0.55f, 0.8f, "#FF7A1A"), Box(0, 0, 0, 0.65f, 0.06f, 0.65f, "#FF7A1A")),
        Thing("Hydrant", 1, PropZone.Pavement, Cylinder(0, 0, 0, 0.4f, 0.7f, "#D32F2F"), Ball(0, 0.55f, 0, 0.42f, "#D32F2F")),
        Thing("Bin", 2, SMALL_THINGS, Cylinder(0, 0, 0, 0.7f, 1.0f, "#3E8E41"), Cylinder(0, 1.0f, 0, 0.78f, 0.1f, "#2E6B30")),
        Thing("Mailbox", 2, PropZone.Pavement, Box(0, 0, 0, 0.2f, 0.8f, 0.2f, "#444"), Box(0, 0.8f, 0, 0.6f, 0.6f, 0.5f, "#2F5FD0")),
        Thing("StreetSign", 2, PropZone.Pavement, Cylinder(0, 0, 0, 0.12f, 2.4f, "#9E9E9E"), Box(0, 2.0f, 0, 0.8f, 0.5f, 0.06f, "#1E88E5")),
        Thing("Crate", 2, SMALL_THINGS, Box(0, 0, 0, 1.1f, 1.0f, 1.1f, "#B7864A"))
            .Dressed(Box(0, 0.05f, 0, 1.12f, 0.12f, 1.12f, "#8A5F2E"), Box(0, 0.83f, 0, 1.12f, 0.12f, 1.12f, "#8A5F2E")),
        Thing("Bush", 2, PropZone.Yard, Blob(0, 0, 0, 1.6f, 1.1f, 1.4f, "#4CAF50"))
            .Dressed(Ball(-0.3f, 0.75f, 0.25f, 0.2f, "#F06292"), Ball(0.35f, 0.7f, -0.2f, 0.2f, "#FFF176"), Ball(0.1f, 0.85f, 0.4f, 0.18f, "#F06292")),
        // 3-5: furniture, trees, bikes, cars and the zoo's animals
        Thing("Bench", 3, SMALL_THINGS, Box(0, 0.4f, 0, 1.8f, 0.12f, 0.6f, "#A0522D"), Box(0, 0.52f, -0.25f, 1.8f, 0.5f, 0.1f, "#A0522D"),
            Box(-0.75f, 0, 0, 0.1f, 0.4f, 0.5f, "#333"), Box(0.75f, 0, 0, 0.1f, 0.4f, 0.5f, "#333")),
        Thing("LampPost", 3, PropZone.Pavement, Cylinder(0, 0, 0, 0.18f, 4.6f, "#37474F"), Ball(0, 4.5f, 0, 0.5f, "#FFF59D")),
        Tree("Maple", 3, 2.2f, 2.8f, "#5DBB63"),
        Tree("Fir", 4, 1.6f, 3.2f, "#2E7D4F", pointed: true),
        Tree("Oak", 5, 3.0f, 4.6f, "#43A047"),
        Vehicle("Scooter", 3, 1.9f, 0.7f, 1.2f, "#E53935"),
        Thing("PhoneBooth", 4, PropZone.Pavement, Box(0, 0, 0, 1.1f, 2.4f, 1.1f, "#C62828"), Box(0, 0.7f, 0, 1.15f, 1.3f, 1.15f, "#90CAF9")),
        Vehicle("CarRed", 4, 4.0f, 1.8f, 1.5f, "#E53935", "#90CAF9"),
        Vehicle("CarBlue", 4, 4.0f, 1.8f, 1.5f, "#1E88E5", "#BBDEFB"),
        Vehicle("CarWhite", 5, 4.5f, 1.9f, 1.6f, "#F5F5F5", "#78909C"),
        Vehicle("Taxi", 5, 4.5f, 1.9f, 1.6f, "#FBC02D", "#37474F", livery: true),
        Vehicle("PoliceCar", 5, 4.6f, 1.9f, 1.6f, "#1A237E", "#ECEFF1", livery: true),
        Animal("Cat", 3, 0.9f, 0.6f, "#F0A35E", "#E08E45"),
        Animal("Rabbit", 3, 0.8f, 0.7f, "#EDE7E3", "#D7CCC8"),
        Animal("Snake", 3, 2.2f, 0.3f, "#6B8E23", "#556B2F"),
        Animal("Spider", 3, 1.2f, 0.5f, "#3E2723", "#212121"),
        Animal("Penguin", 4, 0.8f, 1.1f, "#263238", "#FFFFFF"),
        Animal("Wolf", 4, 1.6f, 1.1f, "#8D8D8D", "#6D6D6D"),
        Animal("Deer", 4, 1.8f, 1.6f, "#A1887F", "#8D6E63"),
        Animal("Cow", 5, 2.4f, 1.6f, "#FAFAFA", "#3E3E3E"),
        Animal("Horse", 5, 2.4f, 1.9f, "#8D5524", "#6D4018"),
        Animal("Bear", 5, 2.2f, 1.5f, "#5D4037", "#4E342E"),
        Animal("Giraffe", 5, 2.6f, 4.8f, "#E8B04B", "#C48A2C"),
        Animal("Elephant", 5, 3.6f, 3.2f, "#90A4AE", "#78909C"),
        // 6-9: vans, buses, kiosks, trucks and small houses
        Vehicle("Van", 6, 5.2f, 2.1f, 2.3f, "#ECEFF1", "#90A4AE", 0.3f),
        Vehicle("Ambulance", 6, 5.4f, 2.1f, 2.4f, "#FFFFFF", "#E53935", 0.3f, livery: true),
        Vehicle("Bus", 7, 10.0f, 2.5f, 3.2f, "#F9A825", "#263238", 0.9f),
        Building("Kiosk", 7, 3.0f, 3.0f, 3.2f, "#26A69A", "#FF7043", Roof.Flat, kit: BuildingKit.City),
        Vehicle("Truck", 8, 8.0f, 2.5f, 3.4f, "#546E7A", "#CFD8DC", 0.25f),
        Building("Cottage", 8, 6.0f, 5.5f, 5.5f, "#FFE0B2", "#C0392B", Roof.Pointed, kit: BuildingKit.City),
        Vehicle("FireTruck", 9, 9.0f, 2.5f, 3.4f, "#D32F2F", "#EEEEEE", 0.25f, livery: true),
        Building("Bungalow", 9, 7.0f, 6.0f, 5.0f, "#B3E5FC", "#455A64", Roof.Pointed, kit: BuildingKit.City),
        // 10-14: houses, shops, the petrol station and small blocks
        Building("House", 10, 7.0f, 6.5f, 8.0f, "#FFCCBC", "#8D6E63", Roof.Pointed, kit: BuildingKit.City),
        Building("Shop", 11, 8.0f, 7.0f, 6.5f, "#F48FB1", "#AD1457", kit: BuildingKit.City),
        Structure("PetrolStation", 12, Box(0, 0, 0, 9, 0.2f, 7, "#B0BEC5"),
            Box(-3.2f, 0, 0, 0.5f, 4.5f, 0.5f, "#ECEFF1"), Box(3.2f, 0, 0, 0.5f, 4.5f, 0.5f, "#ECEFF1"),
            Box(0, 4.5f, 0, 9, 0.6f, 6.5f, "#E53935"), Box(-1.5f, 0, 0, 1, 1.6f, 0.6f, "#FFEB3B"), Box(1.5f, 0, 0, 1, 1.6f, 0.6f, "#FFEB3B")),
        Building("Flats", 13, 9.0f, 8.5f, 12.0f, "#CE93D8", "#6A1B9A", kit: BuildingKit.City),
        Building("CornerBlock", 14, 9.5f, 9.0f, 15.0f, "#FFF59D", "#F57F17", kit: BuildingKit.City),
        // 15-20: apartment blocks, towers, the stadium and the landmark
        Building("Apartments", 15, 10.0f, 9.5f, 20.0f, "#80CBC4", "#00695C", kit: BuildingKit.City),
        Building("HighRise", 16, 10.0f, 10.0f, 26.0f, "#90CAF9", "#1565C0", kit: BuildingKit.City),
        Building("Offices", 17, 11.0f, 10.0f, 32.0f, "#B0BEC5", "#37474F", kit: BuildingKit.City),
        Building("Tower", 18, 11.0f, 11.0f, 40.0f, "#81D4FA", "#0277BD", Roof.Spire, kit: BuildingKit.City),
        Structure("Stadium", 19, Cylinder(0, 0, 0, 22f, 6f, "#E0E0E0"), Cylinder(0, 6f, 0, 22.6f, 1.2f, "#D81B60"),
            Cylinder(0, 0.05f, 0, 17f, 6.1f, "#66BB6A")).Weighted(0.2f),
        Building("SkyNeedle", 20, 14.0f, 14.0f, 64.0f, "#FFD54F", "#FF6F00", Roof.Spire, maxBands: 10, kit: BuildingKit.City),
    };
}
