namespace Pitmaw.Match;

/// <summary>A particle effect component the game can stop and replay (skins, event items).</summary>
public interface IParticleEffect
{
    bool Looping { get; set; }

    void Play();

    void Stop();
}
