using System.Numerics;
using Pitmaw.Engine;
using Raylib_cs;

namespace Pitmaw.Desktop.Rendering;

/// <summary>
/// The instanced surface shader: one directional light plus a sky/ground ambient, vertex colour times the
/// instance's colour. The ground variant discards every fragment inside an opening's circle; the shadow variant
/// draws a soft dark patch over a unit quad (a rounded rectangle, or a ring when the instance's red is 1) and
/// discards inside openings the same way. Surface and ground may take the sun's shadow map (its light is dropped where
/// the map shades), and the depth variant only draws depth, for that map. The see-through variant keeps the lit colour at the instance's alpha and
/// draws faces seen edge-on darker and denser, so a faded building still shows its outline and its sides.
/// </summary>
internal sealed class LitShader : IDisposable
{
    public const int MAX_OPENINGS = 64;
    /// <summary>How much darker a see-through face seen edge-on is drawn than one seen face-on.</summary>
    private const float EDGE_DARKEN = 0.5f;
    /// <summary>How many times denser a see-through face seen edge-on is drawn.</summary>
    private const float EDGE_DENSITY = 2.6f;

    /// <summary>Which variant of the shader.</summary>
    public enum Kind { Surface, Ground, Shadow, SeeThrough, Depth }

    /// <summary>Depth the shadow map's lookup is moved towards the sun, against self-shading (in map depth, 0 to 1).</summary>
    private const float SUN_BIAS = 0.0015f;
    /// <summary>How far, in map texels, the lookup point is pushed off its surface along the normal.</summary>
    private const float SUN_OFFSET_TEXELS = 1.5f;
    /// <summary>Share of the sky's light left in a cast shadow.</summary>
    private const float SHADE_AMBIENT = 0.82f;
    /// <summary>The texture slot the shadow map is bound to while surfaces are drawn.</summary>
    public const int SUN_MAP_SLOT = 1;

    /// <summary>The direction towards the sun (shadows fall the other way).</summary>
    public static readonly Vector3 ToLight = Vector3.Normalize(new Vector3(0.35f, 1f, -0.45f));

    // Lighting is worked out per vertex: faces are flat, so it matches per-pixel lighting, and a software
    // rasteriser sets up far fewer values per triangle.
    private const string VERTEX = """
        #version 330
        layout(location = 0) in vec3 aPosition;
        layout(location = 1) in vec3 aNormal;
        layout(location = 2) in vec4 aColor;
        layout(location = 3) in mat4 aModel;
        layout(location = 7) in vec4 aTint;
        uniform mat4 uViewProjection;
        #ifdef SUN
        uniform mat4 uSunViewProjection;
        uniform float uSunOffset;
        out vec3 vSun;
        out vec3 vDirect;
        #endif
        uniform vec3 uToLight;
        uniform vec3 uLightColor;
        uniform vec3 uSkyAmbient;
        uniform vec3 uGroundAmbient;
        #ifdef SEE_THROUGH
        uniform vec3 uEye;
        #endif
        out vec4 vColor;
        #ifdef OPENINGS
        out vec2 vGround;
        #endif
        #ifdef SHADOW
        out vec2 vLocal;
        #endif
        void main()
        {
            vec4 world = aModel * vec4(aPosition, 1.0);
        #ifdef DEPTH
            gl_Position = uViewProjection * world;
            return;
        #endif
            vec3 n = normalize(mat3(aModel) * aNormal);
            vec3 ambient = mix(uGroundAmbient, uSkyAmbient, n.y * 0.5 + 0.5);
            vec3 direct = uLightColor * max(dot(n, uToLight), 0.0);
            vec4 color = aColor * aTint;
        #ifdef SUN
            // The sun's share is kept apart so the fragment can take it away where the map says shade; the lookup
            // point is pushed off the surface along its normal so a face never shades itself.
            vColor = vec4(color.rgb * ambient, color.a);
            vDirect = color.rgb * direct;
            vec4 sun = uSunViewProjection * vec4(world.xyz + n * uSunOffset, 1.0);
            vSun = sun.xyz * 0.5 + 0.5;
        #else
            vColor = vec4(color.rgb * (ambient + direct), color.a);
        #endif
        #ifdef SEE_THROUGH
            float edgeOn = 1.0 - abs(dot(n, normalize(uEye - world.xyz)));
            edgeOn *= edgeOn;
            vColor = vec4(vColor.rgb * (1.0 - EDGE_DARKEN * edgeOn), mix(color.a, min(1.0, color.a * EDGE_DENSITY), edgeOn));
        #endif
        #ifdef SHADOW
            vColor = aTint;
            vLocal = aPosition.xz;
        #endif
        #ifdef OPENINGS
            vGround = world.xz;
        #endif
            gl_Position = uViewProjection * world;
        }
        """;

