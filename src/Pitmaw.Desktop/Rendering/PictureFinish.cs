using System.Numerics;
using Raylib_cs;

namespace Pitmaw.Desktop.Rendering;

/// <summary>
/// The 3D picture drawn off-screen and put on the screen in one pass when it needs finishing: drawn bigger than the
/// window and shrunk smoothly (supersampling), staircase edges smoothed (an edge-directed blur along the strongest
/// contrast, in the manner of FXAA), and the grey fade. Without any of them the picture goes straight to the screen.
/// </summary>
internal sealed class PictureFinish : IDisposable
{
    private const string FRAGMENT = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec2 uPixel;
        uniform float uSmooth;
        uniform float uAmount;
        out vec4 finalColor;
        const vec3 LUMA = vec3(0.299, 0.587, 0.114);
        vec3 at(vec2 uv) { return texture(texture0, uv).rgb; }
        #ifdef EXACT
        // The picture is the window's size: the neighbours are whole texels, read without filtering.
        vec3 near(vec2 uv, ivec2 step) { return texelFetch(texture0, ivec2(uv * vec2(textureSize(texture0, 0))) + step, 0).rgb; }
        #else
        vec3 near(vec2 uv, ivec2 step) { return at(uv + vec2(step) * uPixel); }
        #endif
        vec3 smoothed(vec2 uv)
        {
            vec3 nw = near(uv, ivec2(-1, -1));
            vec3 ne = near(uv, ivec2(1, -1));
            vec3 sw = near(uv, ivec2(-1, 1));
            vec3 se = near(uv, ivec2(1, 1));
            vec3 m = near(uv, ivec2(0, 0));
            float lnw = dot(nw, LUMA), lne = dot(ne, LUMA), lsw = dot(sw, LUMA), lse = dot(se, LUMA), lm = dot(m, LUMA);
            float lo = min(lm, min(min(lnw, lne), min(lsw, lse)));
            float hi = max(lm, max(max(lnw, lne), max(lsw, lse)));
            // Flat areas are left alone.
            if (hi - lo < max(0.04, hi * 0.12)) return m;
            vec2 dir = vec2(-((lnw + lne) - (lsw + lse)), (lnw + lsw) - (lne + lse));
            float reduce = max((lnw + lne + lsw + lse) * 0.03125, 1.0 / 128.0);
            float scale = 1.0 / (min(abs(dir.x), abs(dir.y)) + reduce);
            dir = clamp(dir * scale, vec2(-8.0), vec2(8.0)) * uPixel;
            vec3 a = 0.5 * (at(uv + dir * (1.0 / 3.0 - 0.5)) + at(uv + dir * (2.0 / 3.0 - 0.5)));
            vec3 b = a * 0.5 + 0.25 * (at(uv - dir * 0.5) + at(uv + dir * 0.5));
            float lb = dot(b, LUMA);
            return (lb < lo || lb > hi) ? a : b;
        }
        void main()
        {
            vec3 c = uSmooth > 0.5 ? smoothed(fragTexCoord) : at(fragTexCoord);
            float grey = dot(c, LUMA);
            finalColor = vec4(mix(c, vec3(grey), uAmount), 1.0);
        }
        """;

    // One variant for a picture of the window's size (its neighbours read as whole texels), one for a bigger one; each
    // made when first needed, so a level that finishes nothing compiles neither.
    private Finisher? _exact;
    private Finisher? _scaled;
    private RenderTexture2D _target;
    private int _width;
    private int _height;

    /// <summary>Whether a picture with these settings must be drawn off-screen first.</summary>
    public static bool Needed(float scale, bool smooth, float grey) => MathF.Abs(scale - 1f) > 1e-3f || smooth || grey > 0;

    /// <summary>Starts drawing off-screen at <paramref name="scale"/> times the frame's size; returns the picture's size.</summary>
    public (int Width, int Height) Begin(int width, int height, float scale)
    {
        _width = width;
        _height = height;
        var w = Math.Max(1, (int)MathF.Round(width * scale));
        var h = Math.Max(1, (int)MathF.Round(height * scale));
        if (_target.Texture.Width != w || _target.Texture.Height != h)
        {
            if (_target.Id != 0) Raylib.UnloadRenderTexture(_target);
            _target = Raylib.LoadRenderTexture(w, h);
            // Shrinking reads between texels; smoothing reads at fractions of a pixel.
            Raylib.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
        }
        Raylib.BeginTextureMode(_target);
        return (w, h);
    }

    /// <summary>Stops drawing off-screen and puts the picture on the screen, smoothed and greyed as asked.</summary>
    public void End(bool smooth, float grey)
    {
        Raylib.EndTextureMode();
        var t = _target.Texture;
        var finisher = t.Width == _width && t.Height == _height
            ? _exact ??= new Finisher(FRAGMENT.Replace("#version 330\n", "#version 330\n#define EXACT\n"))
            : _scaled ??= new Finisher(FRAGMENT);
        finisher.Use(new Vector2(1f / _width, 1f / _height), smooth, grey);
        // Render textures are stored upside down.
        Raylib.DrawTexturePro(t, new Rectangle(0, 0, t.Width, -t.Height), new Rectangle(0, 0, _width, _height), Vector2.Zero, 0f,
            Raylib_cs.Color.White);
        Raylib.EndShaderMode();
    }

    public void Dispose()
    {
        if (_target.Id != 0) Raylib.UnloadRenderTexture(_target);
        _exact?.Dispose();
        _scaled?.Dispose();
    }

    private sealed class Finisher : IDisposable
    {
        private readonly Shader _shader;
        private readonly int _pixel;
        private readonly int _smooth;
        private readonly int _amount;

        public Finisher(string fragment)
        {
            _shader = Raylib.LoadShaderFromMemory(null, fragment);
            _pixel = Raylib.GetShaderLocation(_shader, "uPixel");
            _smooth = Raylib.GetShaderLocation(_shader, "uSmooth");
            _amount = Raylib.GetShaderLocation(_shader, "uAmount");
        }

        /// <summary>Puts the shader in use for one window pixel of this size (in picture coordinates).</summary>
        public void Use(Vector2 pixel, bool smooth, float grey)
        {
            Raylib.SetShaderValue(_shader, _pixel, pixel, ShaderUniformDataType.Vec2);
            Raylib.SetShaderValue(_shader, _smooth, smooth ? 1f : 0f, ShaderUniformDataType.Float);
            Raylib.SetShaderValue(_shader, _amount, grey, ShaderUniformDataType.Float);
            Raylib.BeginShaderMode(_shader);
        }

        public void Dispose() => Raylib.UnloadShader(_shader);
    }
}
