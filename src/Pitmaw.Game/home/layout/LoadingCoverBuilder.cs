using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Hud;
using Pitmaw.Hud.Layout;
using Pitmaw.Services.Texts;

namespace Pitmaw.Home.Layout;

/// <summary>The home loading cover: the title on the screen's dark colour, over everything, hidden until a match launches.</summary>
public static class LoadingCoverBuilder
{

    public static HomeLoadingPanel Build(SceneObject canvas)
    {
        var cover = UI.CreateImage(canvas, "Cover", UILoadingBuilder.ScreenColor);
        cover.Rect.Stretch(-4);
        HomeWidgets.ShadowedText(cover.SceneObject, "Title", HomeHeaderBuilder.TITLE, 110, HomeLook.Gold,
            new Vector2(0.5f, 0.5f), new Vector2(0, 40), new Vector2(660, 140));
        HomeWidgets.Text(cover.SceneObject, "Loading", LocalizationManager.GetTranslation(UILoading.TXT_LOADING) + "...", 40, HomeLook.Ink)
            .At(new Vector2(0.5f, 0.5f), new Vector2(0, -60), new Vector2(600, 60));
        var panel = canvas.AddComponent<HomeLoadingPanel>();
        panel.group = cover.SceneObject.AddComponent<FadingGroup>();
        panel.Hide();
        return panel;
    }
}
