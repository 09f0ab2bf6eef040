using Pitmaw.Engine;

namespace Pitmaw.Progression;

// What a match reads and writes, in the match's own terms.
public sealed partial class PlayerData
{
    double IMatchProfile.CollectedMass
    {
        get => CollectedMass;
        set => CollectedMass = value;
    }

    DateTime? IMatchProfile.LastPlayTime
    {
        get => GetLastTime();
        set => Stores.Settings.SetString(PLAYER_PREFS_LAST_CONNECTION, ProfileText.FormatDate(value ?? DateTime.UtcNow));
    }

    int IMatchProfile.AnimalCount => animalList.Length;

    int IMatchProfile.CapturedAnimalCount => GetCapturedAnimalsCount();
}
