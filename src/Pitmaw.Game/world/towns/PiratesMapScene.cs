/*
 * Gives the shared town scene builder its "Pirates" name and theme.
 */
namespace Pitmaw.World.Towns;

public sealed class PiratesMapScene : TownSceneBuilder
{
    public override string Name => "Pirates";
    protected override TownTheme CreateTheme() => TownThemes.Pirates();
}
