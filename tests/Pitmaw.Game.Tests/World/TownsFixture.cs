using Pitmaw.World.Towns;

namespace Pitmaw.Game.Tests.World;

/// <summary>Lays the three towns out once for every test that reads them.</summary>
public sealed class TownsFixture
{
    public Dictionary<string, TownLayout> Layouts { get; } =
        TownThemes.All().ToDictionary(t => t.Name, TownLayoutGenerator.Generate);

    public static TheoryData<string> Names => new() { "City", "Pirates", "Mars" };
}
