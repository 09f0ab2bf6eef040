using Pitmaw.Engine;

namespace Pitmaw.Match;

/// <summary>Tints its object's renderer alone, so the object keeps sharing its material with the others.</summary>
public sealed class PropertyBlockColorChanger : Component
{
    public Color color = Color.White;

    protected override void OnStart() => SetColor(color);

    public void SetColor(Color c)
    {
        var renderer = GetComponent<MeshRenderer>();
        if (renderer != null) renderer.ColorOverride = c;
    }
}
