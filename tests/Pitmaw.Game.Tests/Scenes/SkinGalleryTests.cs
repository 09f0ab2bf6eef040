/*
 * Loads the skin gallery and pages through it with the right arrow key, checking the skins and
 * levels its holes show.
 */
using Pitmaw.Engine;
using Pitmaw.Game.Tests.Services;
using Pitmaw.Match;
using Pitmaw.Progression.Skins.Catalogue;
using Pitmaw.Harness.Scenes;
using Pitmaw.Services;

namespace Pitmaw.Game.Tests.Scenes;

public class SkinGalleryTests
{
    [Fact]
    public void TheGallery_PutsEverySkinOnAHole_AndAKeyTurnsItsPagesByHand()
    {
        using var run = new DataFolderRun();
        SceneLoading.Register(new SkinGallery());
        RunWideServices.AddForDevelopmentScene();
        SceneLoading.Load(SkinGallery.NAME);
        run.Host.RunFrames(2);
        var gallery = run.Runtime.FindComponent<SkinGalleryPages>()!;

        Assert.Equal(SkinCatalogue.Designs.Select(d => d.TemplateName), gallery.Holes.Select(h => h.CurrentSkinParameters!.TemplateName));
        Assert.All(gallery.Holes, h => Assert.Equal(1, h.Level));

        var levels = new List<int>();
        for (var i = 0; i < 5; i++)
        {
            run.Runtime.Input.KeyDown(Key.Right);
            run.Host.Step();
            run.Runtime.Input.KeyUp(Key.Right);
            // Waits longer than a page's own time, so a page that still turned by itself after a
            // key press would put a wrong entry in the list.
            run.Host.RunSeconds(SkinGalleryPages.PAGE_SECONDS + 0.5f);
            // Pages past the end of Levels are recorded as their negated number. The expected -3
            // and -4 follow from three level pages, 0 to 2, after which the fifth press wraps
            // round to page 0.
            levels.Add(gallery.Page < SkinGalleryPages.Levels.Length ? gallery.Holes[0].Level : -gallery.Page);
        }
        // Level 10, level 20, the two icon sheets, back to level 1: and no page turned by itself in between.
        Assert.Equal([10, 20, -3, -4, 1], levels);
        Assert.All(gallery.Holes, h => Assert.Equal(Hole.HOLE_LEVEL_MIN, h.Level));
    }
}
