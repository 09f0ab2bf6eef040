using Pitmaw.Engine;
using Pitmaw.Services.Texts;

namespace Pitmaw.Home;

/// <summary>
/// Switches a text's font with the language: each language's entry names a font asset (an entry naming anything
/// else means no font, the host's default); a language without an entry gets <see cref="FallbackFont"/>, which
/// is the text's own font unless authored.
/// </summary>
public abstract class LocalizedFont : Component
{
    public string? FallbackFont;

    /// <summary>The authored entry per language: the font that language's texts use.</summary>
    public Dictionary<string, string> fontByLanguage = new(StringComparer.Ordinal)
    {
        ["Japanese"] = GameFonts.CJK_JAPANESE,
        ["Chinese"] = GameFonts.CJK_SIMPLIFIED,
    };

    protected abstract string? Font { get; set; }

    protected override void OnWake()
    {
        if (string.IsNullOrEmpty(FallbackFont)) FallbackFont = Font;
        Localization.LanguageChanged += OnLanguageChanged;
        OnLanguageChanged(LocalizationManager.GetLanguage());
    }

    protected override void OnRemoved() => Localization.LanguageChanged -= OnLanguageChanged;

    private void OnLanguageChanged(string language) => OnLocalize(fontByLanguage.GetValueOrDefault(language));

    /// <summary>The localisation's notification with the current language's entry, or null when it has none.</summary>
    public void OnLocalize(string? entry) => Font = entry == null ? FallbackFont : GameFonts.IsFontAsset(entry) ? entry : null;
}

/// <summary>The per-language font of a text in the world (a name over a hole).</summary>
public sealed class LocalizedTextFont : LocalizedFont
{
    protected override string? Font
    {
        get => GetComponent<WorldLabel>()?.Font;
        set
        {
            if (GetComponent<WorldLabel>() is { } label) label.Font = value;
        }
    }
}

/// <summary>The per-language font of a text on the screen.</summary>
public sealed class LocalizedScreenTextFont : LocalizedFont
{
    protected override string? Font
    {
        get => GetComponent<UIText>()?.Font;
        set
        {
            if (GetComponent<UIText>() is { } text) text.Font = value;
        }
    }
}
