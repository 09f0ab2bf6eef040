using Pitmaw.Engine;
using Pitmaw.Progression;

namespace Pitmaw.Home;

/// <summary>The player's name field: shows the stored name, stores a new one when an edit ends.</summary>
public sealed class HomePseudo : Component
{
    /// <summary>The default name in Chinese, and in every other language.</summary>
    public const string DEFAULT_PSEUDO_CHINESE = "高手留个名吧";
    public const string DEFAULT_PSEUDO = PlayerData.DEFAULT_PSEUDO;

    public UITextInput? pseudoField;

    protected override void OnWake()
    {
        if (pseudoField == null) return;
        // Room for letters made of two characters while typing; the stored name is cut by letters.
        pseudoField.MaxLength = PseudoText.MAX_LENGTH * 2;
        pseudoField.EditEnded += CALLBACK_EVENT_OnChangePseudo;
    }

    /// <summary>
    /// The stored name for this language: the other language's default name becomes this one's (and is saved),
    /// any name the player chose stays.
    /// </summary>
    public static string InitPseudo(PlayerData profile, bool chinese)
    {
        var mine = chinese ? DEFAULT_PSEUDO_CHINESE : DEFAULT_PSEUDO;
        var other = chinese ? DEFAULT_PSEUDO : DEFAULT_PSEUDO_CHINESE;
        if (profile.Pseudo == other)
        {
            profile.Pseudo = mine;
            profile.SaveData();
        }
        return profile.Pseudo;
    }

    public void SetPseudo(string pseudo)
    {
        if (pseudoField != null) pseudoField.Text = pseudo;
    }

    public void SetColor(Color color)
    {
        if (pseudoField != null) pseudoField.TextColor = color;
    }

    /// <summary>An entry with nothing printable puts the stored name back; any other becomes the stored name.</summary>
    public void CALLBACK_EVENT_OnChangePseudo(string newPseudo)
    {
        var profile = PlayerData.Instance;
        var clean = PseudoText.Clean(newPseudo);
        if (clean.Length > 0 && clean != profile.Pseudo)
        {
            profile.Pseudo = clean;
            profile.SaveData();
        }
        SetPseudo(profile.Pseudo);
    }
}
