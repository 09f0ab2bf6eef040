using Pitmaw.Engine;
using Pitmaw.Game.Tests.Services;
using Pitmaw.Progression.Achievements;
using Pitmaw.Progression.Skins;
using Pitmaw.Services.Settings;

namespace Pitmaw.Game.Tests.Progression;

/// <summary>A run on its own data folder with the settings, the skin catalogue and an achievement manager of the authored list.</summary>
public sealed class AchievementRun : IDisposable
{
    public readonly DataFolderRun Run = new();
    public readonly TestClock Clock = new(new DateTime(2026, 3, 10, 12, 0, 0));
    public ABTestLoader Settings { get; private set; } = null!;
    public AchievementManager Manager { get; private set; } = null!;

    public AchievementRun(bool useCurrency = false, bool missions = false) => Start(useCurrency, missions);

    /// <summary>Quits and relaunches on the same folder: a new scene with a new manager.</summary>
    public void NextRun(bool useCurrency = false, bool missions = false)
    {
        Run.NextRun();
        Start(useCurrency, missions);
    }

    private void Start(bool useCurrency, bool missions)
    {
        Run.Runtime.SetService<TimeProvider>(Clock);
        Settings = new SceneObject("Settings").AddComponent<ABTestLoader>();
        Settings.currencyConfig.UseCurrency = useCurrency;
        Settings.generalConfig.IsMissionsEnabled = missions;
        TestServices.Profile();
        TestServices.Publisher();
        SkinManager.AddToScene();
        Manager = new SceneObject(AchievementManager.OBJECT_NAME).AddComponent<AchievementManager>();
        Run.Host.Step();
    }

    public Achievement ForSkin(int skin) => Manager.GetAchievementForSkin(skin)!;

    public void Dispose() => Run.Dispose();
}
