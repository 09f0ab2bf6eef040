namespace Pitmaw.Progression;

/// <summary>What the map choice reads from the player profile.</summary>
public interface IMapProfile
{
    /// <summary>The player's rank experience.</summary>
    int Xp { get; }
    /// <summary>Id of the map of the last match.</summary>
    string LastMap { get; }
}
