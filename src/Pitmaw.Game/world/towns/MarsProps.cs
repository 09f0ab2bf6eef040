/*
 * Builds the prop list of the Mars colony, from small canisters of size class 1 up to a launch
 * tower of size class 20. Create is the entry point: people, vehicles, buildings and rockets come
 * from makers in PropKit that work out the parts from a few measurements, while Thing and
 * Structure take parts spelled out with the Shapes primitives. In those parts y is the underside
 * of a piece, not its middle, so a stacked piece starts at the height where the one below ends.
 * Nothing is cached: a call builds a new list with new prototypes.
 */
using static Pitmaw.World.Towns.PropKit;
using static Pitmaw.World.Towns.Shapes;

namespace Pitmaw.World.Towns;

/// <summary>The Mars colony: astronauts and supply crates, rovers, domes, and the rockets on their pads.</summary>
public static class MarsProps
{
    /// <summary>
    /// Some entries spell the same hex value out as a literal, such as the Antenna's cone and the
    /// HeavyRocket's body, so changing this constant leaves those as they are.
    /// </summary>
    private const string HULL = "#ECEFF1";
    private const string PANEL = "#283593";
    // The big rovers also stand parked inside the compounds.
    private const PropZone ROVERS = PropZone.Parking | PropZone.Yard;

