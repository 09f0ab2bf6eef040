/*
 * Checks that a refused save brings up a single translated notice, which goes away by itself and
 * is not shown again in the same run. Failures are provoked through AtomicFile, with no call to
 * the notice, and cards are counted by name among all the runtime's objects.
 */
using Pitmaw.Engine;
using Pitmaw.Game.Tests.Services;
using Pitmaw.Home;

namespace Pitmaw.Game.Tests.Home;

public sealed class SaveFailureNoticeTests : IDisposable
{
    private readonly DataFolderRun _run = new();

    public void Dispose() => _run.Dispose();

    // A save whose folder cannot be made (a file stands where it should be) is refused like one on a full disk.
    private void RefuseASave()
    {
        var blocker = _run.PathOf("blocker");
        File.WriteAllText(blocker, "");
        Assert.False(AtomicFile.TryWrite(Path.Combine(blocker, "profile.json"), "{}"));
    }

    private int CardsShown() => _run.Runtime.AllObjects().Count(o => o.Name == SaveFailureNotice.CARD_NAME);

    [Fact]
    public void RefusedSavesShowOneTranslatedCardThatFadesAndDoesNotComeBack()
    {
        var notice = new SceneObject(SaveFailureNotice.OBJECT_NAME).AddComponent<SaveFailureNotice>();
        _run.Host.RunFrames(3);
        Assert.Equal(0, CardsShown());

        RefuseASave();
        // Two refusals before the next frame must still give one card.
        RefuseASave();
        _run.Host.RunFrames(2);

        Assert.Equal(1, CardsShown());
        var title = notice.Shown!.SceneObject.FindDeep("Title")!.GetComponent<UIText>()!;
        // A title equal to its key would mean that the translation was not found.
        Assert.NotEqual(SaveFailureNotice.TXT_TITLE, title.Text);
        Assert.False(string.IsNullOrWhiteSpace(title.Text));

        // Runs through the hold and the fade, with half a second to spare.
        _run.Host.RunSeconds(notice.HoldSeconds + notice.FadeSeconds + 0.5f);
        Assert.Equal(0, CardsShown());

        RefuseASave();
        _run.Host.RunFrames(5);
        Assert.Equal(0, CardsShown());
    }
}
