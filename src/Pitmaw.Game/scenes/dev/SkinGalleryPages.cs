using System.Collections;
using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Home;
using Pitmaw.Match;
using Pitmaw.Modes;
using Pitmaw.Progression.Skins;
using Pitmaw.Progression.Skins.Catalogue;

namespace Pitmaw.Scenes.Dev;

/// <summary>Lays the gallery's holes out in a grid for one level at a time and turns the page every few seconds.</summary>
public sealed class SkinGalleryPages : Component
{
    public static readonly int[] Levels = [1, 10, 20];
    public const float PAGE_SECONDS = 3f;
    public const int COLUMNS = 5;

    public SceneObject? camera;
    public SceneObject? ground;
    public UIText? title;
    public Hole? holeTemplate;
    public SkinManager? skins;
    /// <summary>The page of shop icons, shown after the three levels.</summary>
    public SceneObject? iconSheet;

    private readonly List<Hole> _holes = new();

    /// <summary>The level shown now.</summary>
    public int Level { get; private set; }

    public IReadOnlyList<Hole> Holes => _holes;

    protected override void OnStart()
    {
        if (holeTemplate == null || skins == null) return;
        foreach (var skin in skins.Skins)
        {
            var hole = holeTemplate.SceneObject.Clone().GetComponent<Hole>()!;
            hole.SceneObject.Name = skin.TemplateName;
            hole.SceneObject.SetActive(true);
            hole.PlayerId = _holes.Count + 1;
            hole.SetSkin(skin);
            hole.SetPseudo(LocalizationManager.GetTranslation(skin.nameKey));
            hole.ShowCrown(false);
            // Every rank badge shows on some tag.
            hole.SetRank(_holes.Count % RankTable.Count + 1);
            _holes.Add(hole);
        }
        if (skins.GetSkinWithIndex(SkinCatalogue.DAILY_PRIZE_INDEX) is { } prize)
            UISkinNotification.ShowNotification(SkinNotificationContent.Unlock(prize));
        StartRoutine(TurnPages());
    }

    private IEnumerator TurnPages()
    {
        while (true)
        {
            foreach (var level in Levels)
            {
                ShowLevel(level);
                yield return new WaitForSeconds(PAGE_SECONDS);
            }
            if (iconSheet == null) continue;
            iconSheet.SetActive(true);
            if (title != null) title.Text = "Shop icons";
            yield return new WaitForSeconds(PAGE_SECONDS);
            iconSheet.SetActive(false);
        }
    }

    public void ShowLevel(int level)
    {
        Level = level;
        var rows = (_holes.Count + COLUMNS - 1) / COLUMNS;
        for (var i = 0; i < _holes.Count; i++)
        {
            var hole = _holes[i];
            hole.SetLevel(level, false, 0);
            hole.CurrentSkin?.PlayFX();
            _holes[i].SceneObject.Position = Cell(i % COLUMNS, i / COLUMNS, rows, Spacing(hole.Size));
        }
        var spacing = Spacing(_holes.Count > 0 ? _holes[0].Size : 2f);
        var (width, depth) = (COLUMNS * spacing, rows * spacing);
        if (ground != null) ground.LocalScale = new Vector3(width * 10, 1, depth * 10);
        if (camera != null)
        {
            // Far enough for the whole grid in a portrait window.
            // Tilted as the match camera looks at a hole, far enough for the whole grid in a portrait window.
            var height = MathF.Max(width * 1.5f, depth * 1.05f);
            camera.Position = new Vector3(0, height, -height * 0.55f);
            camera.Rotation = GameMath.LookRotation(new Vector3(0, 0, spacing * 0.1f) - camera.Position);
            // A near plane in proportion keeps the depth fine enough for rims lying just over the ground.
            if (camera.GetComponent<Camera>() is { } lens) (lens.Near, lens.Far) = (height * 0.3f, height * 12f);
        }
        if (title != null) title.Text = $"Skins at level {level}";
    }

    // Room for the hole, its ring and its name tag.
    private static float Spacing(float holeSize) => MathF.Max(5f, holeSize * 2.1f);

    private static Vector3 Cell(int column, int row, int rows, float spacing) =>
        new((column - (COLUMNS - 1) * 0.5f) * spacing, 0, ((rows - 1) * 0.5f - row) * spacing);
}
