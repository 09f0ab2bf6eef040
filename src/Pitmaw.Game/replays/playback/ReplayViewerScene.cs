/*
 * Builds the replay screen and opens it on a chosen file. Open leaves the path in the run's
 * ReplayRequest and loads this scene by name; Build then makes the canvas, bar and buttons and
 * hands the labels and speed faces to a ReplayViewer, which takes the path when it starts and does
 * the playing. The buttons only call the viewer's callbacks, so no playback state is kept here.
 */
using System.Numerics;
using Korvane.UI;
using Pitmaw.Engine;
using Pitmaw.Home.Layout;
using Pitmaw.Hud.Layout;
using Pitmaw.Scenes;
using Pitmaw.Services;
using Pitmaw.Services.Texts;

namespace Pitmaw.Replays.Playback;

/// <summary>
/// The replay screen: the replay's own run drawn behind, and a small bar along the bottom to leave, hold or play,
/// run at 1×, 2× or 4×, skip ahead and pick whose hole the camera follows. Every button answers the mouse, the keys
/// and a pad (the kit's navigation); Escape or B leaves.
/// </summary>
public sealed class ReplayViewerScene : ISceneBuilder, IReplayScreen
{
    public const string NAME = "ReplayViewer";

    /// <summary>Offers the replay screen to the matches' game overs (once per run).</summary>
    public static void Register()
    {
        if (Runtime.Current?.Registry.Get<IReplayScreen>() == null) GameServices.Register<IReplayScreen>(new ReplayViewerScene());
    }

    /// <summary>
    /// Explicit, because a class cannot also have a public instance method with the static Open's
    /// signature.
    /// </summary>
    void IReplayScreen.Open(string path) => Open(path);

    public string Name => NAME;
    public int BuildIndex => -1;

    /// <summary>Opens the replay screen on <paramref name="path"/> in place of the current screen.</summary>
    public static void Open(string path)
    {
        // Must come before the scene load: the viewer takes the path, and clears it, when it
        // starts.
        ReplayRequest.Of(Runtime.RequireCurrent()).Path = path;
        KorvaneServiceLocator.Ads?.HideCrossPromo();
        SceneLoader.LoadScene(NAME, SceneLoadMode.Single);
    }

    public void Build(Scene scene)
    {
        var root = new SceneObject("Replay");
        // Kept inactive until everything is wired, so the viewer does not start without the
        // message label and speed faces it uses at once.
        root.SetActive(false);
        var canvas = HomeWidgets.Canvas("ReplayCanvas", ScreenLayers.MODAL + 50);
        canvas.SetParent(root, keepWorldPlacement: false);
        var viewer = root.AddComponent<ReplayViewer>();

        var bar = UI.CreateImage(canvas, "Bar", HudStyle.Dim, Sprite.Procedural(SpriteShape.RoundedRect, 0.2f, 0))
            .At(HudStyle.BottomCentre, new Vector2(0, 16), new Vector2(700, 200));
        // Makes the 16 units the gap under the bar's lower edge instead of the height of its
        // centre.
        bar.Rect.Pivot = new Vector2(0.5f, 0);
        var b = bar.SceneObject;
        viewer.status = HomeWidgets.Text(b, "Status", "", 26, HudStyle.Ink, bold: true).At(HudStyle.TopCentre, new Vector2(0, -24), new Vector2(660, 36));
        // On the canvas, not the bar, as it also shows refusals and the verdict. The loading text
        // stands until the viewer first writes over it.
        viewer.message = HomeWidgets.Text(canvas, "Message", LocalizationManager.GetTranslation("TXT_REPLAY_LOADING"), 30, HudStyle.Ink, bold: true)
            .At(HudStyle.Centre, new Vector2(0, 120), new Vector2(680, 260));
        viewer.message.AutoSize = true;
        viewer.message.MaxSize = 30;

        var leave = Button(b, "Leave", HudStyle.Alarm, new Vector2(-285, 0), 110, LocalizationManager.GetTranslation("TXT_REPLAY_BACK"));
        leave.Button.Clicked += viewer.CALLBACK_BUTTON_Leave;
        VaskNavigable.Back(leave.Button);
        var hold = Button(b, "Hold", HudStyle.Confirm, new Vector2(-165, 0), 110, LocalizationManager.GetTranslation("TXT_REPLAY_PAUSE"));
        hold.Button.Clicked += viewer.CALLBACK_BUTTON_Hold;
        VaskNavigable.Default(hold.Button);
        viewer.holdLabel = hold.Label;
        for (var i = 0; i < ReplayViewer.SPEEDS.Length; i++)
        {
            // A local of each pass, so every click handler keeps its own speed.
            var speed = ReplayViewer.SPEEDS[i];
            // Centres fall at -65, 15 and 95; at 70 wide that leaves gaps of 10.
            var button = Button(b, "Speed" + speed, HudStyle.Quiet, new Vector2(-65 + 80 * i, 0), 70, speed + "×");
            button.Button.Clicked += () => viewer.CALLBACK_BUTTON_Speed(speed);
            // Added in the order of SPEEDS, since the viewer matches face and speed by index when
            // it colours the chosen one gold.
            viewer.speedFaces.Add(button.Button.SceneObject.Find("Face")!.GetComponent<UIImage>()!);
        }
        var skip = Button(b, "Skip", HudStyle.Accent, new Vector2(215, 0), 110, LocalizationManager.GetTranslation("TXT_REPLAY_SKIP"));
        skip.Button.Clicked += viewer.CALLBACK_BUTTON_Skip;
        var camera = Button(b, "Camera", HudStyle.Video, new Vector2(0, 0), 640, "");
        // Moves the button from the row the helper put it in to a wide strip along the bar's
        // bottom. Its label stays empty until the viewer names the followed hole.
        camera.Button.SceneObject.GetComponent<UIRect>()!.Place(HudStyle.BottomCentre, new Vector2(0, 14), new Vector2(640, 60));
        camera.Label.MaxSize = 34;
        camera.Button.Clicked += viewer.CALLBACK_BUTTON_NextCamera;
        viewer.cameraLabel = camera.Label;
        root.SetActive(true);
    }

    /// <summary>
    /// Places a button in the bar's middle row, 8 above centre, and lets its label shrink from 28
    /// so longer translations fit.
    /// </summary>
    private static (UIButton Button, UIText Label) Button(SceneObject bar, string name, Color color, Vector2 at, float width, string text)
    {
        var made = HudStyle.Button(bar, name, color, HudStyle.Centre, at + new Vector2(0, 8), new Vector2(width, 64), text, 28);
        made.Label.AutoSize = true;
        made.Label.MaxSize = 28;
        return made;
    }
}
