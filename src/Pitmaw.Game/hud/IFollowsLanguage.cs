namespace Pitmaw.Hud;

/// <summary>A widget whose text is pieced together from several keys and values: it writes it again in a new language.</summary>
public interface IFollowsLanguage
{
    void Relocalise();
}
