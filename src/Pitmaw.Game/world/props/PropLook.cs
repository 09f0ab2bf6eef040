using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Match;

namespace Pitmaw.World.Props;

/// <summary>The look and rules of one swallowable prop.</summary>
/// <param name="Name">Template name.</param>
/// <param name="Kind">Which builder shapes it.</param>
/// <param name="SizeClass">Points value and default size requirement (1..20).</param>
/// <param name="Size">Footprint width (X), height (Y) and depth (Z) in world units.</param>
/// <param name="Main">Main colour.</param>
/// <param name="Accent">Second colour (roof, cabin, crown, head…).</param>
public sealed record PropLook(
    string Name,
    PropKind Kind,
    int SizeClass,
    Vector3 Size,
    Color Main,
    Color Accent,
    FallingObjectType Type = FallingObjectType.InanimateObject);

public enum PropKind
{
    Person,
    Bin,
    Bench,
    Tree,
    Car,
    House,
    Tower,
}
