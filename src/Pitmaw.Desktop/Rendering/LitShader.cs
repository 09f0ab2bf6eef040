using System.Numerics;
using Pitmaw.Engine;
using Raylib_cs;

namespace Pitmaw.Desktop.Rendering;

/// <summary>
/// The instanced surface shader: one directional light plus a sky/ground ambient, vertex colour times the
/// instance's colour. The ground variant discards every fragment inside an opening's circle; the shadow variant
/// draws a soft dark patch over a unit quad (a rounded rectangle, or a ring when the instance's red is 1) and
/// discards inside openings the same way. The see-through variant keeps the lit colour at the instance's alpha and
/// draws faces seen edge-on darker and denser, so a faded building still shows its outline and its sides.
/// </summary>
internal sealed class LitShader : IDisposable
{
    public const int MaxOpenings = 64;
    /// <summary>How much darker a see-through face seen edge-on is drawn than one seen face-on.</summary>
    private const float EdgeDarken = 0.5f;
    /// <summary>How many times denser a see-through face seen edge-on is drawn.</summary>
    private const float EdgeDensity = 2.6f;

    /// <summary>Which variant of the shader.</summary>
    public enum Kind { Surface, Ground, Shadow, SeeThrough }

    /// <summary>The direction towards the sun (shadows fall the other way).</summary>
    public static readonly Vector3 ToLight = Vector3.Normalize(new Vector3(0.35f, 1f, -0.45f));

    // Lighting is worked out per vertex: faces are flat, so it matches per-pixel lighting, and a software
    // rasteriser sets up far fewer values per triangle.
    private const string Vertex = """
        #version 330
        in vec3 aPosition;
        in vec3 aNormal;
        in vec4 aColor;
        in mat4 aModel;
        in vec4 aTint;
        uniform mat4 uViewProjection;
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
            vec3 n = normalize(mat3(aModel) * aNormal);
            vec3 ambient = mix(uGroundAmbient, uSkyAmbient, n.y * 0.5 + 0.5);
            vec3 light = ambient + uLightColor * max(dot(n, uToLight), 0.0);
            vec4 color = aColor * aTint;
            vColor = vec4(color.rgb * light, color.a);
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

    private const string Fragment = """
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
        out vec4 finalColor;
        void main()
        {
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
        #else
            finalColor = vColor;
        #endif
        }
        """;

    private readonly int _viewProjection;
    private readonly int _openings;
    private readonly int _openingCount;
    private readonly int _eye;

    public LitShader(Kind kind)
    {
        var defines = kind switch
        {
            Kind.Ground => $"#version 330\n#define OPENINGS\n#define MAX_OPENINGS {MaxOpenings}\n",
            Kind.Shadow => $"#version 330\n#define OPENINGS\n#define SHADOW\n#define MAX_OPENINGS {MaxOpenings}\n",
            Kind.SeeThrough => FormattableString.Invariant(
                $"#version 330\n#define SEE_THROUGH\n#define EDGE_DARKEN {EdgeDarken:0.00}\n#define EDGE_DENSITY {EdgeDensity:0.00}\n"),
            _ => "#version 330\n",
        };
        Shader = Raylib.LoadShaderFromMemory(Vertex.Replace("#version 330\n", defines), Fragment.Replace("#version 330\n", defines));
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

    /// <summary>Where the camera is, for the see-through variant's edge-on faces.</summary>
    public void SetEye(Vector3 eye) => Raylib.SetShaderValue(Shader, _eye, eye, ShaderUniformDataType.Vec3);

    /// <summary>Circles (centre x, centre z, radius) cut out of the ground; extras beyond the limit are dropped.</summary>
    public void SetOpenings(ReadOnlySpan<Vector3> circles)
    {
        var count = Math.Min(circles.Length, MaxOpenings);
        if (count > 0) Raylib.SetShaderValueV(Shader, _openings, circles[..count].ToArray(), ShaderUniformDataType.Vec3, count);
        Raylib.SetShaderValue(Shader, _openingCount, count, ShaderUniformDataType.Int);
    }

    private void SetVector(string name, Vector3 value) =>
        Raylib.SetShaderValue(Shader, Raylib.GetShaderLocation(Shader, name), value, ShaderUniformDataType.Vec3);

    public void Dispose() => Raylib.UnloadShader(Shader);
}
