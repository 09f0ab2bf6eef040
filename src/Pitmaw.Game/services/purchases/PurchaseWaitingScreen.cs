using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Services.Texts;

namespace Pitmaw.Services.Purchases;

/// <summary>
/// The purchase service's waiting screen: the whole game dimmed and held still under a card with a turning ring of
/// dots and "contacting the store", until the store answers. Drawn in the home screen's colours, on real time.
/// </summary>
public sealed class PurchaseWaitingScreen : Component
{
    public const string OBJECT_NAME = "[IAP_WAITING]";
    /// <summary>Above every game screen, under the store's own panels.</summary>
    public const int SORTING_ORDER = 900;
    public const int DOTS = 8;
    public const float TURNS_PER_SECOND = 1f;

    private static readonly Vector2 Reference = new(720, 1280);
    private static readonly Color Shade = new(0, 0, 0, 0.6f);
    private static readonly Color CardColor = new(0.09f, 0.1f, 0.17f, 1f);
    private static readonly Color Gold = Color.FromHex("#FFC83D");

    private readonly List<UIImage> _dots = new();

    /// <summary>Builds the screen (switched off) under <paramref name="owner"/>, which keeps it for the run.</summary>
    public static SceneObject Build(SceneObject owner)
    {
        var canvas = UI.CreateCanvas(OBJECT_NAME, SORTING_ORDER);
        canvas.ReferenceResolution = Reference;
        var screen = canvas.SceneObject;
        screen.SetParent(owner, keepWorldPlacement: false);
        var shade = UI.CreateImage(screen, "Shade", Shade);
        shade.Rect.Stretch(-4);
        var card = UI.CreateImage(screen, "Card", CardColor, Sprite.Procedural(SpriteShape.RoundedRect, 0.1f, 0));
        card.Rect.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(520, 360));
        var waiting = screen.AddComponent<PurchaseWaitingScreen>();
        for (var i = 0; i < DOTS; i++)
        {
            var angle = MathF.Tau * i / DOTS;
            var dot = UI.CreateImage(card.SceneObject, $"Dot{i}", Gold, Sprite.Procedural(SpriteShape.Circle));
            dot.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(MathF.Sin(angle) * 56, 60 + MathF.Cos(angle) * 56), new Vector2(26, 26));
            dot.TakesInput = false;
            waiting._dots.Add(dot);
        }
        var text = UI.CreateText(card.SceneObject, "Text", LocalizationManager.GetTranslation("TXT_IAP_WAITING"), 40);
        text.Color = Color.White;
        text.Bold = true;
        text.AutoSize = true;
        text.MaxSize = 40;
        text.TakesInput = false;
        text.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -100), new Vector2(460, 70));
        screen.SetActive(false);
        return screen;
    }

    protected override void OnFrame()
    {
        // The lit dot walks round the ring; the ones behind it fade, like a comet's tail.
        var head = Time.UnscaledTime * TURNS_PER_SECOND * DOTS;
        for (var i = 0; i < _dots.Count; i++)
        {
            var behind = ((head - i) % DOTS + DOTS) % DOTS;
            _dots[i].Color = Gold with { A = 1f - 0.8f * behind / DOTS };
        }
    }
}
