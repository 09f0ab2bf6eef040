using Pitmaw.Engine;
using Pitmaw.Harness;
using Pitmaw.Match;
using Pitmaw.Services;

namespace Pitmaw.Game.Tests.Architecture;

/// <summary>
/// The game assembly holds only what a player runs: the development scenes, the scripted players and the soak
/// live in the harness, which the hosts hand to a run; the game reaches them only through its own seams.
/// </summary>
public class HarnessApartTests
{
    private static readonly System.Reflection.Assembly TheGame = typeof(Hole).Assembly;
    private static readonly System.Reflection.Assembly TheHarness = typeof(HarnessWiring).Assembly;

    [Fact]
    public void NeitherTheEngineNorTheGameReferencesTheHarness()
    {
        foreach (var assembly in new[] { typeof(Runtime).Assembly, TheGame })
            Assert.DoesNotContain(assembly.GetReferencedAssemblies(), a => a.Name == TheHarness.GetName().Name);
    }

    [Fact]
    public void NoTypeOfTheGameIsFiledInTheHarnessOrSeatsAScriptedPlayer()
    {
        var misplaced = TheGame.GetTypes()
            .Where(t => t.Namespace?.StartsWith("Pitmaw.Harness", StringComparison.Ordinal) == true
                        || t.IsClass && typeof(IScriptedPlayer).IsAssignableFrom(t))
            .Select(t => t.FullName).ToList();
        Assert.True(misplaced.Count == 0, $"move to src/Pitmaw.Harness: {string.Join(", ", misplaced)}");
    }

    [Fact]
    public void EveryTypeOfTheHarnessIsInItsOwnNamespace()
    {
        var stray = TheHarness.GetTypes()
            .Where(t => t.Namespace != null && !t.Namespace.StartsWith("Pitmaw.Harness", StringComparison.Ordinal))
            .Select(t => t.FullName).ToList();
        Assert.True(stray.Count == 0, string.Join(", ", stray));
    }
}
