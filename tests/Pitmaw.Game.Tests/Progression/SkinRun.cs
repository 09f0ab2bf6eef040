using Pitmaw.Engine;
using Pitmaw.Game.Tests.Services;
using Pitmaw.Progression;
using Pitmaw.Progression.Skins;
using Pitmaw.Services;
using Pitmaw.Services.Settings;

namespace Pitmaw.Game.Tests.Progression;

/// <summary>A run on its own data folder with the skin catalogue, the currency settings and a tiny achievement recorder.</summary>
public sealed class SkinRun : IDisposable
{
    public sealed class Achievements : IProgressAchievements
    {
        public readonly List<string> Log = new();
        public void SetSkinsUsed(int count) => Log.Add($"skins used {count}");
        public void SetRank(int rank) => Log.Add($"rank {rank}");
        public string? Description(int skinIndex) => skinIndex == 19 ? "TXT_ACH_ZOO" : null;
    }

    public readonly DataFolderRun Run = new();
    public readonly Achievements Recorded = new();

    public SkinRun(string prices = "", bool useCurrency = false, double totalMass = 0) => Prepare(prices, useCurrency, totalMass);

    /// <summary>Quits and relaunches on the same folder, with these settings and this total mass.</summary>
    public void NextRun(string prices, bool useCurrency, double totalMass)
    {
        Run.NextRun();
        Prepare(prices, useCurrency, totalMass);
    }

    private void Prepare(string prices, bool useCurrency, double totalMass)
    {
        var settings = new SceneObject("Settings").AddComponent<ABTestLoader>();
        settings.currencyConfig.UseCurrency = useCurrency;
        settings.currencyConfig.SkinPricesString = prices;
        GameServices.Register<IProgressAchievements>(Recorded);
        TestServices.Profile().TotalMass = totalMass;
    }

    /// <summary>A manager with the authored catalogue, started (its mass unlocks done).</summary>
    public SkinManager StartManager()
    {
        TestServices.Publisher();
        var manager = new SceneObject("Skins").AddComponent<SkinManager>();
        Run.Host.Step();
        return manager;
    }

    public static int[] LockedIndices(SkinManager manager) =>
        manager.Skins.Where(s => !PlayerData.Instance.IsSkinUnlocked(s.skinIndex)).Select(s => s.skinIndex).ToArray();

    public void Dispose() => Run.Dispose();
}
