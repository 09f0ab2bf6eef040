using Pitmaw.Engine;
using Pitmaw.Match;
using Pitmaw.Harness.Sandbox;
using Pitmaw.Services.Sdk;
using Pitmaw.World.Towns;

namespace Pitmaw.Harness.Scenes;

/// <summary>
/// Every scene made for building and checking the game, opened by name (<c>--scene</c>); none is part of a
/// player's run. A new development scene is added here, so the host can list it and the smoke test opens it.
/// </summary>
public static class DevelopmentScenes
{
    public static IReadOnlyList<ISceneBuilder> All() =>
    [
        new SandboxScene(), new SandboxDemoScene(), new CitySandboxScene(), new PiratesSandboxScene(), new MarsSandboxScene(),
        ..TownSandboxAtLevelScene.All(),
        ..SeeThroughStage.All(), new CityOverviewScene(), new PiratesOverviewScene(), new MarsOverviewScene(),
        new CanvasDemo(), new CanvasWorldDemo(), new LoadingScreenDemo(), new SkinGallery(), new SdkScreensScene(),
        new HudCountdownScene(), new HudMatchScene(), new HudFrenzyScene(), new HudDeathScene(), new HudExtraTimeScene(),
        new HudHalfTimeScene(), new HudGameOverScene(), new HudChestsScene(), new HudPauseScene(), new HudMatchAt30Scene(), new HudMatchAt110Scene(), new HudPowerUpScene(), new HudChaseScene(), new WidgetGallery(), new RankUpDemo(), new TrafficHoleDemo(), new SettingsPopupDemo(), new JunkyardDemo(), new StringTablesDemo(),
        ..ModeStageScene.All(), ..TesterWindowDemo.All(),
        ..SkinShopDemo.All(), ..HomePopupDemo.All(), ..SwallowFitDemo.All(), new ReplayWatchDemo(),
    ];

    public static IEnumerable<string> Names() => All().Select(s => s.Name);
}
