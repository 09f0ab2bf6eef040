/*
 * Checks the order in which DataPaths.Resolve picks the data folder: the --data-dir flag, then
 * PITMAW_DATA_DIR, then a default that ends in Pitmaw. The environment is passed in as a lookup
 * function, so no test changes the variables of the process. The Linux cases return early, and so
 * pass, on other systems.
 */
namespace Pitmaw.Engine.Tests;

public class DataPathsTests
{
    /// <summary>
    /// A name that is not listed gives null, as an unset variable does: FirstOrDefault then yields
    /// the default tuple, whose Value is null.
    /// </summary>
    private static Func<string, string?> Env(params (string Name, string Value)[] vars) =>
        name => vars.FirstOrDefault(v => v.Name == name).Value;

    [Fact]
    public void FlagBeatsTheEnvironmentWhichBeatsTheDefault()
    {
        var env = Env(("PITMAW_DATA_DIR", "/tmp/from-env"));
        Assert.Equal("/tmp/from-flag", DataPaths.Resolve(new[] { "game", "--data-dir", "/tmp/from-flag" }, env));
        Assert.Equal("/tmp/from-env", DataPaths.Resolve(new[] { "game" }, env));
        Assert.EndsWith("Pitmaw", DataPaths.Resolve(new[] { "game" }, Env()));
    }

    /// <summary>
    /// The flag comes last, before an empty string, or before another option; in each case it
    /// counts as not given.
    /// </summary>
    [Theory]
    [InlineData("--data-dir")]
    [InlineData("--data-dir", "")]
    [InlineData("--data-dir", "--headless")]
    public void AFlagWithoutAFolderFallsBackToTheEnvironment(params string[] args)
    {
        Assert.Equal("/tmp/from-env", DataPaths.Resolve(["game", .. args], Env(("PITMAW_DATA_DIR", "/tmp/from-env"))));
    }

    [Fact]
    public void LinuxDefaultFollowsXdgDataHome()
    {
        if (!OperatingSystem.IsLinux()) return;
        Assert.Equal("/data/home/Pitmaw", DataPaths.Resolve(Array.Empty<string>(), Env(("XDG_DATA_HOME", "/data/home"))));
        Assert.EndsWith(Path.Combine(".local", "share", "Pitmaw"), DataPaths.Resolve(Array.Empty<string>(), Env()));
    }

    [Theory]
    [InlineData("/no/such/home")]
    [InlineData("relative/home")]
    [InlineData("")]
    public void AHomeThatIsNoFolderGivesWayToTheAccountsHome_NeverTheWorkingFolder(string home)
    {
        if (!OperatingSystem.IsLinux()) return;
        var account = AccountHome.Lookup();
        Assert.NotNull(account);

        var folder = DataPaths.Resolve(Array.Empty<string>(), Env(("HOME", home)));

        Assert.Equal(Path.Combine(account!, ".local", "share", "Pitmaw"), folder);
    }

    [Fact]
    public void AHomeThatIsAFolderIsTheOneUsed()
    {
        if (!OperatingSystem.IsLinux()) return;
        var home = Directory.CreateTempSubdirectory("pitmaw-home-");
        try
        {
            Assert.Equal(Path.Combine(home.FullName, ".local", "share", "Pitmaw"), DataPaths.Resolve(Array.Empty<string>(), Env(("HOME", home.FullName))));
        }
        finally
        {
            // Delete without recursion throws on a folder that is not empty, so this also fails if
            // Resolve created anything under the home.
            home.Delete();
        }
    }
}