    /// <summary>
    /// The number after an id is its size class; Person takes none and sets 1 itself. Tags also
    /// decide repainting: Marshal has them and so keeps its shirt, and as its helmeted look shows
    /// neither the default hair nor the default skin colour, it gets no extra colourway, while the
    /// other three suits get three each. Building heights include the roof: ControlTower, 11 by 11
    /// by 36, is a 6.6 spire over 29.4 of wall. In LaunchTower the arm at height 40 spans x 0 to 4,
    /// bridging the rocket's side at 0.5 and the gantry's at 3.5.
    /// </summary>
    public static IReadOnlyList<PropPrototype> Create() => new List<PropPrototype>
    {
        // 1-2
        Person("Astronaut", "#FAFAFA", "#CFD8DC", skin: "#FFB74D", helmet: true),
        Person("Engineer", "#FF7043", "#ECEFF1", skin: "#4FC3F7", helmet: true),
        Person("Scientist", "#AED581", "#ECEFF1", skin: "#FFD54F", helmet: true),
        Person("Marshal", "#37474F", "#263238", skin: "#EF5350", tags: new[] { "PEOPLE_COP" }, helmet: true),
        Thing("Canister", 1, SMALL_THINGS, Cylinder(0, 0, 0, 0.45f, 0.8f, "#FFCA28")),
        Thing("Rock", 1, PropZone.Yard, Blob(0, 0, 0, 0.9f, 0.6f, 0.8f, "#8D4A32")),
        Thing("Beacon", 1, PropZone.Pavement, Cylinder(0, 0, 0, 0.3f, 1.2f, "#90A4AE"), Ball(0, 1.1f, 0, 0.35f, "#FF1744")),
        Thing("SupplyCrate", 2, SMALL_THINGS, Box(0, 0, 0, 1.2f, 1.0f, 1.2f, "#B0BEC5"), Box(0, 0.45f, 0, 1.25f, 0.1f, 1.25f, "#FF6F00")),
        Thing("OxygenTank", 2, SMALL_THINGS, Cylinder(0, 0, 0, 0.7f, 1.7f, "#29B6F6"), Ball(0, 1.4f, 0, 0.7f, "#29B6F6")),
        Thing("Antenna", 2, PropZone.Pavement, Cylinder(0, 0, 0, 0.12f, 2.6f, "#B0BEC5"), Cone(0, 2.4f, 0, 0.9f, 0.4f, "#ECEFF1")),
        Thing("Boulder", 2, PropZone.Yard, Blob(0, 0, 0, 1.8f, 1.2f, 1.5f, "#7B3F2A"))
            .Dressed(Blob(0.4f, 0, 0.3f, 0.8f, 0.6f, 0.7f, "#8D4A32")),
        // 3-5
        Thing("SolarPanel", 3, SMALL_THINGS, Box(0, 0, 0, 0.2f, 1.2f, 0.2f, "#90A4AE"), Box(0, 1.2f, 0, 2.6f, 0.1f, 1.6f, PANEL)),
        Thing("Drone", 3, SMALL_THINGS, Box(0, 0.6f, 0, 1.0f, 0.4f, 1.0f, "#FAFAFA"), Box(0, 1.0f, 0, 2.2f, 0.08f, 0.3f, "#424242"),
            Box(0, 1.0f, 0, 0.3f, 0.08f, 2.2f, "#424242"), Box(0, 0, 0, 0.2f, 0.6f, 0.2f, "#616161")),
        Thing("Dish", 4, SMALL_THINGS, Cylinder(0, 0, 0, 0.4f, 2.0f, "#B0BEC5"), Blob(0, 1.8f, 0, 3.2f, 0.8f, 3.2f, HULL)),
        Thing("IceDrill", 5, SMALL_THINGS, Box(0, 0, 0, 2.6f, 0.5f, 2.6f, "#607D8B"), Box(0, 0.5f, 0, 0.8f, 5.0f, 0.8f, "#FFB300"),
            Cone(0, 0, 0, 0.6f, 0.7f, "#455A64")),
        Vehicle("Buggy", 3, 2.4f, 1.3f, 1.2f, "#FF7043"),
        Vehicle("Rover", 4, 3.8f, 2.0f, 1.8f, HULL, "#FF7043", 0.4f),
        Vehicle("ScoutRover", 5, 4.6f, 2.2f, 2.2f, "#FFCA28", "#37474F", 0.4f),
        // 6-9
        Vehicle("CargoRover", 6, 5.6f, 2.4f, 2.6f, "#B0BEC5", "#FF6F00", 0.3f, ROVERS),
        Structure("PodLander", 7, Cylinder(0, 1f, 0, 3.2f, 2.8f, HULL), Cone(0, 3.8f, 0, 3.2f, 1.6f, "#FF6F00"),
            Box(-1.6f, 0, 0, 0.2f, 1.2f, 0.2f, "#616161"), Box(1.6f, 0, 0, 0.2f, 1.2f, 0.2f, "#616161"),
            Box(0, 0, -1.6f, 0.2f, 1.2f, 0.2f, "#616161"), Box(0, 0, 1.6f, 0.2f, 1.2f, 0.2f, "#616161")),
        Vehicle("Hauler", 7, 9.0f, 2.6f, 3.2f, "#FF8F00", "#ECEFF1", 0.25f, ROVERS),
        Building("MiniDome", 8, 6.0f, 6.0f, 4.0f, "#CFD8DC", "#80DEEA", Roof.Dome, kit: BuildingKit.Mars),
        Vehicle("Crawler", 9, 9.0f, 3.0f, 3.6f, "#546E7A", "#FFCA28", 0.3f, ROVERS),
        Building("Airlock", 9, 6.0f, 5.0f, 5.5f, HULL, "#FF7043", kit: BuildingKit.Mars),
        // 10-14
        Building("HabDome", 10, 8.0f, 8.0f, 6.0f, HULL, "#4DD0E1", Roof.Dome, kit: BuildingKit.Mars),
        Building("Greenhouse", 11, 9.0f, 8.0f, 6.0f, "#A5D6A7", "#C8E6C9", Roof.Dome, kit: BuildingKit.Mars),
        Building("Lab", 12, 10.0f, 8.0f, 8.0f, HULL, "#FF7043", kit: BuildingKit.Mars),
        Building("HabBlock", 13, 10.0f, 10.0f, 11.0f, "#CFD8DC", "#546E7A", kit: BuildingKit.Mars),
        Structure("Reactor", 14, Cylinder(0, 0, 0, 11f, 9f, "#B0BEC5"), Cone(0, 9f, 0, 9f, 3f, "#FFEB3B"),
            Cylinder(0, 0, 0, 11.2f, 1.2f, "#FF6F00")),
        // 15-20
        Rocket("Shuttle", 15, 5.0f, 22f, HULL, "#FF3D00"),
        Building("BigDome", 16, 14.0f, 14.0f, 10.0f, "#E0F7FA", "#4DD0E1", Roof.Dome, kit: BuildingKit.Mars),
        Rocket("Freighter", 17, 6.0f, 30f, "#FAFAFA", "#37474F"),
        Building("ControlTower", 18, 11.0f, 11.0f, 36.0f, HULL, "#FF6F00", Roof.Spire, kit: BuildingKit.Mars),
        Rocket("HeavyRocket", 19, 7.0f, 42f, "#ECEFF1", "#D50000"),
        Structure("LaunchTower", 20, Box(0, 0, 0, 18f, 1f, 18f, "#455A64"), Cylinder(-3f, 1f, 0, 7f, 52f, "#FAFAFA"),
            Cone(-3f, 53f, 0, 7f, 9f, "#D50000"), Box(5f, 1f, 0, 3f, 58f, 3f, "#FF8F00"), Box(2f, 40f, 0, 4f, 1f, 1f, "#FF8F00")),
    };
}
