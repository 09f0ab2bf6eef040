using Pitmaw.Engine;

namespace Pitmaw.Home;

/// <summary>The game's title: the Chinese logo for Chinese players, the Latin one for everyone else.</summary>
public sealed class HomeTitle : Component
{
    public SceneObject? title;
    public SceneObject? titleChinese;

    protected override void OnStart()
    {
        var chinese = HomeLanguage.IsChinese;
        titleChinese?.SetActive(chinese);
        title?.SetActive(!chinese);
    }
}
