using Pitmaw.Engine;

namespace Pitmaw.Match.Lifecycle;

public abstract partial class BaseGameManager
{
    public const string TIPS_KEY = "TIPS";
    public const int TIPS_COUNT = 11;

    /// <summary>The loading-screen tips in the order a new player first sees them.</summary>
    public static readonly IReadOnlyList<string> Tips =
        Enumerable.Range(0, TIPS_COUNT).Select(i => $"TXT_LOADING_TIPS_{i}").ToArray();

    /// <summary>A tip key for the loading screen: the first eleven in order, then drawn at random.</summary>
    public string GetRandomTips()
    {
        var settings = Stores.Settings;
        var seen = settings.GetInt(TIPS_KEY, 0);
        if (seen >= TIPS_COUNT) return Tips[GameRandom.Range(0, TIPS_COUNT)];
        settings.SetInt(TIPS_KEY, seen + 1);
        return Tips[seen];
    }
}
