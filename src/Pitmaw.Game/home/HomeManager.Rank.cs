namespace Pitmaw.Home;

public sealed partial class HomeManager
{
    public void UpdateRankBar() { }
}
public sealed class HomeLevelStub : Pitmaw.Engine.Component { public void DisplayWithAnimation(bool s) { } }
