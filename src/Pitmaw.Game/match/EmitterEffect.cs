using Pitmaw.Engine;

namespace Pitmaw.Match;

/// <summary>
/// The game's handle on an engine <see cref="ParticleEmitter"/> on the same object, so an event item's effect
/// can be stopped and played out once like any other <see cref="IParticleEffect"/>.
/// </summary>
public sealed class EmitterEffect : Component, IParticleEffect
{
    private ParticleEmitter? Emitter => GetComponent<ParticleEmitter>();

    public bool Looping
    {
        get => Emitter?.looping ?? false;
        set
        {
            if (Emitter is { } emitter) emitter.looping = value;
        }
    }

    public void Play() => Emitter?.Play();

    public void Stop() => Emitter?.Stop();
}
