namespace Pitmaw.Match;

/// <summary>The match's death panel as the player's hole sees it: up while the death countdown runs.</summary>
public interface IDeathPanel
{
    void ShowDeath();

    void HideDeath();
}
