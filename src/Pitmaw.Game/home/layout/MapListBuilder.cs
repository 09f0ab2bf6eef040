using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Hud.Layout;
using Pitmaw.World;

namespace Pitmaw.Home.Layout;

/// <summary>The maps' display objects on the stage and the carousel's two arrows.</summary>
public static class MapListBuilder
{
    public static HomeMaps BuildMaps(SceneObject mapStage)
    {
        var maps = mapStage.AddComponent<HomeMaps>();
        // ToArray runs the projection once, so one model is built per entry, in catalogue order.
        // MapDioramas.Build returns each one switched off, and nothing here switches one on.
        maps.maps = MapCatalogue.Create()
            .Select(m => new HomeMaps.MapReference { mapParameters = m, mapObject = MapDioramas.Build(mapStage, m) })
            .ToArray();
        return maps;
    }

    public static SceneObject BuildArrows(SceneObject canvas)
    {
        // Either side of the town, inside the right-hand column of buttons and under the name field; a wide window
        // has room beside the town, so the arrows stand clear of it there.
        var arrows = UI.CreateRect(canvas, "MapArrows").Place(Middle, new Vector2(0, 220), new Vector2(460, 120));
        OrientationPlacement.On(arrows, new(Middle, new Vector2(0, 220)), new(Middle, new Vector2(0, 150), Size: new Vector2(720, 120)));
        var select = arrows.SceneObject.AddComponent<MapSelect>();
        Arrow(arrows.SceneObject, "Left", 0, 60, 90).Clicked += select.NavigateLeft;
        Arrow(arrows.SceneObject, "Right", 1, -60, -90).Clicked += select.NavigateRight;
        BuildName(arrows.SceneObject);
        return arrows.SceneObject;
    }

    private static readonly Vector2 Middle = new(0.5f, 0.5f);

    // The picked map's name on a chip under the carousel, between the town and the podium.
    private static void BuildName(SceneObject arrows)
    {
        var chip = UI.CreateImage(arrows, "MapName", HomeLook.Chip, HomeLook.Rounded).At(new Vector2(0.5f, 0), new Vector2(0, -70), new Vector2(260, 48));
        OrientationPlacement.On(chip.Rect, new(new Vector2(0.5f, 0), new Vector2(0, -70)), new(new Vector2(0.5f, 0), new Vector2(0, -110)));
        chip.TakesInput = false;
        var label = HomeWidgets.Text(chip.SceneObject, "Text", "", 30, Color.White, bold: true);
        label.Rect.Stretch(6);
        label.AutoSize = true;
        label.MaxSize = 30;
        label.Wrap = false;
        chip.SceneObject.AddComponent<HomeMapName>().label = label;
    }

    private static UIButton Arrow(SceneObject parent, string name, float anchorX, float x, float rotation)
    {
        var button = HomeWidgets.Button(parent, name, HomeLook.Chip, HomeLook.Circle);
        button.At(new Vector2(anchorX, 0.5f), new Vector2(x, 0), new Vector2(84, 84));
        var arrow = UI.CreateImage(button.SceneObject, "Arrow", Color.White, Sprite.Procedural(SpriteShape.Triangle))
            .At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(40, 40));
        arrow.Rect.Rotation = rotation;
        arrow.TakesInput = false;
        return button;
    }
}
