using Pitmaw.Engine;
using Pitmaw.Hud;
using Pitmaw.Match.Lifecycle;
using Pitmaw.Services.Texts;
using Pitmaw.World;

namespace Pitmaw.Modes;

/// <summary>The loading screen every mode shows while its map loads: the map's picture, the mode's texts, a tip, the bar at 0 %.</summary>
public static class MatchLoadingScreen
{
    public static void Show(UILoading? loading, string tipKey, MapParameters? map, GameModeParameters? mode)
    {
        Log.Info($"Loading {mode?.id ?? "?"} on {map?.id ?? "?"}: {LocalizationManager.GetTranslation(tipKey)}");
        if (loading == null) return;
        loading.SetTips(tipKey);
        loading.SetLoadingImage(map?.LoadingPicture);
        if (mode != null) loading.SetModeDescription(mode.loadingTitle, mode.loadingDescription);
        loading.UpdateLoading(0f);
        loading.Show();
    }
}
