namespace Pitmaw.Progression;

/// <summary>What a match reads from and writes into the persistent player profile.</summary>
public interface IMatchProfile
{
    /// <summary>Currency mass of the last match.</summary>
    double CollectedMass { get; set; }

    /// <summary>The last time a match ended (UTC), or null before the first.</summary>
    DateTime? LastPlayTime { get; set; }

    /// <summary>Number of animals in the profile's animal list.</summary>
    int AnimalCount { get; }

    int CapturedAnimalCount { get; }

    bool HasCapturedAnimal(string animalId);

    void AddCapturedAnimal(string animalId);

    void SaveData();
}
