using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Services;
using Pitmaw.Services.Sound;
using Pitmaw.Services.Texts;

namespace Pitmaw.Progression.Skins;

/// <summary>
/// The banner that drops in from the top to announce an unlocked skin, a purchase or a caught animal. Banners
/// wait in a queue that lasts the whole run, so what a match unlocks at its end shows on the next screen.
/// </summary>
public sealed class UISkinNotification : Component
{
    public const string TXT_PURCHASE_THANKS = "TXT_SKIN_PURCHASE_THANKS";
    public const string TXT_UNLOCKED = "TXT_SKIN_UNLOCKED";
    public const string TXT_ZOO_CAPTURE = "TXT_SKIN_ZOO_ESCAPE_CAPTURE";
    public const float HIDDEN_Y = 300f;
    public const float SHOWN_Y = 100f;

    /// <summary>The banner's parts (authored).</summary>
    [AuthoredData]
    public sealed class EditorReferences
    {
        public UIRect? banner;
        /// <summary>The layout of skin banners and that of animal banners.</summary>
        public SceneObject? skinLayout;
        public SceneObject? animalLayout;
        public UIImage? skinIcon;
        public UIText? title;
        public UIText? condition;
        public UIRect? checkMark;
        public UIImage? animalFill;
        /// <summary>"caught/all" inside the fill.</summary>
        public UIText? animalCount;
        public UIText? animalText;
    }

    // The run's pending banners, whichever scene they were earned in.
    private sealed class Pending
    {
        public readonly Queue<SkinNotificationContent> Queue = new();
    }

    public EditorReferences references = new();
    public bool isShowingNotification;

    /// <summary>The banner of the running scene, or null when it has none.</summary>
    public static UISkinNotification? Instance => Runtime.Current?.Registry.Live<UISkinNotification>();

    private static Queue<SkinNotificationContent> Queue => GameServices.PerRuntime<Pending>().Queue;

    /// <summary>Banners waiting behind the one showing (or for a screen with a banner).</summary>
    public static int PendingCount => Runtime.Current == null ? 0 : Queue.Count;

    /// <summary>What the banner shows now, or null.</summary>
    public SkinNotificationContent? Showing { get; private set; }

    /// <summary>Shows <paramref name="content"/> now, or queues it behind the banner showing (or for the next screen).</summary>
    public static void ShowNotification(SkinNotificationContent content)
    {
        if (Instance is { } banner) banner.Show(content);
        else Queue.Enqueue(content);
    }

    protected override void OnWake()
    {
        SceneObject.Runtime.Registry.Set(this);
        Hide();
    }

    protected override void OnRemoved()
    {
        SceneObject.Runtime.Registry.Remove(this);
    }

    // A banner shown before this first frame (by a neighbour's start) is left to play.
    protected override void OnStart()
    {
        if (!isShowingNotification) ShowNext();
    }

    public void Show(SkinNotificationContent content)
    {
        if (isShowingNotification)
        {
            Queue.Enqueue(content);
            return;
        }
        Fill(content);
        Showing = content;
        isShowingNotification = true;
        Play();
    }

    private void Fill(SkinNotificationContent content)
    {
        var r = references;
        var animal = content.What == SkinNotificationContent.Kind.Animal;
        r.skinLayout?.SetActive(!animal);
        r.animalLayout?.SetActive(animal);
        if (animal)
        {
            if (r.animalFill != null) r.animalFill.FillAmount = content.Fill;
            if (r.animalCount != null)
            {
                var all = PlayerData.Instance.animalList.Length;
                r.animalCount.Text = $"{(int)MathF.Round(content.Fill * all)}/{all}";
            }
            if (r.animalText != null)
                r.animalText.Text = LocalizationManager.GetTranslation(TXT_ZOO_CAPTURE).Replace("{0}", LocalizationManager.GetTranslation(content.AnimalName));
            return;
        }
        var skin = content.Skin!;
        if (r.checkMark != null) r.checkMark.SceneObject.LocalScale = Vector3.Zero;
        if (r.skinIcon != null) r.skinIcon.Sprite = skin.skinIcon;
        if (r.title != null)
        {
            r.title.Text = LocalizationManager.GetTranslation(skin.nameKey);
            r.title.Color = skin.mainColor;
        }
        if (r.condition != null) r.condition.Text = ConditionText(content);
    }

    private static string ConditionText(SkinNotificationContent content)
    {
        if (content.What == SkinNotificationContent.Kind.Purchase) return LocalizationManager.GetTranslation(TXT_PURCHASE_THANKS);
        return GameServices.Get<IProgressAchievements>()?.Description(content.Skin!.skinIndex)
            ?? LocalizationManager.GetTranslation(TXT_UNLOCKED);
    }

    private void Play()
    {
        var banner = references.banner;
        GameServices.Get<IGameSounds>()?.PlaySound(SoundNames.KILL);
        if (banner == null)
        {
            Finish();
            return;
        }
        banner.SceneObject.SetActive(true);
        banner.AnchoredPosition = new Vector2(0, HIDDEN_Y);
        var sequence = Tweens.Sequence().SetTarget(SceneObject);
        sequence.Append(banner.TweenAnchoredY(SHOWN_Y, 0.5f).SetEase(Ease.OutBack));
        sequence.AppendInterval(0.3f);
        if (references.checkMark is { } check && references.skinLayout?.ActiveSelf != false)
            sequence.Append(Tweens.Scale(check.SceneObject, Vector3.One, 0.2f).SetEase(Ease.OutBack));
        sequence.AppendInterval(1.5f);
        sequence.Append(banner.TweenAnchoredY(HIDDEN_Y, 0.3f).SetEase(Ease.InBack));
        sequence.AppendCallback(Finish);
    }

    private void Finish()
    {
        Hide();
        ShowNext();
    }

    private void Hide()
    {
        isShowingNotification = false;
        Showing = null;
        references.banner?.SceneObject.SetActive(false);
    }

    private void ShowNext()
    {
        if (Queue.Count > 0) Show(Queue.Dequeue());
    }
}
