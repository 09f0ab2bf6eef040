/*
 * Holds the fixed list of standard props and maps a kind to the builder that shapes it.
 * BuildTemplate joins the two steps: it picks a builder by the look's Kind and runs its Build. A
 * look need not come from the list, as long as its kind has a builder.
 */
using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Match;

namespace Pitmaw.World.Props;

/// <summary>
/// The standard props across the size classes, and the builder of each kind. A prop of class k fits an opening of
/// 2k: its footprint's diagonal stays under 1.8 k.
/// </summary>
public static class PropCatalogue
{
    /// <summary>
    /// Ordered by rising size class. The footprint rule is kept by hand, so check it when changing
    /// a size: House, 8 x 9, has a diagonal of about 12.04, under 1.8 * 10 = 18. Looks without a
    /// type count as InanimateObject.
    /// </summary>
    public static readonly IReadOnlyList<PropLook> Standard =
    [
        new PropLook("Person", PropKind.Person, 1, new Vector3(0.5f, 1.8f, 0.5f), new Color(0.2f, 0.45f, 0.85f), new Color(0.95f, 0.78f, 0.6f), FallingObjectType.People),
        new PropLook("Bin", PropKind.Bin, 1, new Vector3(0.6f, 1f, 0.6f), new Color(0.25f, 0.55f, 0.3f), new Color(0.2f, 0.2f, 0.2f)),
        new PropLook("Bench", PropKind.Bench, 3, new Vector3(1.8f, 1f, 0.6f), new Color(0.6f, 0.4f, 0.2f), new Color(0.25f, 0.25f, 0.28f)),
        new PropLook("Tree", PropKind.Tree, 4, new Vector3(2.4f, 5f, 2.4f), new Color(0.3f, 0.65f, 0.25f), new Color(0.45f, 0.3f, 0.15f)),
        new PropLook("Car", PropKind.Car, 5, new Vector3(1.8f, 1.5f, 4f), new Color(0.85f, 0.2f, 0.2f), new Color(0.7f, 0.85f, 0.95f), FallingObjectType.Vehicle),
        new PropLook("House", PropKind.House, 10, new Vector3(8f, 8f, 9f), new Color(0.95f, 0.88f, 0.7f), new Color(0.75f, 0.3f, 0.25f), FallingObjectType.Building),
        new PropLook("Tower", PropKind.Tower, 16, new Vector3(12f, 32f, 12f), new Color(0.75f, 0.75f, 0.8f), new Color(0.4f, 0.4f, 0.45f), FallingObjectType.Building),
    ];

    /// <summary>
    /// A new PropKind needs an arm here as well; without one it compiles but throws when its
    /// template is built.
    /// </summary>
    public static PropBuilder BuilderFor(PropKind kind) => kind switch
    {
        PropKind.Person => new PersonBuilder(),
        PropKind.Bin => new BinBuilder(),
        PropKind.Bench => new BenchBuilder(),
        PropKind.Tree => new TreeBuilder(),
        PropKind.Car => new CarBuilder(),
        PropKind.House => new HouseBuilder(),
        PropKind.Tower => new TowerBuilder(),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, null),
    };

    /// <summary>A switched-off template of the prop.</summary>
    public static SceneObject BuildTemplate(PropLook look) => BuilderFor(look.Kind).Build(look);
}
