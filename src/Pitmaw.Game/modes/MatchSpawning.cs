using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Match;
using Pitmaw.Progression;
using Pitmaw.Progression.Skins;
using Pitmaw.Services;
using Pitmaw.Services.Texts;

namespace Pitmaw.Modes;

/// <summary>
/// How every mode puts its holes on the map: clones of the scene's hole template, the player's dressed from the
/// profile and the application object, the bots' skins and names drawn from the catalogue and the name lists.
/// </summary>
public static class MatchSpawning
{
    public const string PLAYER_OBJECT_NAME = "Player Local";
    public const int PLAYER_HOLE_LAYER_INDEX = 6;
    /// <summary>Bots share the six bot layers.</summary>
    public const int BOT_LAYER_COUNT = 6;
    public const float PLAYER_GROW_DELAY = 1.5f;

    /// <summary>A switched-on clone of <paramref name="template"/> at <paramref name="position"/>.</summary>
    public static Hole CloneHole(Hole template, string name, Vector3 position)
    {
        var clone = template.SceneObject.Clone();
        clone.Name = name;
        clone.Position = Vector3.Zero;
        clone.SetActive(true);
        var hole = clone.GetComponent<Hole>()!;
        clone.Position = position;
        return hole;
    }

    /// <summary>
    /// The local player's hole: joystick steering, id 0, the profile's name and the chosen skin, level 1 (or level 2
    /// grown in after a moment when the run asked for a bigger start), the player's layer and no crown.
    /// </summary>
    public static Hole SpawnPlayer(Hole template, Vector3 point, IReadOnlyList<SkinParameters> skins, int rank)
    {
        var hole = CloneHole(template, PLAYER_OBJECT_NAME, Vector3.Zero);
        hole.SceneObject.AddComponent<HoleJoystickController>();
        hole.SceneObject.Position = point;
        hole.PlayerId = 0;
        hole.IsLocalPlayer = true;
        hole.SetPseudo(PlayerData.Instance.Pseudo);
        if (PlayerSkin(skins, App.Instance?.currentSkinIndex ?? 0) is { } skin) hole.SetSkin(skin);
        var bigStart = App.Instance?.enableBigStart ?? false;
        hole.SetLevel(bigStart ? 2 : 1, bigStart, PLAYER_GROW_DELAY);
        hole.SetHoleLayerIndex(PLAYER_HOLE_LAYER_INDEX);
        hole.ShowCrown(false);
        hole.SetRank(rank);
        MatchCameraRig.Follow(hole);
        return hole;
    }

    /// <summary>The catalogue skin the player chose, or the first one when that index is unknown.</summary>
    public static SkinParameters? PlayerSkin(IReadOnlyList<SkinParameters> skins, int index) =>
        skins.FirstOrDefault(s => s.skinIndex == index) ?? skins.FirstOrDefault();

    /// <summary>The skins bots may wear, shuffled, without the player's; a short list is said in the log (skins then repeat).</summary>
    public static List<SkinParameters> BotSkins(IReadOnlyList<SkinParameters> catalogue, int bots, string match)
    {
        var playerSkin = App.Instance?.currentSkinIndex ?? 0;
        var botSkins = catalogue.Where(s => s.isAvailableForBots && s.skinIndex != playerSkin).ToList();
        GameRandom.Shuffle(botSkins);
        if (botSkins.Count < bots) Log.Warning($"{match}: only {botSkins.Count} skins for {bots} bots; some repeat.");
        return botSkins;
    }

    /// <summary>A bot's look and name: skin <paramref name="i"/> of the shuffled list (wrapping), a random name of the language.</summary>
    public static void DressBot(Hole hole, int i, List<SkinParameters> botSkins, string[] names)
    {
        if (botSkins.Count > 0) hole.SetSkin(botSkins[i % botSkins.Count]);
        hole.SetPseudo(names.Length > 0 ? names[GameRandom.Range(0, names.Length)] : hole.SceneObject.Name);
        hole.ShowCrown(false);
    }

    /// <summary>The bot names of the player's language.</summary>
    public static string[] BotNames() => StringDatabase.BotNames(LocalizationManager.GetLanguage());
}
