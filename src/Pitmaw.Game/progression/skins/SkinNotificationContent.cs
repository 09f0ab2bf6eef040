namespace Pitmaw.Progression.Skins;

/// <summary>What a banner announces: a skin unlocked or bought, or a newly caught animal with the collection's fill.</summary>
public sealed record SkinNotificationContent(SkinNotificationContent.Kind What, SkinParameters? Skin, string AnimalName, float Fill)
{
    public enum Kind { Unlock, Purchase, Animal }

    public static SkinNotificationContent Unlock(SkinParameters skin) => new(Kind.Unlock, skin, "", 1f);

    public static SkinNotificationContent Purchase(SkinParameters skin) => new(Kind.Purchase, skin, "", 1f);

    /// <summary><paramref name="animalName"/> is the animal's name key; <paramref name="fill"/> the share of the collection.</summary>
    public static SkinNotificationContent Animal(string animalName, float fill) => new(Kind.Animal, null, animalName, fill);
}
