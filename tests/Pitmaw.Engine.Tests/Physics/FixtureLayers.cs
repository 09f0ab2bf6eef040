namespace Pitmaw.Engine.Tests.Physics;

/// <summary>
/// A small layer table shaped like the game's: ground objects, and per hole a trigger layer, a layer for the
/// hole's solid pieces and a private in-hole layer. In-hole objects meet only their own hole's pieces; hole triggers
/// see ground objects and their own hole's in-hole objects; nothing but in-hole objects meets hole pieces.
/// </summary>
internal static class FixtureLayers
{
    public const int DEFAULT_LAYER = 0;
    public const int ON_GROUND_LAYER = 1;
    public const int INVISIBLE_WALL_LAYER = 2;
    public static readonly int[] Holes = { 2, 3 };

    public static int Hole(int n) => 10 + n;
    public static int AlternateHole(int n) => 20 + n;
    public static int InHole(int n) => 25 + n;

    public static void Apply(PhysicsLayerTable t)
    {
        t.Define(ON_GROUND_LAYER, "OnGround");
        t.Define(INVISIBLE_WALL_LAYER, "InvisibleWall");
        foreach (var n in Holes)
        {
            t.Define(Hole(n), $"Hole{n}");
            t.Define(AlternateHole(n), $"AlternateHole{n}");
            t.Define(InHole(n), $"InHole{n}");
        }
        foreach (var n in Holes)
        {
            t.SetCollision(InHole(n), DEFAULT_LAYER, false);
            for (var layer = 0; layer < PhysicsLayerTable.COUNT; layer++)
            {
                t.SetCollision(AlternateHole(n), layer, layer == InHole(n));
                t.SetCollision(Hole(n), layer, layer == ON_GROUND_LAYER || layer == InHole(n));
            }
            foreach (var m in Holes) t.SetCollision(InHole(n), InHole(m), false);
        }
    }
}
