/*
 * Shows one skin at a time as a clone of its template under skinContainer. SetSkin has to come
 * before PlaySkinFX, since the effects run on the Skin component of the clone it makes.
 * DisplayWithAnimation only scales this object, so the home manager starts and stops the effects
 * itself.
 */
using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Progression.Skins;

namespace Pitmaw.Home;

/// <summary>The player's hole on its podium, wearing the selected skin.</summary>
public sealed class HomeHole : Component
{
    /// <summary>Size ratio the preview skin is shown at (a small hole).</summary>
    public const float PREVIEW_SIZE = 0.15f;
    public const float DISPLAY_SECONDS = 0.2f;

    public SceneObject? skinContainer;

    private SceneObject? _shown;

    public Skin? CurrentSkin { get; private set; }
    public SkinParameters? CurrentParameters { get; private set; }

    public void SetSkin(SkinParameters? skin)
    {
        // The old clone goes first, so a null skin, or one without a model, leaves the podium
        // empty.
        if (_shown != null) SceneObject.Destroy(_shown);
        _shown = null;
        CurrentSkin = null;
        CurrentParameters = skin;
        if (skin?.skinTemplate == null || skinContainer == null)
        {
            if (skin != null) Log.Warning($"HomeHole: skin {skin.skinIndex} has no model to show");
            return;
        }
        _shown = skin.skinTemplate.Clone(skinContainer);
        _shown.LocalPosition = Vector3.Zero;
        _shown.SetActive(true);
        CurrentSkin = _shown.GetComponent<Skin>() ?? _shown.AddComponent<Skin>();
        CurrentSkin.SetSize(PREVIEW_SIZE);
        _shown.LocalRotation = GameMath.Euler(skin.startRotation);
    }

    /// <summary>Shown: grows from nothing. Hidden: flattens to a line.</summary>
    public void DisplayWithAnimation(bool state)
    {
        // A scale tween still running would otherwise overwrite the start scale set next.
        Tweens.Kill(SceneObject);
        SceneObject.LocalScale = state ? Vector3.Zero : Vector3.One;
        Tweens.Scale(SceneObject, state ? Vector3.One : new Vector3(0, 1, 0), DISPLAY_SECONDS);
    }

    public void PlaySkinFX() => CurrentSkin?.PlayFX();

    public void StopSkinFX() => CurrentSkin?.StopFX();
}
