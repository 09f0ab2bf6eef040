namespace Pitmaw.Engine;

/// <summary>
/// How a surface is painted. Shared by many renderers; a renderer's <see cref="MeshRenderer.ColorOverride"/>
/// tints one of them without touching the material.
/// </summary>
public sealed class Material
{
    public Material(string name = "Material") => Name = name;

    public string Name { get; set; }
    public Color Color { get; set; } = Color.White;

    /// <summary>See-through surfaces are blended over everything solid, farthest first.</summary>
    public bool SeeThrough { get; set; }

    /// <summary>Opacity of a see-through surface, 0..1 (solid surfaces ignore it).</summary>
    public float Alpha { get; set; } = 1f;

    public override string ToString() => Name;
}
