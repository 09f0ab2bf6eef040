/*
 * Builds the news popup under the given parent and returns its HomeNewsPopup component, with the
 * popup switched off until something opens it. The green button and the back input both lead to
 * the component's Close. Title and body are translated once while building, so a later change of
 * language does not reach them through this code.
 */
using System.Numerics;
using Korvane.UI;
using Pitmaw.Engine;
using Pitmaw.Services.Texts;

namespace Pitmaw.Home.Layout;

/// <summary>The news panel: a title, the news text and a close button.</summary>
public static class NewsPopupBuilder
{
    public static HomeNewsPopup Build(SceneObject popups)
    {
        var root = UI.CreateRect(popups, "NewsPopup").Stretch().SceneObject;
        var popup = root.AddComponent<HomeNewsPopup>();
        HomeWidgets.Backdrop(root, 0.6f);
        var panel = UI.CreateImage(root, "Panel", HomeLook.Panel, HomeLook.Rounded)
            .At(new Vector2(0.5f, 0.5f), new Vector2(0, 20), new Vector2(600, 620));
        // The component gets only the panel's rect, so it can move or scale the panel apart from
        // the backdrop.
        popup.panel = panel.Rect;
        HomeWidgets.ShadowedText(panel.SceneObject, "Title", LocalizationManager.GetTranslation("TXT_NEWS_TITLE"), 50, HomeLook.Gold,
            new Vector2(0.5f, 1), new Vector2(0, -64), new Vector2(520, 70));
        var body = HomeWidgets.Text(panel.SceneObject, "Body", LocalizationManager.GetTranslation("TXT_NEWS_BODY"), 32, HomeLook.Ink)
            .At(new Vector2(0.5f, 0.5f), new Vector2(0, -10), new Vector2(520, 380));
        // News texts differ in length by language, so the body may shrink from 32 to fit its box
        // of 520 by 380.
        body.AutoSize = true;
        body.MaxSize = 32;
        body.LineSpacing = 1.2f;
        var ok = HomeWidgets.Button(panel.SceneObject, "Close", HomeLook.PlayGreen);
        ok.At(new Vector2(0.5f, 0), new Vector2(0, 70), new Vector2(260, 80));
        HomeWidgets.Text(ok.SceneObject, "Label", LocalizationManager.GetTranslation("TXT_OK"), 38, Color.White, bold: true).Rect.Stretch();
        ok.Clicked += popup.Close;
        VaskNavigable.Back(ok);
        root.SetActive(false);
        return popup;
    }
}
