using System.Collections;
using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Services.Sdk;
using Pitmaw.Services.Texts;

namespace Pitmaw.Home;

/// <summary>
/// Tells the player, once a run, that the disk refused a save: a small card slides in at the top of the
/// screen over whatever scene is showing, stays a few seconds and fades. The game keeps trying to save; the
/// card does not repeat on every refused write.
/// </summary>
public sealed class SaveFailureNotice : RunWideManager<SaveFailureNotice>
{
    /// <summary>The run's SaveFailureNotice; null when the run has none or it was removed.</summary>
    public static SaveFailureNotice? Instance => Live;

    public const string OBJECT_NAME = "[SAVE_NOTICE]";
    public const string CARD_NAME = "[SAVE_NOTICE_CARD]";
    public const string TXT_TITLE = "TXT_SAVE_FAILED_TITLE";
    public const string TXT_BODY = "TXT_SAVE_FAILED_BODY";
    /// <summary>Above the match interface, below the publisher's screens.</summary>
    public const int SORTING_ORDER = 900;

    /// <summary>Seconds the card stays fully shown.</summary>
    public float HoldSeconds = 5f;
    public float FadeSeconds = 0.6f;

    // Set from whichever thread saved; read on the frame.
    private volatile bool _refused;
    private bool _told;

    /// <summary>The card while it shows, else null.</summary>
    public Canvas? Shown { get; private set; }

    protected override void OnWake()
    {
        base.OnWake();
        if (Instance != this) return;
        AtomicFile.WriteFailed += OnWriteFailed;
    }

    protected override void OnRemoved()
    {
        base.OnRemoved();
        AtomicFile.WriteFailed -= OnWriteFailed;
    }

    private void OnWriteFailed(string path) => _refused = true;

    protected override void OnFrame()
    {
        if (!_refused || _told) return;
        _told = true;
        Shown = Build();
        StartRoutine(HoldThenFade(Shown));
    }

    private static Canvas Build()
    {
        var layer = SdkPanelKit.Layer(CARD_NAME, SORTING_ORDER);
        // The card only informs: presses go through to the game below.
        var fade = layer.SceneObject.AddComponent<FadingGroup>();
        fade.BlocksInput = false;
        var card = UI.CreateImage(layer.SceneObject, "Card", SdkPanelKit.CardColor, SdkPanelKit.PanelShape);
        card.Rect.Place(new Vector2(0.5f, 1f), new Vector2(0, -190), new Vector2(960, 250));
        var mark = UI.CreateImage(card.SceneObject, "Mark", SdkPanelKit.AccentColor, Sprite.Procedural(SpriteShape.Circle));
        mark.Rect.Place(new Vector2(0f, 0.5f), new Vector2(50, 0), new Vector2(120, 120));
        var bang = UI.CreateText(mark.SceneObject, "Bang", "!", 80);
        bang.Bold = true;
        bang.Color = SdkPanelKit.CardColor;
        bang.Rect.Stretch();
        Line(card.SceneObject, "Title", LocalizationManager.GetTranslation(TXT_TITLE), 48, 52, bold: true);
        Line(card.SceneObject, "Body", LocalizationManager.GetTranslation(TXT_BODY), -42, 36, bold: false);
        return layer;
    }

    private static void Line(SceneObject card, string name, string text, float y, float size, bool bold)
    {
        var line = UI.CreateText(card, name, text, size);
        line.Bold = bold;
        line.Color = SdkPanelKit.TextColor;
        line.Alignment = TextAlignment.Left;
        line.Rect.Place(new Vector2(0f, 0.5f), new Vector2(210, y), new Vector2(710, 90));
    }

    private IEnumerator HoldThenFade(Canvas layer)
    {
        yield return new WaitForRealSeconds(HoldSeconds);
        var fade = layer.SceneObject.GetComponent<FadingGroup>()!;
        for (var t = 0f; t < FadeSeconds; t += Time.UnscaledDeltaTime)
        {
            fade.Alpha = 1 - t / FadeSeconds;
            yield return null;
        }
        SceneObject.Destroy(layer.SceneObject);
        Shown = null;
    }
}
