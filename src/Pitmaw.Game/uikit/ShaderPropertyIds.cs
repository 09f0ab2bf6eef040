using Pitmaw.Engine;

namespace Korvane.Rendering;

/// <summary>Ids of the shader properties the interface writes every frame, looked up once.</summary>
public static class ShaderPropertyIds
{
    /// <summary>"_Alpha": how strongly an additive highlight shows.</summary>
    public static readonly int Alpha = UIShader.PropertyToId("_Alpha");
}
