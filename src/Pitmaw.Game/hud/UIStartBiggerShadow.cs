using Pitmaw.Engine;
using Pitmaw.Services.Settings;
using Pitmaw.World;

namespace Pitmaw.Hud;

/// <summary>A shadow picture drawn only on the first map, where daily rewards are on.</summary>
public sealed class UIStartBiggerShadow : Component
{
    public UIImage? image;

    protected override void OnWake()
    {
        if (!ABTestLoader.Current.generalConfig.IsDailyRewardEnabled) SceneObject.Destroy(this);
    }

    protected override void OnPhysicsStep()
    {
        if (image != null && MapManager.Instance is { } maps) image.Enabled = maps.CurrentMapIndex == 0;
    }
}
