namespace Pitmaw.Home.Layout;

/// <summary>
/// What stands on each town's model on the home screen, in town units on a square <see cref="MapDioramas.SIDE"/>
/// across: a row of its buildings behind one street, trees or gear behind them, traffic on the lanes, people on
/// the pavements and a strip of open ground (or the harbour) in front. Ids are the town's own props.
/// </summary>
public static class MapDioramaCasts
{
    /// <summary>One prop of the town placed on the model: where its middle stands, its turn in degrees, its colourway.</summary>
    public sealed record Piece(string Id, float X, float Z, float Yaw = 0f, int Colourway = 0);

    // The street runs along x at z = STREET; its lanes, parking and pavements lie this far either side.
    public const float STREET = -8f;
    private const float NEAR_LANE = STREET - 1.7f;
    private const float FAR_LANE = STREET + 1.7f;
    private const float PARKING = STREET + 4.7f;
    private const float BACK_PAVEMENT = STREET + 7f;
    private const float FRONT_PAVEMENT = STREET - 7f;

    public static IReadOnlyList<Piece> City { get; } =
    [
        new("Flats", -18f, 12f, 180f), new("CornerBlock", -5f, 13f, 180f), new("Shop", 8f, 10f, 180f), new("House", 20f, 11f, 180f),
        new("Oak", -25f, 24f), new("Maple", 2f, 24f, 0f, 1), new("Fir", 14f, 22.5f), new("Fir", 25.5f, 23f), new("Maple", 26f, 3f),
        new("Taxi", -12f, NEAR_LANE, 90f), new("CarRed", 11f, FAR_LANE, 270f, 1), new("CarBlue", 21f, PARKING, 270f),
        new("Walker", -7f, BACK_PAVEMENT, 20f), new("Shopper", -5.6f, BACK_PAVEMENT - 0.3f, 200f, 1), new("Officer", 3f, BACK_PAVEMENT, 300f),
        new("Jogger", 14f, FRONT_PAVEMENT, 90f), new("Walker", 24f, FRONT_PAVEMENT + 0.2f, 270f, 2),
        new("Hydrant", -22f, BACK_PAVEMENT), new("Bin", 16f, BACK_PAVEMENT), new("LampPost", 5f, FRONT_PAVEMENT - 0.4f),
        new("Oak", -20f, -22f, 40f, 1), new("Maple", -8f, -24f), new("Bench", -13.5f, -18.5f), new("Bush", -1f, -21f),
        new("Kiosk", 12f, -22f), new("Fir", 22f, -21f), new("Fir", 25f, -25f),
    ];

    public static IReadOnlyList<Piece> Pirates { get; } =
    [
        new("Tavern", -18f, 12f, 180f), new("Chapel", -5f, 14f, 180f), new("Cabin", 8f, 10f, 180f), new("Shack", 18.5f, 8.5f, 180f),
        new("Hut", 23f, 19f, 160f), new("Palm", -25f, 24f), new("TallPalm", 2f, 24f, 70f), new("Jungle", 13f, 23f), new("Palm", 25.5f, 3f, 200f),
        new("OxCart", -11f, NEAR_LANE, 90f), new("HandCart", 12f, FAR_LANE, 270f),
        new("Deckhand", -7f, BACK_PAVEMENT, 20f), new("Merchant", -5.6f, BACK_PAVEMENT - 0.3f, 200f), new("Guard", 3f, BACK_PAVEMENT, 300f),
        new("Buccaneer", 15f, FRONT_PAVEMENT, 180f), new("Deckhand", 22f, FRONT_PAVEMENT + 0.2f, 270f, 1),
        new("Barrel", -21f, FRONT_PAVEMENT), new("Crate", -19.3f, FRONT_PAVEMENT + 0.1f, 15f), new("Barrel", 23f, BACK_PAVEMENT),
        new("Cannon", 7f, FRONT_PAVEMENT + 0.2f, 180f),
        new("Sloop", -8f, -22.5f, 95f), new("FishingBoat", 14f, -22f, 70f),
    ];

    public static IReadOnlyList<Piece> Mars { get; } =
    [
        new("HabBlock", -18f, 12f, 180f), new("HabDome", -5f, 12f), new("Lab", 8f, 10f, 180f), new("Greenhouse", 20f, 11f),
        new("Dish", -25f, 24f, 30f), new("Antenna", 2f, 24f), new("SolarPanel", 13f, 23f), new("SolarPanel", 17f, 23f), new("Boulder", 26f, 3f),
        new("Rover", -11f, NEAR_LANE, 90f), new("Buggy", 12f, FAR_LANE, 270f), new("ScoutRover", 21f, PARKING, 270f),
        new("Astronaut", -7f, BACK_PAVEMENT, 20f), new("Scientist", -5.6f, BACK_PAVEMENT - 0.3f, 200f), new("Engineer", 3f, BACK_PAVEMENT, 300f),
        new("Marshal", 15f, FRONT_PAVEMENT, 90f), new("Astronaut", 23f, FRONT_PAVEMENT + 0.2f, 270f, 1),
        new("Beacon", -22f, BACK_PAVEMENT), new("OxygenTank", 16f, BACK_PAVEMENT), new("Canister", 5f, FRONT_PAVEMENT),
        new("MiniDome", -17f, -22f), new("Boulder", -6f, -23f, 60f), new("Rock", -2f, -19f), new("IceDrill", 6f, -22f),
        new("Dish", 15f, -22f, 200f), new("Rock", 23f, -24f), new("Boulder", 25f, -18.5f),
    ];

    /// <summary>The cast of the town a map plays in (the city's for any other).</summary>
    public static IReadOnlyList<Piece> For(string mapId) => mapId switch
    {
        "Pirates" => Pirates,
        "Mars" => Mars,
        _ => City,
    };
}
