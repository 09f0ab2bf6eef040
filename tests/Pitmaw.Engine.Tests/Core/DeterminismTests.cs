/*
 * Runs the same small random scene several times and checks that the seed alone decides the
 * outcome. Each run gets its own host, five wandering objects and endless random scale tweens.
 */
using System.Numerics;

namespace Pitmaw.Engine.Tests;

public class DeterminismTests
{
    private sealed class Wanderer : Component
    {
        protected internal override void OnFrame() =>
            Position += new Vector3(GameRandom.Range(-1f, 1f), 0f, GameRandom.Range(-1, 2)) * Time.DeltaTime;
    }

    private static List<Vector3> Run(int seed)
    {
        using var host = new HeadlessHost(seed);
        var objects = Enumerable.Range(0, 5).Select(i =>
        {
            var o = new SceneObject($"w{i}");
            o.AddComponent<Wanderer>();
            Tweens.Scale(o, new Vector3(GameRandom.Range(1f, 3f)), 0.5f).SetLoops(-1, LoopType.Yoyo);
            // ToList below forces creation now; a lazy query would create the objects only after
            // the frames had run.
            return o;
        }).ToList();
        host.RunFrames(120);
        // Adding position and scale folds movement and tween state into one vector per object.
        return objects.Select(o => o.Position + o.LocalScale).ToList();
    }

    [Fact]
    public void SameSeedReplaysTheSameRunAndAnotherSeedDoesNot()
    {
        Assert.Equal(Run(7), Run(7));
        Assert.NotEqual(Run(7), Run(8));
    }
}
