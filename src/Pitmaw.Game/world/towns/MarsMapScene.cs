/*
 * Gives the shared town scene builder its "Mars" name and theme.
 */
namespace Pitmaw.World.Towns;

public sealed class MarsMapScene : TownSceneBuilder
{
    public override string Name => "Mars";
    protected override TownTheme CreateTheme() => TownThemes.Mars();
}
