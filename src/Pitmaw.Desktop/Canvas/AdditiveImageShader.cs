using Pitmaw.Engine;
using Raylib_cs;

namespace Pitmaw.Desktop.Canvas;

/// <summary>
/// Draws interface images whose material is additive: the image's colour, times its alpha and the material's
/// intensity ("_Alpha"), is added onto the picture. One compiled program per registered shader.
/// </summary>
internal sealed class AdditiveImageShader : IDisposable
{
    private const string FRAGMENT = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform float uIntensity;
        out vec4 finalColor;
        void main()
        {
            vec4 texel = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            finalColor = vec4(texel.rgb, texel.a * uIntensity);
        }
        """;

    private readonly Dictionary<UIShader, (Shader Program, int Intensity)?> _programs = new();

    /// <summary>Runs <paramref name="draw"/> with the material's shader and additive blending; false when it cannot.</summary>
    public bool Draw(UIMaterial material, Action draw)
    {
        if (material.Shader.Blend != UIBlend.Additive || Program(material.Shader) is not { } p) return false;
        var intensity = GameMath.Clamp01(material.Intensity);
        if (intensity <= 0.002f) return true;
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginShaderMode(p.Program);
        Raylib.SetShaderValue(p.Program, p.Intensity, intensity, ShaderUniformDataType.Float);
        Raylib.BeginBlendMode(BlendMode.Additive);
        draw();
        Raylib.EndBlendMode();
        Raylib.EndShaderMode();
        return true;
    }

    private (Shader Program, int Intensity)? Program(UIShader shader)
    {
        if (_programs.TryGetValue(shader, out var known)) return known;
        var program = Raylib.LoadShaderFromMemory(null!, FRAGMENT);
        (Shader, int)? made = Raylib.IsShaderValid(program) ? (program, Raylib.GetShaderLocation(program, "uIntensity")) : null;
        if (made == null) Log.Warning($"Interface shader '{shader.Name}' did not compile; its images draw the ordinary way.");
        _programs[shader] = made;
        return made;
    }

    public void Dispose()
    {
        foreach (var p in _programs.Values)
            if (p is { } made) Raylib.UnloadShader(made.Program);
        _programs.Clear();
    }
}
