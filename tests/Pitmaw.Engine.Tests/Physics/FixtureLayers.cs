namespace Pitmaw.Engine.Tests.Physics;

/// <summary>
/// A small layer table shaped like the game's: ground objects, and per hole a trigger layer, a layer for the
/// hole's solid pieces and a private in-hole layer. In-hole objects meet only their own hole's pieces; hole triggers
/// see ground objects and their own hole's in-hole objects; nothing but in-hole objects meets hole pieces.
/// </summary>
internal static class FixtureLayers
{
    public const int Default = 0;
    public const int OnGround = 1;
    public const int InvisibleWall = 2;
    public static readonly int[] Holes = { 2, 3 };

    public static int Hole(int n) => 10 + n;
    public static int AlternateHole(int n) => 20 + n;
    public static int InHole(int n) => 25 + n;

    public static void Apply(PhysicsLayerTable t)
    {
        t.Define(OnGround, "OnGround");
        t.Define(InvisibleWall, "InvisibleWall");
        foreach (var n in Holes)
        {
            t.Define(Hole(n), $"Hole{n}");
            t.Define(AlternateHole(n), $"AlternateHole{n}");
            t.Define(InHole(n), $"InHole{n}");
        }
        foreach (var n in Holes)
        {
            t.SetCollision(InHole(n), Default, false);
            for (var layer = 0; layer < PhysicsLayerTable.Count; layer++)
            {
                t.SetCollision(AlternateHole(n), layer, layer == InHole(n));
                t.SetCollision(Hole(n), layer, layer == OnGround || layer == InHole(n));
            }
            foreach (var m in Holes) t.SetCollision(InHole(n), InHole(m), false);
        }
    }
}
