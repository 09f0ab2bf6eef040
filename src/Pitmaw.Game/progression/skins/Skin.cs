using Pitmaw.Engine;

namespace Pitmaw.Progression.Skins;

/// <summary>The dressed model on a hole; follows the hole's size ratio.</summary>
public class Skin : Component
{
    /// <summary>The last size ratio given (0 at level 1, 1 at level 20; phases may exceed 1).</summary>
    public float CurrentSize { get; private set; }

    public bool IsPlayingFX { get; private set; }

    public void SetSize(float ratio) => CurrentSize = ratio;

    public void PlayFX() => IsPlayingFX = true;

    public void StopFX() => IsPlayingFX = false;

    public void Show(bool visible) => SceneObject.SetActive(visible);
}
