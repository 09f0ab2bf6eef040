namespace Pitmaw.Match.Lifecycle;

/// <summary>Pays rank experience (stars) to the player.</summary>
public interface IRankRewards
{
    void AddXpReward(int stars);
}
