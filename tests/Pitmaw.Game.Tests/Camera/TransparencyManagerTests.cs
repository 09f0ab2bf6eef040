/*
 * Builds a small headless scene with a camera, a hole and a manager, and checks which buildings
 * turn see-through as frames pass. Each test creates a View, adds buildings, calls Look to give
 * the manager its target, then steps the host, because fading is decided while a frame runs. The
 * sightline from (0, 20, −20) to the origin falls one unit for each unit of z, so a building's
 * place and height tell whether it is hit. A test reads the outcome from the transparency
 * component on the building, from which renderers are drawn and from the manager's Handled list.
 */
using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Match;
using EngineCamera = Pitmaw.Engine.Camera;

namespace Pitmaw.Game.Tests.Camera;

/// <summary>The camera at (0, 20, −20) looks at a hole at the origin, 28.3 units away.</summary>
public class TransparencyManagerTests
{
    private sealed class View : IDisposable
    {
        public View()
        {
            Host = new HeadlessHost(seed: 1);
            TestServices.Settings();
            Host.Runtime.RethrowComponentErrors = true;
            Camera = new SceneObject("Main Camera") { Tag = EngineCamera.MAIN_TAG };
            Camera.AddComponent<EngineCamera>();
            Camera.Position = new Vector3(0f, 20f, -20f);
            Hole = new SceneObject("Hole");
            var manager = new TransparencyManager();
            // The material is set before the manager joins the scene, so it is already there when
            // the component starts.
            manager.references.transparentMaterial = new Material("SeeThrough") { SeeThrough = true, Alpha = 0.3f };
            new SceneObject("Transparency").AddComponent(manager);
            Manager = manager;
        }

        public HeadlessHost Host { get; }
        public SceneObject Camera { get; }
        public SceneObject Hole { get; }
        public TransparencyManager Manager { get; }

        /// <summary>A building standing on the ground at (x, z), its collider on a child labelled as swallowable.</summary>
        public FallingObject Building(float x, float z, bool canBeTransparent = true, bool labelled = true,
            float width = 4f, float height = 20f)
        {
            var root = new SceneObject("Building") { Position = new Vector3(x, 0f, z) };
            var fo = root.AddComponent<FallingObject>();
            fo.CanBeTransparent = canBeTransparent;
            var renderer = root.AddComponent<MeshRenderer>();
            renderer.Mesh = MeshBuilder.Box(Vector3.One);
            // Half the height up puts the base on the ground: at height 20 the child sits at y 10
            // and its collider spans 0 to 20. Width and height shape only this collider; the mesh
            // on the root stays a unit box.
            var body = new SceneObject("Body", root) { LocalPosition = new Vector3(0f, height * 0.5f, 0f) };
            body.AddComponent<BoxCollider>().Size = new Vector3(width, height, width);
            Host.Step();
            // Labelled after the object's own start (which labels its colliders) so the test decides.
            body.Tag = labelled ? FallingObject.FALLING_OBJECT_TAG : "Untagged";
            return fo;
        }

        /// <summary>Starts the search at the hole.</summary>
        public void Look() => Manager.SetTarget(Hole);

        public void Dispose() => Host.Dispose();
    }

    /// <summary>
    /// A building without the transparency component counts as solid. Otherwise the flag and both
    /// renderer sets must agree, so a half-finished swap, with both or neither drawn, fails.
    /// </summary>
    private static bool IsSeeThrough(FallingObject fo) =>
        fo.GetComponent<FallingObjectTransparency>() is { IsTransparent: true } t &&
        t.OpaqueRenderers.All(r => !r.IsDrawn) && t.TransparentRenderers.All(r => r.IsDrawn);

    [Fact]
    public void BuildingInTheLineOfSightTurnsSeeThrough()
    {
        using var view = new View();
        // The collider spans z −10 to −6, where the sightline is 10 to 6 units high, well below
        // the roof at 20.
        var tower = view.Building(0f, -8f);
        view.Look();
        view.Host.Step();
        Assert.True(IsSeeThrough(tower));
        Assert.Contains(tower.GetComponent<FallingObjectTransparency>()!, view.Manager.Handled);
    }

