using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Progression.Skins.Catalogue;

namespace Pitmaw.Progression.Skins;

/// <summary>One skin of the catalogue: the model a hole wears and the colours of its tag, ring and arrow.</summary>
[AuthoredData]
public sealed class SkinParameters
{
    public int skinIndex;

    private Sprite? _skinIcon;

    /// <summary>
    /// Shop, notification and reward icon; painted from the model on first use, so making the catalogue (which the
    /// home screen does as it first shows) does not paint two dozen portraits up front.
    /// </summary>
    public Sprite? skinIcon
    {
        get => _skinIcon ??= SkinIconPainter.Paint(this);
        set => _skinIcon = value;
    }
    private SceneObject? _skinTemplate;
    private SkinDesign? _templateDesign;
    private Scene? _templateScene;

    /// <summary>
    /// Model cloned onto the hole; a switched-off template object. Its name is reported to analytics. An authored
    /// record builds it when first asked for, in the scene the record was made in: a screen wears a few of the
    /// catalogue's thirty models, and the home screen no longer builds them all before its first frame.
    /// </summary>
    public SceneObject? skinTemplate
    {
        get
        {
            if (_skinTemplate == null && _templateDesign is { } design) _skinTemplate = BuildTemplate(design);
            return _skinTemplate;
        }
        set
        {
            _skinTemplate = value;
            _templateDesign = null;
        }
    }

    /// <summary>Has <see cref="skinTemplate"/> built from <paramref name="design"/> when first asked for.</summary>
    internal void BuildTemplateWhenAsked(SkinDesign design)
    {
        _skinTemplate = null;
        _templateDesign = design;
        _templateScene = Runtime.Current?.ActiveScene;
    }

    private SceneObject BuildTemplate(SkinDesign design)
    {
        var template = SkinModelBuilder.Build(design);
        if (_templateScene is { IsLoaded: true } scene && template.Scene != scene) template.Runtime.MoveToScene(template, scene);
        return template;
    }
    /// <summary>Player name on the home screen, notification title, game-over tint.</summary>
    public Color mainColor = Color.White;
    /// <summary>Name-tag text colour on the hole.</summary>
    public Color shadowColor = Color.White;
    public Color rankingColor = Color.White;
    public Color botRankingColor = Color.White;
    public Color xpCircleColor = Color.White;
    public Color triangleDirectionColor = Color.White;
    /// <summary>Colour of the skin in shop slots and on the junkyard screen.</summary>
    public Color skinColor = Color.White;
    public float xpCircleScale = 1f;
    /// <summary>Drawing order of the experience ring's canvas.</summary>
    public int xpCircleLayer;
    /// <summary>The model turns with the hole's heading.</summary>
    public bool enableRotation = true;
    /// <summary>Not read.</summary>
    public Vector3 startRotation;
    /// <summary>Distance of the direction arrow from the centre, in hole-local units.</summary>
    public float triangleDirectionOffset = 0.82f;
    /// <summary>Store product id of a purchasable skin; empty for the others.</summary>
    public string storeID = "";
    /// <summary>Not counted for the skin-use achievement; never locked by the debug lock-all.</summary>
    public bool isDefaultSkin;
    public bool isAvailableForBots = true;
    /// <summary>An event skin stays hidden in the shop until unlocked.</summary>
    public SkinManager.EventName eventName = SkinManager.EventName.None;
    /// <summary>Localisation key of the skin's name.</summary>
    public string nameKey = "";
    /// <summary>Achievement that unlocks this skin (empty when none); the achievement store maps it.</summary>
    public string achievementKey = "";

    public string TemplateName => _skinTemplate?.Name ?? _templateDesign?.TemplateName ?? "";
}
