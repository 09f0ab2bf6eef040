/*
 * Blends the two keys around a clamped position; without keys it is plain white.
 */
namespace Pitmaw.Engine;

/// <summary>Colours spread evenly over 0..1, blended linearly between neighbours.</summary>
public sealed class Gradient
{
    private readonly Color[] _keys;

    public Gradient(params Color[] keys) => _keys = keys.Length == 0 ? [Color.White] : keys;

    public Color Evaluate(float t)
    {
        if (_keys.Length == 1) return _keys[0];
        var x = GameMath.Clamp01(t) * (_keys.Length - 1);
        // Capped so that i + 1 exists: with three keys, t = 1 gives i = 1 and weight 1.
        var i = Math.Min((int)x, _keys.Length - 2);
        return Color.Lerp(_keys[i], _keys[i + 1], x - i);
    }
}
