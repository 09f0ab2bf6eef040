using Pitmaw.Engine;

namespace Pitmaw.Hud;

/// <summary>
/// A language changed mid-match (from the pause's settings) reaches every text of the match's screens, shown or
/// hidden: each text of a key, or made from a key's pattern, is carried into the new language, and the widgets
/// that piece their texts together write them again. The home screen is rebuilt instead.
/// </summary>
public sealed class MatchTextsFollowLanguage : Component
{
    private string _language = "";

    protected override void OnWake()
    {
        _language = Localization.CurrentLanguage;
        Localization.LanguageChanged += Follow;
    }

    protected override void OnRemoved() => Localization.LanguageChanged -= Follow;

    private void Follow(string language)
    {
        var carry = new Retranslation(Localization.TableOf(_language), Localization.TableOf(language));
        _language = language;
        foreach (var root in SceneObject.Runtime.AllRoots().Where(r => r.GetComponent<Canvas>() != null))
        {
            foreach (var text in root.GetComponentsInChildren<UIText>(includeInactive: true))
                if (carry.Carry(text.Text) is { } now) text.Text = now;
            foreach (var widget in root.GetComponentsInChildren<IFollowsLanguage>(includeInactive: true)) widget.Relocalise();
        }
    }
}
