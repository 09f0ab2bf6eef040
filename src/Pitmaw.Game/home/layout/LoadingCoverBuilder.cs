using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Hud;
using Pitmaw.Hud.Layout;
using Pitmaw.Services.Texts;

namespace Pitmaw.Home.Layout;

/// <summary>
/// The home loading cover: the title and a turning ring on the screen's dark colour, over everything; up until
/// the home has started, then hidden until a match launches.
/// </summary>
public static class LoadingCoverBuilder
{
    /// <summary>Degrees per second the ring turns by.</summary>
    public const float SPINNER_DEGREES_PER_SECOND = -240f;

    public static HomeLoadingPanel Build(SceneObject canvas)
    {
        var cover = UI.CreateImage(canvas, "Cover", UILoadingBuilder.ScreenColor);
        cover.Rect.Stretch(-4);
        HomeWidgets.ShadowedText(cover.SceneObject, "Title", HomeHeaderBuilder.TITLE, 110, HomeLook.Gold,
            new Vector2(0.5f, 0.5f), new Vector2(0, 40), new Vector2(660, 140));
        HomeWidgets.Text(cover.SceneObject, "Loading", LocalizationManager.GetTranslation(UILoading.TXT_LOADING) + "...", 40, HomeLook.Ink)
            .At(new Vector2(0.5f, 0.5f), new Vector2(0, -60), new Vector2(600, 60));
        var spinner = UI.CreateImage(cover.SceneObject, "Spinner", HomeLook.Gold, Sprite.Procedural(SpriteShape.Ring, 0f, 0.18f))
            .At(new Vector2(0.5f, 0.5f), new Vector2(0, -150), new Vector2(90, 90));
        spinner.FillMethod = FillMethod.Radial;
        spinner.FillAmount = 0.7f;
        spinner.Rect.Pivot = new Vector2(0.5f, 0.5f);
        spinner.SceneObject.AddComponent<LoadingRotation>().m_Rotation = new Vector3(0, 0, SPINNER_DEGREES_PER_SECOND);
        var panel = canvas.AddComponent<HomeLoadingPanel>();
        panel.group = cover.SceneObject.AddComponent<FadingGroup>();
        panel.Show();
        return panel;
    }
}
