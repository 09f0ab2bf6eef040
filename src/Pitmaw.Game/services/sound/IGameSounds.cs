namespace Pitmaw.Services.Sound;

/// <summary>
/// The sound effects the match asks for by name. The sound manager registers itself as this runtime service;
/// without one the match is silent.
/// </summary>
public interface IGameSounds
{
    void PlaySound(string name);

    /// <summary>Plays a sound <paramref name="loops"/> times one after another (ticks of a countdown).</summary>
    void PlaySound(string name, int loops);

    /// <summary>Steers the looping moving sound towards <paramref name="volume"/>.</summary>
    void PlayMovingSound(float volume);

    void MuteMovingSound();
}
