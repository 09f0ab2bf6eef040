using System.Numerics;
using Korvane.UI;
using Pitmaw.Engine;
using Pitmaw.Services.Texts;

namespace Pitmaw.Home.Layout;

/// <summary>The statistics button on the home screen's left edge, above the skins, and the page it opens.</summary>
public static class StatisticsButtonBuilder
{
    public const float BUTTON_Y = SkinShopBuilder.BUTTON_Y + 135f;
    private static readonly Color Bars = Color.FromHex("#5AD1FF");

    /// <summary>The button, its page (closed) and the component that runs them, on the button's edge.</summary>
    public static HomeStatistics Build(SceneObject canvas, SceneObject popups)
    {
        var edge = UI.CreateRect(canvas, "StatisticsEdge").Stretch();
        edge.Size = new Vector2(-2 * SkinShopBuilder.EDGE_MARGIN, 0);
        var button = HomeWidgets.IconButton(edge.SceneObject, "StatisticsButton", Sprite.Procedural(SpriteShape.Square), Bars,
            LocalizationManager.GetTranslation("TXT_STATS_BUTTON"));
        button.At(new Vector2(0, 0.5f), new Vector2(HomeStatistics.IN_X, BUTTON_Y), new Vector2(100, 100));
        // Three rising bars stand for the chart inside.
        button.SceneObject.Find("Icon")?.SetActive(false);
        for (var i = 0; i < 3; i++)
        {
            var bar = UI.CreateImage(button.SceneObject, "Bar" + i, Bars, HomeLook.Rounded)
                .At(new Vector2(0.5f, 0.5f), new Vector2(-16 + 16 * i, -8 + 6 * i), new Vector2(12, 20 + 12 * i));
            bar.Rect.Pivot = new Vector2(0.5f, 0.5f);
            bar.TakesInput = false;
        }
        var statistics = edge.SceneObject.AddComponent<HomeStatistics>();
        StatisticsPageBuilder.Build(popups, statistics);
        statistics.button = button.Rect;
        button.Clicked += statistics.CALLBACK_BUTTON_OpenStatistics;
        return statistics;
    }
}