    private const string FRAGMENT = """
        #version 330
        in vec4 vColor;
        #ifdef OPENINGS
        in vec2 vGround;
        uniform vec3 uOpenings[MAX_OPENINGS];
        uniform int uOpeningCount;
        #endif
        #ifdef SHADOW
        in vec2 vLocal;
        #endif
        #ifdef SUN
        in vec3 vSun;
        in vec3 vDirect;
        uniform sampler2DShadow uSunMap;
        // Share of the sun reaching this point: one compared tap, which the sampler filters across four texels, so
        // shadow edges are soft at the cost of a single lookup.
        float sunlit()
        {
            // A face turned from the sun has no sun to lose, and one outside the map is left lit: no lookup for either.
            if (max(vDirect.r, max(vDirect.g, vDirect.b)) < 0.002) return 1.0;
            if (vSun.x <= 0.0 || vSun.x >= 1.0 || vSun.y <= 0.0 || vSun.y >= 1.0 || vSun.z >= 1.0) return 1.0;
            return texture(uSunMap, vec3(vSun.xy, vSun.z - SUN_BIAS));
        }
        #endif
        out vec4 finalColor;
        void main()
        {
        #ifdef DEPTH
            return;
        #endif
        #ifdef OPENINGS
            for (int i = 0; i < uOpeningCount; i++)
            {
                vec2 d = vGround - uOpenings[i].xy;
                if (dot(d, d) < uOpenings[i].z * uOpenings[i].z) discard;
            }
        #endif
        #ifdef SHADOW
            vec2 q = abs(vLocal);
            float patch = (1.0 - smoothstep(0.55, 1.0, q.x)) * (1.0 - smoothstep(0.55, 1.0, q.y));
            float ring = 1.0 - smoothstep(0.6, 1.0, length(vLocal));
            float shade = mix(patch, ring * ring, vColor.r) * vColor.a;
            if (shade < 0.004) discard;
            finalColor = vec4(0.0, 0.0, 0.0, shade);
        #elif defined(SUN)
            // In shade the sky's light is a little weaker too, so a cast shadow reads beside a face turned away.
            float lit = sunlit();
            finalColor = vec4(vColor.rgb * (SHADE_AMBIENT + (1.0 - SHADE_AMBIENT) * lit) + vDirect * lit, vColor.a);
        #else
            finalColor = vColor;
        #endif
        }
        """;

    private readonly int _viewProjection;
    private readonly int _openings;
    private readonly int _openingCount;
    private readonly int _eye;
    private readonly int _sunViewProjection;
    private readonly int _sunOffset;
    private readonly int _sunMap;

