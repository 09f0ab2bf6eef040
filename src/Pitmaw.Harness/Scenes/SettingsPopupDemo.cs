using Pitmaw.Engine;
using Pitmaw.Home;
using Pitmaw.Home.Layout;
using Pitmaw.Services.Settings;

namespace Pitmaw.Harness.Scenes;

/// <summary>
/// Development scene: the settings popup opened over a stand-in home screen, in the saved language. Open it with
/// <c>--scene SettingsPopup</c>; the language button cycles through every table.
/// </summary>
public sealed class SettingsPopupDemo : ISceneBuilder
{
    public string Name => "SettingsPopup";
    public int BuildIndex => -1;

    public void Build(Scene scene)
    {
        // The tuned records leave the sound switch off until remote settings turn it on; show it here.
        new SceneObject("[AB_TEST_LOADER]").AddComponent<ABTestLoader>().generalConfig.IsSoundsEnabled = true;
        var home = UI.CreateCanvas("HomeCanvas");
        home.ReferenceResolution = HomeWidgets.Reference;
        var sky = UI.CreateImage(home.SceneObject, "Sky", Color.FromHex("#3E7CC9"));
        sky.Rect.Stretch();
        sky.TakesInput = false;
        HomeWidgets.ShadowedText(home.SceneObject, "Title", "PITMAW", 124, HomeLook.Gold, new System.Numerics.Vector2(0.5f, 1),
            new System.Numerics.Vector2(0, -140), new System.Numerics.Vector2(660, 150));
        var popups = UI.CreateCanvas("HomePopups", 10);
        popups.ReferenceResolution = HomeWidgets.Reference;
        var settings = SettingsPopupBuilder.Build(home.SceneObject, popups.SceneObject);
        settings.SceneObject.AddComponent<OpenOnStart>().settings = settings;
        settings.LanguageChangedOnClose += () => SceneLoading.Load("SettingsPopup");
    }

    /// <summary>Opens the popup a moment after the scene starts, as the gear would.</summary>
    public sealed class OpenOnStart : Component
    {
        public HomeSettings? settings;

        protected override void OnStart() => Invoke(() => settings?.CALLBACK_BUTTON_OpenSettings(), 0.1f);
    }
}
