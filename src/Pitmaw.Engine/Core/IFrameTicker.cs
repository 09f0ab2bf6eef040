namespace Pitmaw.Engine;

/// <summary>A run-wide system the runtime ticks once a frame after routines (tweens, audio bookkeeping…).</summary>
public interface IFrameTicker
{
    void Tick(TimeState time);
}
