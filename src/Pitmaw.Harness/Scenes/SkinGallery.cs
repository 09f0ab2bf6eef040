using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Match.Content;
using Pitmaw.Modes;
using Pitmaw.Progression.Skins;
using Pitmaw.Services.Texts;

namespace Pitmaw.Harness.Scenes;

/// <summary>
/// Development scene: every catalogue skin on a hole with its name, all at level 1, then 10, then 20, so they
/// can be told apart side by side at each size, then their shop icons and the rank badges; the banner announces a caught animal and an unlocked skin as it opens.
/// Open it with <c>--scene SkinGallery</c>.
/// </summary>
public sealed class SkinGallery : ISceneBuilder
{
    public const string NAME = "SkinGallery";

    public string Name => NAME;
    public int BuildIndex => -1;

    public void Build(Scene scene)
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera.MAIN_TAG };
        camera.AddComponent<Camera>().Background = Color.FromHex("#1B2233");
        var ground = new SceneObject("Ground").AddComponent<MeshRenderer>();
        ground.Mesh = MeshBuilder.Plane(1, 1);
        ground.SharedMaterial = new Material("Asphalt") { Color = Color.FromHex("#5D6673") };
        ground.IsGround = true;
        var hud = UI.CreateCanvas("Hud");
        hud.SortingOrder = 20;
        var title = UI.CreateText(hud.SceneObject, "Title", "", 64).At(new Vector2(0.5f, 1), new Vector2(0, -70), new Vector2(1000, 110));
        title.Color = Color.White;
        title.Bold = true;

        var gallery = new SceneObject("Gallery").AddComponent<SkinGalleryPages>();
        gallery.camera = camera;
        gallery.ground = ground.SceneObject;
        gallery.title = title;
        gallery.holeTemplate = HoleTemplateBuilder.BuildTemplate();
        gallery.skins = SkinManager.AddToScene();
        gallery.sheets =
        [
            ("Shop icons", IconSheet.Build("Shop icons", gallery.skins.Skins
                .Select(s => new IconSheet.Entry(s.skinIcon, LocalizationManager.GetTranslation(s.nameKey), s.skinColor)).ToList())),
            ("Rank badges", IconSheet.Build("Rank badges", RankTable.Create()
                .Select(r => new IconSheet.Entry(r.icon, LocalizationManager.GetTranslation(r.nameKey), r.mainColor)).ToList())),
        ];
        SkinNotificationBanner.Build();
    }
}
