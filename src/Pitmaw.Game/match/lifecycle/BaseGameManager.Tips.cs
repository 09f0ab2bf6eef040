using Pitmaw.Engine;
using Pitmaw.Services.Texts;

namespace Pitmaw.Match.Lifecycle;

public abstract partial class BaseGameManager
{
    public const string TIPS_KEY = "TIPS";
    public const int TIPS_COUNT = StringDatabase.TIPS_COUNT;

    /// <summary>The loading-screen tips in the order a new player first sees them.</summary>
    public static IReadOnlyList<string> Tips => StringDatabase.LIST_TIPS;

    /// <summary>A tip key for the loading screen: the first eleven in order, then drawn at random.</summary>
    public string GetRandomTips()
    {
        var settings = Stores.Settings;
        var seen = StoredNumber.Read(settings, TIPS_KEY, 0, TIPS_COUNT);
        if (seen >= TIPS_COUNT) return Tips[GameRandom.Range(0, TIPS_COUNT)];
        settings.SetInt(TIPS_KEY, seen + 1);
        return Tips[seen];
    }
}
