using System.Numerics;
using Raylib_cs;

namespace Pitmaw.Desktop.Rendering;

/// <summary>Full-screen grey fade: the 3D picture goes to a texture, then to the screen through a mixing shader.</summary>
internal sealed class GrayscaleEffect : IDisposable
{
    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform float uAmount;
        out vec4 finalColor;
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord);
            float grey = dot(c.rgb, vec3(0.299, 0.587, 0.114));
            finalColor = vec4(mix(c.rgb, vec3(grey), uAmount), 1.0);
        }
        """;

    private readonly Shader _shader = Raylib.LoadShaderFromMemory(null, Fragment);
    private readonly int _amount;
    private RenderTexture2D _target;

    public GrayscaleEffect() => _amount = Raylib.GetShaderLocation(_shader, "uAmount");

    /// <summary>Starts drawing into the off-screen picture, sized to the frame.</summary>
    public void Begin(int width, int height)
    {
        if (_target.Texture.Width != width || _target.Texture.Height != height)
        {
            if (_target.Id != 0) Raylib.UnloadRenderTexture(_target);
            _target = Raylib.LoadRenderTexture(width, height);
        }
        Raylib.BeginTextureMode(_target);
    }

    /// <summary>Stops drawing off-screen and puts the picture on the screen at the given grey amount.</summary>
    public void End(float amount)
    {
        Raylib.EndTextureMode();
        Raylib.SetShaderValue(_shader, _amount, amount, ShaderUniformDataType.Float);
        Raylib.BeginShaderMode(_shader);
        var t = _target.Texture;
        // Render textures are stored upside down.
        Raylib.DrawTextureRec(t, new Rectangle(0, 0, t.Width, -t.Height), Vector2.Zero, Raylib_cs.Color.White);
        Raylib.EndShaderMode();
    }

    public void Dispose()
    {
        if (_target.Id != 0) Raylib.UnloadRenderTexture(_target);
        Raylib.UnloadShader(_shader);
    }
}