    /// <param name="sunShadowed">Surface and ground only: the sun's light is taken away where the shadow map shades.</param>
    public LitShader(Kind kind, bool sunShadowed = false)
    {
        var defines = kind switch
        {
            Kind.Ground => $"#version 330\n#define OPENINGS\n#define MAX_OPENINGS {MAX_OPENINGS}\n",
            Kind.Shadow => $"#version 330\n#define OPENINGS\n#define SHADOW\n#define MAX_OPENINGS {MAX_OPENINGS}\n",
            Kind.SeeThrough => FormattableString.Invariant(
                $"#version 330\n#define SEE_THROUGH\n#define EDGE_DARKEN {EDGE_DARKEN:0.00}\n#define EDGE_DENSITY {EDGE_DENSITY:0.00}\n"),
            Kind.Depth => "#version 330\n#define DEPTH\n",
            _ => "#version 330\n",
        };
        if (sunShadowed)
            defines += FormattableString.Invariant($"#define SUN\n#define SUN_BIAS {SUN_BIAS:0.00000}\n#define SHADE_AMBIENT {SHADE_AMBIENT:0.00}\n");
        Shader = Raylib.LoadShaderFromMemory(VERTEX.Replace("#version 330\n", defines), FRAGMENT.Replace("#version 330\n", defines));
        // Raylib falls back to its default shader when ours does not compile; nothing 3D would show.
        if (Shader.Id == Rlgl.GetShaderIdDefault()) Log.Error("The 3D surface shader could not be compiled (OpenGL 3.3 needed).");
        Position = (uint)Raylib.GetShaderLocationAttrib(Shader, "aPosition");
        Normal = (uint)Raylib.GetShaderLocationAttrib(Shader, "aNormal");
        Color = (uint)Raylib.GetShaderLocationAttrib(Shader, "aColor");
        Model = (uint)Raylib.GetShaderLocationAttrib(Shader, "aModel");
        Tint = (uint)Raylib.GetShaderLocationAttrib(Shader, "aTint");
        _viewProjection = Raylib.GetShaderLocation(Shader, "uViewProjection");
        _openings = Raylib.GetShaderLocation(Shader, "uOpenings");
        _openingCount = Raylib.GetShaderLocation(Shader, "uOpeningCount");
        _eye = Raylib.GetShaderLocation(Shader, "uEye");
        _sunViewProjection = Raylib.GetShaderLocation(Shader, "uSunViewProjection");
        _sunOffset = Raylib.GetShaderLocation(Shader, "uSunOffset");
        _sunMap = Raylib.GetShaderLocation(Shader, "uSunMap");
        SetVector("uToLight", ToLight);
        SetVector("uLightColor", new Vector3(0.55f));
        SetVector("uSkyAmbient", new Vector3(0.62f, 0.64f, 0.7f));
        SetVector("uGroundAmbient", new Vector3(0.38f, 0.36f, 0.34f));
    }

    public Shader Shader { get; }
    public uint Position { get; }
    public uint Normal { get; }
    public uint Color { get; }
    /// <summary>First of the four attribute slots the instance matrix takes.</summary>
    public uint Model { get; }
    public uint Tint { get; }

    public void Use(Matrix4x4 viewProjection)
    {
        Rlgl.EnableShader(Shader.Id);
        // Raylib's matrix layout is the transpose of System.Numerics'.
        Rlgl.SetUniformMatrix(_viewProjection, Matrix4x4.Transpose(viewProjection));
    }

    /// <summary>The sun's view for a shadow-mapped variant, whose map is bound to <see cref="SunMapSlot"/>.</summary>
    public void SetSun(Matrix4x4 sunViewProjection, float texelSize)
    {
        if (_sunViewProjection < 0) return;
        Rlgl.SetUniformMatrix(_sunViewProjection, Matrix4x4.Transpose(sunViewProjection));
        Raylib.SetShaderValue(Shader, _sunOffset, texelSize * SUN_OFFSET_TEXELS, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, _sunMap, SUN_MAP_SLOT, ShaderUniformDataType.Int);
    }

    /// <summary>Where the camera is, for the see-through variant's edge-on faces.</summary>
    public void SetEye(Vector3 eye) => Raylib.SetShaderValue(Shader, _eye, eye, ShaderUniformDataType.Vec3);

    /// <summary>Circles (centre x, centre z, radius) cut out of the ground; extras beyond the limit are dropped.</summary>
    public void SetOpenings(ReadOnlySpan<Vector3> circles)
    {
        var count = Math.Min(circles.Length, MAX_OPENINGS);
        if (count > 0) Raylib.SetShaderValueV(Shader, _openings, circles[..count].ToArray(), ShaderUniformDataType.Vec3, count);
        Raylib.SetShaderValue(Shader, _openingCount, count, ShaderUniformDataType.Int);
    }

    private void SetVector(string name, Vector3 value) =>
        Raylib.SetShaderValue(Shader, Raylib.GetShaderLocation(Shader, name), value, ShaderUniformDataType.Vec3);

    public void Dispose() => Raylib.UnloadShader(Shader);
}