    // Behind the camera, where only the line of sight (which starts one camera distance back) meets it: what hides
    // the opening itself fades whatever it is allowed (see SeeingTheHoleTests).
    [Theory]
    [InlineData(true, true, true)]
    [InlineData(false, true, false)]  // not allowed to fade
    [InlineData(true, false, false)]  // not labelled as swallowable
    public void OnTheLineOfSightOnlyLabelledObjectsAllowedToFadeAreTouched(bool canBeTransparent, bool labelled, bool fades)
    {
        using var view = new View();
        // The collider spans z −28 to −24, behind the camera at −20. The line extended backwards
        // is about 26 high there, hence the height of 40 instead of the default 20.
        var tower = view.Building(0f, -26f, canBeTransparent, labelled, height: 40f);
        view.Look();
        view.Host.RunFrames(3);
        // The component is added only to a building that fades, so its absence shows the building
        // was left alone, not faded and restored.
        Assert.Equal(fades, tower.GetComponent<FallingObjectTransparency>() != null);
        Assert.Equal(!fades, tower.GetComponent<MeshRenderer>()!.IsDrawn);
        Assert.Equal(fades ? 1 : 0, view.Manager.Handled.Count);
    }

    [Fact]
    public void BuildingThatLeavesTheLineTurnsSolidNextFrameAndKeepsItsCopy()
    {
        using var view = new View();
        var tower = view.Building(0f, -8f);
        view.Look();
        view.Host.Step();
        var transparency = tower.GetComponent<FallingObjectTransparency>()!;
        var copy = tower.SceneObject.Find("Building (Transparent)");
        Assert.NotNull(copy);

        // Hole and camera shift by the same 40 units, which keeps the viewing angle and distance
        // and carries the line clear of the tower at x 0.
        view.Hole.Position = new Vector3(40f, 0f, 0f);
        view.Camera.Position = new Vector3(40f, 20f, -20f);
        view.Host.Step();
        Assert.False(transparency.IsTransparent);
        Assert.True(tower.GetComponent<MeshRenderer>()!.IsDrawn);
        Assert.Empty(view.Manager.Handled);

        view.Hole.Position = Vector3.Zero;
        view.Camera.Position = new Vector3(0f, 20f, -20f);
        view.Host.Step();
        Assert.True(IsSeeThrough(tower));
        Assert.Same(transparency, tower.GetComponent<FallingObjectTransparency>());
        // Fading a second time must reuse the first copy; a second child of this name would mean
        // one more copy for each pass behind a building.
        Assert.Single(tower.SceneObject.Children, c => c.Name == "Building (Transparent)");
    }

    /// <summary>
    /// The first building spans x 4 to 6, so the line at x 0 misses it, yet 5 is less than a
    /// quarter of 28.3, about 7. The second spans z 8 to 12, past the hole at z 0.
    /// </summary>
    [Theory]
    [InlineData(5f, -8f, 2f)]   // beside the line, within a quarter of the distance
    [InlineData(0f, 10f, 4f)]   // beyond the hole
    public void ChaseModeWidensTheSearchIntoACone(float x, float z, float width)
    {
        using var view = new View();
        var tower = view.Building(x, z, width: width);
        view.Look();
        view.Host.RunFrames(2);
        Assert.False(IsSeeThrough(tower));

        // The mode is switched while the search is running, and one frame is enough for it to take
        // effect in either direction.
        view.Manager.opponentChaseTransparencyMode = true;
        view.Host.Step();
        Assert.True(IsSeeThrough(tower));

        view.Manager.opponentChaseTransparencyMode = false;
        view.Host.Step();
        Assert.False(IsSeeThrough(tower));
    }

    [Fact]
    public void NoTargetNoSearch()
    {
        using var view = new View();
        // The same spot fades in the first test, so only the missing Look call can explain a
        // building that stays solid.
        var tower = view.Building(0f, -8f);
        view.Host.RunFrames(2);
        Assert.Null(tower.GetComponent<FallingObjectTransparency>());
    }
}
