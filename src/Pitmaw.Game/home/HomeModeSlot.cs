using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Match.Lifecycle;
using Pitmaw.Services.Texts;

namespace Pitmaw.Home;

/// <summary>One card of the mode picker: the mode's icon, title and description, marked when it is the current mode.</summary>
public sealed class HomeModeSlot : SnapScrollViewElement
{
    public const float UNZOOMED_SCALE = 0.9f;

    public UIImage? backgroundImage;
    public UIImage? iconImage;
    public UIText? titleText;
    public UIText? descriptionText;
    public SceneObject? selectedObject;

    public GameModeParameters? CurrentModeParameters { get; private set; }
    public bool IsSelected { get; private set; }

    public void SetGameMode(GameModeParameters mode)
    {
        CurrentModeParameters = mode;
        if (titleText != null) titleText.Text = LocalizationManager.GetTranslation(mode.title);
        if (descriptionText != null) descriptionText.Text = LocalizationManager.GetTranslation(mode.description);
        if (iconImage != null) iconImage.Sprite = HomeLook.ModeIcon(mode);
    }

    /// <summary>The highlighted card is full size, the others a little smaller.</summary>
    public void SetZoom(bool zoomed)
    {
        var s = zoomed ? 1f : UNZOOMED_SCALE;
        SceneObject.LocalScale = new Vector3(s, s, s);
    }

    /// <summary>Selected: white texts on the mode's colour. Otherwise: the mode's colour on black.</summary>
    public void SetSelected(bool selected)
    {
        IsSelected = selected;
        var modeColor = CurrentModeParameters?.color ?? Color.White;
        var ink = selected ? Color.White : modeColor;
        if (titleText != null) titleText.Color = ink;
        if (descriptionText != null) descriptionText.Color = ink;
        if (iconImage != null) iconImage.Color = ink;
        if (backgroundImage != null) backgroundImage.Color = selected ? modeColor : Color.Black;
        selectedObject?.SetActive(selected);
    }
}
