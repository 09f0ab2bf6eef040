using System.Collections.Immutable;
using System.Collections;
using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Match;
using Pitmaw.Modes;
using Pitmaw.Progression.Skins;
using Pitmaw.Progression.Skins.Catalogue;
using Pitmaw.Services.Texts;

namespace Pitmaw.Harness.Scenes;

/// <summary>
/// Lays the gallery's holes out in a grid for one level at a time, then shows the icon sheets; pages turn every few
/// seconds, or by hand (Right, Space or a tap forward, Left back) once a key is pressed.
/// </summary>
public sealed class SkinGalleryPages : Component
{
    public static readonly ImmutableArray<int> Levels = [1, 10, 20];
    public const float PAGE_SECONDS = 3f;
    public const int COLUMNS = 5;

    public SceneObject? camera;
    public SceneObject? ground;
    public UIText? title;
    public Hole? holeTemplate;
    public SkinManager? skins;
    /// <summary>Pages of icons shown after the three levels, with their titles.</summary>
    public List<(string Title, SceneObject Page)> sheets = new();

    private readonly List<Hole> _holes = new();
    private bool _byHand;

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
        // Both banner layouts, one after the other: a caught animal, then an unlocked skin.
        UISkinNotification.ShowNotification(SkinNotificationContent.Animal("TXT_ANIMAL_PENGUIN", 5 / 12f));
        if (skins.GetSkinWithIndex(SkinCatalogue.DAILY_PRIZE_INDEX) is { } prize)
            UISkinNotification.ShowNotification(SkinNotificationContent.Unlock(prize));
        StartRoutine(TurnPages());
    }

    private int PageCount => Levels.Length + sheets.Count;

    /// <summary>The page shown now: the levels first, then the icon sheets.</summary>
    public int Page { get; private set; }

    // Pages turn by themselves until the first key press or tap; from then on only by hand.
    private IEnumerator TurnPages()
    {
        ShowPage(0);
        while (!_byHand)
        {
            yield return new WaitForSeconds(PAGE_SECONDS);
            if (!_byHand) ShowPage((Page + 1) % PageCount);
        }
    }

    protected override void OnFrame()
    {
        var forward = Input.WasPressed(Key.Right) || Input.WasPressed(Key.Space) || Input.PointerPressedThisFrame;
        var back = Input.WasPressed(Key.Left);
        if (!forward && !back) return;
        _byHand = true;
        ShowPage((Page + (forward ? 1 : PageCount - 1)) % PageCount);
    }

    public void ShowPage(int page)
    {
        Page = page;
        for (var i = 0; i < sheets.Count; i++) sheets[i].Page.SetActive(i == page - Levels.Length);
        if (page < Levels.Length) ShowLevel(Levels[page]);
        else if (title != null) title.Text = sheets[page - Levels.Length].Title;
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
