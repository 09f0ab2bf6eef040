using Pitmaw.Engine;

namespace Pitmaw.Match;

/// <summary>
/// The physics layer table of a match. Each hole index n (0..6) has three layers: its detection volumes
/// ("Hole{n}"), its solid rim and shaft ("AlternateHole{n}") and the objects hanging over or falling into it
/// ("InHole{n}"). Objects on "OnGround" rest on the ground and pass through every hole's pieces; an object on
/// "InHole{n}" passes through the ground and collides with hole n's pieces only.
/// </summary>
public static class HoleLayers
{
    public const int HOLE_INDEX_COUNT = 7;
    public const int LOCAL_PLAYER_INDEX = 6;

    public const string DEFAULT = "Default";
    public const string ON_GROUND = "OnGround";
    public const string INVISIBLE_WALL = "InvisibleWall";
    public const string HOLE_FORMAT = "Hole{0}";
    public const string ALTERNATE_HOLE_FORMAT = "AlternateHole{0}";
    public const string IN_HOLE_FORMAT = "InHole{0}";

    private const int FIRST_HOLE_LAYER = 3;

    public const int DEFAULT_LAYER = 0;
    public const int ON_GROUND_LAYER = 1;
    public const int INVISIBLE_WALL_LAYER = 2;

    public static int Hole(int n) => FIRST_HOLE_LAYER + n;
    public static int AlternateHole(int n) => FIRST_HOLE_LAYER + HOLE_INDEX_COUNT + n;
    public static int InHole(int n) => FIRST_HOLE_LAYER + 2 * HOLE_INDEX_COUNT + n;

    public static string HoleName(int n) => string.Format(HOLE_FORMAT, n);
    public static string AlternateHoleName(int n) => string.Format(ALTERNATE_HOLE_FORMAT, n);
    public static string InHoleName(int n) => string.Format(IN_HOLE_FORMAT, n);

    /// <summary>Every layer of the table with its index.</summary>
    public static IEnumerable<(int Index, string Name)> All()
    {
        yield return (DEFAULT_LAYER, DEFAULT);
        yield return (ON_GROUND_LAYER, ON_GROUND);
        yield return (INVISIBLE_WALL_LAYER, INVISIBLE_WALL);
        for (var n = 0; n < HOLE_INDEX_COUNT; n++)
        {
            yield return (Hole(n), HoleName(n));
            yield return (AlternateHole(n), AlternateHoleName(n));
            yield return (InHole(n), InHoleName(n));
        }
    }

    /// <summary>Layer number of a name of this table, or -1.</summary>
    public static int NameToLayer(string name)
    {
        foreach (var (index, layerName) in All())
            if (layerName == name) return index;
        return -1;
    }

    /// <summary>Names the layers on the current runtime and sets which pairs collide.</summary>
    public static void Define()
    {
        var all = All().ToList();
        foreach (var (index, name) in all) PhysicsLayers.Define(index, name);
        foreach (var (a, _) in all)
            foreach (var (b, _) in all)
                PhysicsLayers.SetCollision(a, b, ShouldCollide(a, b));
    }

    /// <summary>
    /// Ground objects rest on the ground and meet walls, other ground objects and every detection volume. An object
    /// over hole n meets only hole n's pieces and volumes, and the walls and fallback floor. A falling object passes
    /// through every other object: in a town a thing that fits otherwise tips in against a neighbour at the rim too
    /// big to fall (or not yet over the opening) and stays propped up there, and a big one going in with its
    /// neighbours sits on them, wedged in the shaft.
    /// Detection volumes meet each other so cores can find each other.
    /// </summary>
    public static bool ShouldCollide(int a, int b)
    {
        if (a > b) (a, b) = (b, a);
        var inHoleB = IndexOf(b, InHole);
        if (a == DEFAULT_LAYER) return b is DEFAULT_LAYER or ON_GROUND_LAYER;
        if (a == ON_GROUND_LAYER) return b is ON_GROUND_LAYER or INVISIBLE_WALL_LAYER || IndexOf(b, Hole) >= 0;
        if (a == INVISIBLE_WALL_LAYER) return inHoleB >= 0;
        if (IndexOf(a, Hole) is var holeA and >= 0)
            return IndexOf(b, Hole) >= 0 || inHoleB == holeA;
        if (IndexOf(a, AlternateHole) is var solidA and >= 0) return inHoleB == solidA;
        return false;
    }

    /// <summary>Whether <paramref name="layer"/> is some hole's "InHole{n}" layer.</summary>
    public static bool IsInHole(int layer) => IndexOf(layer, InHole) >= 0;

    private static int IndexOf(int layer, Func<int, int> family)
    {
        for (var n = 0; n < HOLE_INDEX_COUNT; n++)
            if (family(n) == layer) return n;
        return -1;
    }
}
