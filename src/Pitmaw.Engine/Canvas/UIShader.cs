namespace Pitmaw.Engine;

/// <summary>How an image's colour meets what is already drawn.</summary>
public enum UIBlend
{
    /// <summary>Ordinary see-through drawing.</summary>
    Alpha,
    /// <summary>Adds light: the image's colour, scaled by its alpha and the material's intensity, is added.</summary>
    Additive,
}

/// <summary>
/// A named drawing effect for interface images. Shaders are registered once by name (content decides the
/// names) and found again with <see cref="Find"/>; property names are turned into ids with
/// <see cref="PropertyToId"/>, once, so per-frame writes compare integers.
/// </summary>
public sealed class UIShader
{
    private static readonly Dictionary<string, UIShader> Registry = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, int> PropertyIds = new(StringComparer.Ordinal);
    private static readonly object Gate = new();

    private UIShader(string name, UIBlend blend, int intensityProperty)
    {
        Name = name;
        Blend = blend;
        IntensityProperty = intensityProperty;
    }

    public string Name { get; }
    public UIBlend Blend { get; }
    /// <summary>The float property that scales the shader's output (0 = invisible).</summary>
    public int IntensityProperty { get; }

    /// <summary>Registers (or returns the already registered) shader of that name.</summary>
    public static UIShader Register(string name, UIBlend blend, string intensityProperty)
    {
        lock (Gate)
        {
            if (Registry.TryGetValue(name, out var known)) return known;
            var shader = new UIShader(name, blend, PropertyToId(intensityProperty));
            Registry[name] = shader;
            return shader;
        }
    }

    /// <summary>The shader registered under <paramref name="name"/>; null (logged) when there is none.</summary>
    public static UIShader? Find(string name)
    {
        lock (Gate)
        {
            if (Registry.TryGetValue(name, out var shader)) return shader;
        }
        Log.Warning($"Shader '{name}' not found.");
        return null;
    }

    /// <summary>The id of a shader property name; the same name always gives the same id.</summary>
    public static int PropertyToId(string property)
    {
        lock (Gate)
        {
            if (PropertyIds.TryGetValue(property, out var id)) return id;
            id = PropertyIds.Count + 1;
            PropertyIds[property] = id;
            return id;
        }
    }

    public override string ToString() => Name;
}

/// <summary>
/// One image's instance of a shader with its own property values. The values are plain data, so a run
/// without a window reads back exactly what a drawn frame would have used.
/// </summary>
public sealed class UIMaterial
{
    private readonly Dictionary<int, float> _floats = new();

    public UIMaterial(UIShader shader) => Shader = shader;

    public UIShader Shader { get; }

    public void SetFloat(int property, float value) => _floats[property] = value;

    /// <summary>The property's value; 0 when never set.</summary>
    public float GetFloat(int property) => _floats.GetValueOrDefault(property);

    /// <summary>How strongly the image shows through this material (its shader's intensity property).</summary>
    public float Intensity => GetFloat(Shader.IntensityProperty);
}
