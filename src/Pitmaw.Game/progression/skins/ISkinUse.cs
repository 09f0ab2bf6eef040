namespace Pitmaw.Progression.Skins;

/// <summary>Skin bookkeeping a match reports to.</summary>
public interface ISkinUse
{
    void RegisterSkinUse(int skinIndex);

    /// <summary>Announces a newly captured animal with the share of the collection now complete.</summary>
    void ShowAnimalNotification(string animalName, float fraction);
}
