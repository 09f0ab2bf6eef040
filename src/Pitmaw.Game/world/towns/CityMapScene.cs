/*
 * Gives the shared town scene builder its "City" name and theme.
 */
namespace Pitmaw.World.Towns;

public sealed class CityMapScene : TownSceneBuilder
{
    public override string Name => "City";
    protected override TownTheme CreateTheme() => TownThemes.City();
}
