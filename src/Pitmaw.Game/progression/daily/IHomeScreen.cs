namespace Pitmaw.Progression.Daily;

/// <summary>What the home screen lends the popups over it (registered by the home screen while it runs).</summary>
public interface IHomeScreen
{
    /// <summary>True brings the home controls in, false sends them away.</summary>
    void DisplayHomeUI(bool state);

    void UpdateRankBar();
}
