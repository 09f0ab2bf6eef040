using Pitmaw.Engine;

namespace Pitmaw.Progression.Skins;

/// <summary>One skin of the catalogue: the model a hole wears and the colours of its tag, ring and arrow.</summary>
[AuthoredData]
public sealed class SkinParameters
{
    public int skinIndex;
    /// <summary>Model cloned onto the hole; a switched-off template object.</summary>
    public SceneObject? skinTemplate;
    public Color mainColor = Color.White;
    /// <summary>Name-tag text colour on the hole.</summary>
    public Color shadowColor = Color.White;
    public Color rankingColor = Color.White;
    public Color botRankingColor = Color.White;
    public Color xpCircleColor = Color.White;
    public Color triangleDirectionColor = Color.White;
    public Color skinColor = Color.White;
    public float xpCircleScale = 1f;
    /// <summary>Drawing order of the experience ring's canvas.</summary>
    public int xpCircleLayer;
    /// <summary>The model turns with the hole's heading.</summary>
    public bool enableRotation = true;
    /// <summary>Distance of the direction arrow from the centre, in hole-local units.</summary>
    public float triangleDirectionOffset = 0.82f;
    public string storeID = "";
    public bool isDefaultSkin;
    public bool isAvailableForBots = true;
}
