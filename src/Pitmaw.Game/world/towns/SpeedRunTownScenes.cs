namespace Pitmaw.World.Towns;

/// <summary>The City's district for the speed run.</summary>
public sealed class CityRunMapScene : TownSceneBuilder
{
    public override string Name => "CityRun";
    protected override TownTheme CreateTheme() => TownThemes.ForSpeedRun(TownThemes.City());
}

/// <summary>The harbour town's quarter for the speed run.</summary>
public sealed class PiratesRunMapScene : TownSceneBuilder
{
    public override string Name => "PiratesRun";
    protected override TownTheme CreateTheme() => TownThemes.ForSpeedRun(TownThemes.Pirates());
}

/// <summary>The Mars base's compound for the speed run.</summary>
public sealed class MarsRunMapScene : TownSceneBuilder
{
    public override string Name => "MarsRun";
    protected override TownTheme CreateTheme() => TownThemes.ForSpeedRun(TownThemes.Mars());
}
