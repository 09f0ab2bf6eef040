/*
 * Forwards static calls to the layer table of the current runtime's physics world. The table is
 * looked up on each call, so layer names and collision pairs belong to one runtime and do not
 * carry over to another.
 */
namespace Pitmaw.Engine;

/// <summary>Shortcut to the current runtime's <see cref="PhysicsLayerTable"/>.</summary>
public static class PhysicsLayers
{
    private static PhysicsLayerTable Table =>
        Runtime.RequireCurrent().Physics.Layers;

    public static void Define(int index, string name) => Table.Define(index, name);
    public static int NameToLayer(string name) => Table.NameToLayer(name);
    public static string LayerToName(int index) => Table.LayerToName(index);
    public static void SetCollision(int a, int b, bool collide) => Table.SetCollision(a, b, collide);
    public static bool Collides(int a, int b) => Table.Collides(a, b);
    public static int CollisionMask(int layer) => Table.CollisionMask(layer);
    public static int Mask(params string[] names) => Table.Mask(names);
}
