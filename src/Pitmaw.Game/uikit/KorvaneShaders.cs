using Korvane.Rendering;
using Pitmaw.Engine;

namespace Korvane.UI;

/// <summary>
/// The kit's image shaders: two additive highlights whose "_Alpha" scales their light, and a plain see-through one
/// scaled the same way (cheaper: drawn with the rest of the interface, no switch of program).
/// </summary>
public static class KorvaneShaders
{
    public const string ADDITIVE = "Korvane/UI/Additive";
    public const string SELECTABLE_ADDITIVE = "Vaskworks/UI/Additive";
    public const string PLAIN = "Korvane/UI/Plain";

    static KorvaneShaders()
    {
        UIShader.Register(ADDITIVE, UIBlend.Additive, "_Alpha");
        UIShader.Register(SELECTABLE_ADDITIVE, UIBlend.Additive, "_Alpha");
        UIShader.Register(PLAIN, UIBlend.Alpha, "_Alpha");
    }

    private sealed class Listeners
    {
        public Action<UIImage>? HighlightCreated;
    }

    /// <summary>Raised for every highlight the current run makes, so whoever adapts materials (graphics quality) can take it.</summary>
    public static event Action<UIImage>? HighlightCreated
    {
        add => RunListeners.HighlightCreated += value;
        remove => RunListeners.HighlightCreated -= value;
    }

    private static Listeners RunListeners => Runtime.RequireCurrent().Registry.GetOrAdd(static () => new Listeners());

    /// <summary>The shader of that name (the kit's own are always there).</summary>
    public static UIShader? Find(string name) => UIShader.Find(name);

    /// <summary>A highlight image over <paramref name="template"/>: same sprite, fill, colour and size, its own material at "_Alpha" 0.</summary>
    public static UIImage CreateHighlight(UIImage template, string shaderName)
    {
        var highlight = Pitmaw.Engine.UI.CreateImage(template.SceneObject, template.SceneObject.Name + "Highlight", template.Color, template.Sprite);
        highlight.FillMethod = template.FillMethod;
        highlight.FillAmount = template.FillAmount;
        highlight.PreserveAspect = template.PreserveAspect;
        highlight.TakesInput = false;
        highlight.Rect.Stretch();
        if (Find(shaderName) is { } shader)
        {
            highlight.Material = new UIMaterial(shader);
            highlight.Material.SetFloat(ShaderPropertyIds.Alpha, 0);
            highlight.SceneObject.Runtime.Registry.Get<Listeners>()?.HighlightCreated?.Invoke(highlight);
        }
        return highlight;
    }
}
