using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Services.Texts;

namespace Pitmaw.Harness.Scenes;

/// <summary>
/// Development scene for translators: every loading tip and a page of bot names in the saved language, drawn
/// with the shipped fonts. Open it with <c>--scene StringTables</c>.
/// </summary>
public sealed class StringTablesDemo : ISceneBuilder
{
    private const int NAMES_SHOWN = 24;

    public string Name => "StringTables";
    public int BuildIndex => -1;

    public void Build(Scene scene)
    {
        var root = UI.CreateCanvas("TablesCanvas").SceneObject;
        var backdrop = UI.CreateImage(root, "Backdrop", WidgetGallery.Backdrop);
        backdrop.Rect.Stretch();
        var language = LocalizationManager.GetLanguage();
        Line(root, "Title", $"<b>{LocalizationManager.GetTranslation("TXT_LANGUAGE_" + language.ToUpperInvariant())}</b>", 60, -40, WidgetGallery.Gold);
        for (var i = 0; i < StringDatabase.LIST_TIPS.Count; i++)
            Line(root, $"Tip{i}", LocalizationManager.GetTranslation(StringDatabase.LIST_TIPS[i]), 34, -140 - i * 70, Color.White);

        // The language's own names come after the Latin ones in its pool.
        var names = StringDatabase.BotNames(language).TakeLast(NAMES_SHOWN).ToArray();
        var grid = UI.CreateImage(root, "Names", WidgetGallery.CardColor, Sprite.Procedural(SpriteShape.RoundedRect))
            .At(new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(1040, 900)).SceneObject;
        for (var i = 0; i < names.Length; i++)
        {
            var text = UI.CreateText(grid, $"Name{i}", names[i], 40).At(new Vector2(0, 1), new Vector2(30 + i % 3 * 330, -30 - i / 3 * 105), new Vector2(320, 90));
            text.AutoSize = true;
            text.MaxSize = 40;
            text.Color = i % 2 == 0 ? WidgetGallery.Sky : WidgetGallery.Rose;
            text.Alignment = TextAlignment.Left;
        }
    }

    private static void Line(SceneObject root, string name, string text, float size, float y, Color color)
    {
        var line = UI.CreateText(root, name, text, size).At(new Vector2(0.5f, 1), new Vector2(0, y), new Vector2(1040, 64));
        line.AutoSize = true;
        line.MaxSize = size;
        line.Color = color;
    }
}
