using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Game.Tests.Timer;
using Pitmaw.Hud;
using Pitmaw.Services.Accessibility;

namespace Pitmaw.Game.Tests.Hud;

public sealed class ReducedMotionTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void UnderReducedMotionTheRimNeverSwellsAndADangerousRivalIsRedWithoutFlashing(bool calm)
    {
        using var f = new TimerFixture(s => s.halfTimeConfig.UseHalfTime = false);
        TestServices.Look().SetReducedMotion(calm);
        f.Start();
        f.Host.Step();

        // Step 1: a level-up capture: the rim swells only with motion on; the size reached shows either way.
        var rim = f.Player.references.skinParent!;
        var widest = 0f;
        f.Match.ProcessCapture(f.Thing(19, new Vector3(0, 0, 90)), f.Player);
        for (var i = 0; i < 6; i++)
        {
            f.Host.Step();
            widest = MathF.Max(widest, rim.Children.Max(c => c.LocalScale.X));
        }
        Assert.Equal(2, f.Player.Level);
        Assert.Equal(!calm, widest > 1.01f);
        Assert.True(f.Hud.FloatingTextComponent!.levelUpText!.SceneObject.ActiveSelf);

        // Step 2: a rival that can eat the player: its arrow flashes with motion on, holds the danger colour without.
        var big = f.Bots.First();
        big.SetLevel(12, false, 0);
        var arrow = f.Hud.IndicatorsComponent!.Indicators.Single(i => i.Target == big);
        // Marked by the labels' pass, the arrow tints from the frame after.
        f.Host.Step();
        f.Host.Step();
        var tints = new HashSet<Color>();
        for (var i = 0; i < 8; i++)
        {
            f.Host.Step();
            tints.Add(arrow.arrowImage!.Color);
        }
        Assert.True(arrow.Danger);
        if (calm) Assert.Equal([UIIndicator.DangerColor], tints);
        else Assert.True(tints.Count > 3, "flashing");
        if (calm) Assert.Equal(UIIndicator.DangerColor, big.references.pseudoText!.Color);
    }
}
