using System.Collections;
using System.Numerics;
using Pitmaw.Engine;

namespace Pitmaw.Progression.Skins;

/// <summary>
/// A rainbow skin: each part wears its own colour, and every 0.05 s every part steps to the place of the next
/// one round the model, so the colours seem to travel round the rim.
/// </summary>
public sealed class CustomSkinRainbow : Component
{
    public const float STEP_SECONDS = 0.05f;

    /// <summary>The coloured parts, in order round the model (authored).</summary>
    public List<MeshRenderer> renderers = new();
    /// <summary>One colour per part (authored).</summary>
    public List<Color> colors = new();

    [NotCloned] private Vector3[] _places = [];

    /// <summary>Steps taken so far, 0 .. parts − 1.</summary>
    public int Step { get; private set; }

    protected override void OnStart()
    {
        for (var i = 0; i < renderers.Count && i < colors.Count; i++) renderers[i].ColorOverride = colors[i];
        _places = renderers.Select(r => r.SceneObject.LocalPosition).ToArray();
        StartRoutine(Travel());
    }

    private IEnumerator Travel()
    {
        while (true)
        {
            yield return new WaitForSeconds(STEP_SECONDS);
            Advance();
        }
    }

    /// <summary>Moves every part to the recorded place of the part <see cref="Step"/> further on, then advances the step.</summary>
    private void Advance()
    {
        var n = renderers.Count;
        if (n == 0) return;
        for (var i = 0; i < n; i++) renderers[i].SceneObject.LocalPosition = _places[(i + Step) % n];
        Step = (Step + 1) % n;
    }
}
