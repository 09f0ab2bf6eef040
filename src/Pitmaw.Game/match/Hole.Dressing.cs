using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Modes;
using Pitmaw.Progression.Skins;
using Pitmaw.Services.Settings;

namespace Pitmaw.Match;

public partial class Hole
{
    private Skin? _currentSkin;
    private Skin? _normalSkin;
    private Skin? _specialSkin;
    private SceneObject? _specialSkinTemplate;

    public Skin? CurrentSkin => _currentSkin;

    /// <summary>Switches skins for a phase; the caller follows with <c>SetLevel(Level, true, 0)</c> to resize.</summary>
    public void SetMode(HoleModeEnum newMode)
    {
        if (newMode == HoleMode) return;
        HoleMode = newMode;
        switch (newMode)
        {
            case HoleModeEnum.FrenzyMode:
            case HoleModeEnum.ChaseMode:
                _normalSkin?.Show(false);
                WearSpecialSkin();
                break;
            case HoleModeEnum.WeakOpponentMode:
                _normalSkin?.Show(false);
                _models?.SetActive(false);
                WearSpecialSkin();
                break;
            default:
                _normalSkin?.Show(true);
                _models?.SetActive(true);
                _specialSkin?.Show(false);
                _normalSkin?.PlayFX();
                _currentSkin = _normalSkin;
                break;
        }
    }

    private void WearSpecialSkin()
    {
        if (_specialSkin == null) return;
        _specialSkin.Show(true);
        _specialSkin.PlayFX();
        _currentSkin = _specialSkin;
        _specialSkin.SetSize(_normalSkin?.CurrentSize ?? 0);
    }

    /// <summary>Dresses the hole in a catalogue skin: its model and the colours of tag, arrow and ring.</summary>
    public void SetSkin(SkinParameters skin)
    {
        CurrentSkinParameters = skin;
        var instance = CloneSkin(skin.skinTemplate);
        instance?.FollowHeading(skin.enableRotation ? references.directionMarker : null);
        // Dressed after its level was set (a bot at spawn), the model still takes the size of that level.
        instance?.SetSize(_sizeRatio);
        _currentSkin = instance;
        _normalSkin = instance;
        if (references.directionTriangleSprite is { } arrow)
        {
            arrow.LocalPosition = arrow.LocalPosition with { Z = skin.triangleDirectionOffset };
            Tint(arrow, skin.triangleDirectionColor);
        }
        if (references.xpBarObject != null) references.xpBarObject.LocalScale = new Vector3(skin.xpCircleScale);
        if (references.pseudoText != null) references.pseudoText.Color = skin.shadowColor;
        if (references.xpBarImage is { } bar)
        {
            bar.Color = skin.xpCircleColor;
            if (bar.Rect.Canvas is { } canvas) canvas.SortingOrder = skin.xpCircleLayer;
        }
    }

    private static void Tint(SceneObject part, Color color)
    {
        foreach (var renderer in part.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
            renderer.ColorOverride = color;
    }

    /// <summary>Clones the skin template of a phase, once per distinct template.</summary>
    public void SetSpecialSkin(SceneObject? template)
    {
        if (template == null || template == _specialSkinTemplate) return;
        _specialSkinTemplate = template;
        _specialSkin = CloneSkin(template);
        _specialSkin?.Show(false);
    }

    private Skin? CloneSkin(SceneObject? template)
    {
        if (template == null) return null;
        var parent = references.skinParent ?? SceneObject;
        var clone = template.Clone(parent);
        clone.LocalPosition = Vector3.Zero;
        clone.SetActive(true);
        return clone.GetComponent<Skin>() ?? clone.AddComponent<Skin>();
    }

    public void SetPseudo(string pseudo)
    {
        Pseudo = pseudo;
        if (references.pseudoText != null) references.pseudoText.Text = pseudo;
    }

    /// <summary>
    /// Shows the badge of a rank on the tag, left of the name: rank n wears entry n − 1 of the table (a rank-0
    /// hole the first, ranks past the table the last). Hidden when ranks are off.
    /// </summary>
    public void SetRank(int rank)
    {
        var hidden = ABTestLoader.Instance.generalConfig.DisableRank;
        references.pseudoRankSprite?.SetActive(!hidden);
        if (references.pseudoText is { } tag) tag.Icon = hidden ? null : RankManager.Instance.GetRankParameters(rank - 1).icon;
    }

    public void ShowCrown(bool show)
    {
        var crown = references.crownObject;
        if (crown != null && crown.ActiveSelf != show) crown.SetActive(show);
    }

    /// <summary>Gives the hole its own set of physics layers (0..6).</summary>
    public void SetHoleLayerIndex(int index)
    {
        var solid = HoleLayers.NameToLayer(HoleLayers.AlternateHoleName(index));
        var detect = HoleLayers.NameToLayer(HoleLayers.HoleName(index));
        foreach (var o in references.colliderObjects) o.Layer = solid;
        foreach (var o in references.triggerObjects) o.Layer = detect;
        references.fallingObjectTrigger?.SetLayerOnEnter(HoleLayers.InHoleName(index));
    }
}
