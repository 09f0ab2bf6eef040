using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Match;
using Pitmaw.Harness.SwallowFit;
using Pitmaw.World.Towns;

namespace Pitmaw.Harness.Scenes;

/// <summary>
/// Development scene for the swallow-fit bench: one of its approaches played in the window, a town prop and a hole
/// of the prop's class driving over it as a player does, seen from where the match camera would be. Open it with
/// <c>--scene SwallowFitCow</c> (or <c>SwallowFitCar</c>, <c>SwallowFitBin</c>, <c>SwallowFitOak</c>).
/// </summary>
public abstract class SwallowFitDemo : ISceneBuilder
{
    private readonly string _propId;
    private readonly int _direction;

    protected SwallowFitDemo(string propId, int direction)
    {
        _propId = propId;
        _direction = direction;
    }

    public static IEnumerable<ISceneBuilder> All() =>
        [new SwallowFitCowScene(), new SwallowFitCarScene(), new SwallowFitBinScene(), new SwallowFitOakScene()];

    public abstract string Name { get; }
    public int BuildIndex => -1;

    public void Build(Scene scene)
    {
        var prop = TownThemes.City().Props.First(p => p.Id == _propId);
        var field = new SwallowFitField(new[] { new SwallowFitCase(prop, prop.SizeClass, _direction) }, SwallowFitApproach.Player);
        // Closer in than the match camera, so the tipping reads.
        var (distance, height) = CameraFraming.ForLevel(prop.SizeClass);
        var eye = new SceneObject("Main Camera") { Tag = Camera.MAIN_TAG, Position = field.PropPosition(0) + new Vector3(0, height * 0.3f, -distance * 0.6f) };
        eye.AddComponent<Camera>().Background = Color.FromHex("#A8D8F0");
        eye.LookAt(field.PropPosition(0));
        new SceneObject("Swallow fit").AddComponent<FieldRunner>().field = field;
    }

    /// <summary>Lets the prop settle, sets the hole driving and logs how the approach ended.</summary>
    private sealed class FieldRunner : Component
    {
        public SwallowFitField? field;
        private bool _started;
        private bool _reported;

        protected override void OnFrame()
        {
            if (field == null || _reported) return;
            if (!_started && Time.GameTime >= SwallowFitField.SETTLE_SECONDS)
            {
                field.Start(Time.GameTime);
                _started = true;
            }
            if (!field.Check(Time.GameTime)) return;
            _reported = true;
            var result = field.Results()[0];
            Log.Info($"SwallowFit: {result.Case} " + (result.FellIn ? $"fell in after {result.Seconds:0.00} s" : "stayed out"));
        }
    }
}

public sealed class SwallowFitCowScene() : SwallowFitDemo("Cow", 1)
{
    public override string Name => "SwallowFitCow";
}

public sealed class SwallowFitCarScene() : SwallowFitDemo("CarRed", 2)
{
    public override string Name => "SwallowFitCar";
}

public sealed class SwallowFitBinScene() : SwallowFitDemo("Bin", 0)
{
    public override string Name => "SwallowFitBin";
}

public sealed class SwallowFitOakScene() : SwallowFitDemo("Oak", 3)
{
    public override string Name => "SwallowFitOak";
}
