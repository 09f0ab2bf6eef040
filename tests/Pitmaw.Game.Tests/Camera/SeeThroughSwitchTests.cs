/*
 * Checks the switch between a solid object and its see-through copy. Town sets up the host, the
 * settings and the manager holding the see-through material, and builds towers of two renderers. A
 * test adds the switcher to a tower and calls Init, which makes the copy, before it calls
 * SetTransparent. The results are read from the solid and the see-through renderer lists.
 */
using Pitmaw.Engine;
using Pitmaw.Match;

namespace Pitmaw.Game.Tests.Camera;

public class SeeThroughSwitchTests
{
    private static readonly Mesh Cube = MeshBuilder.Box(System.Numerics.Vector3.One);

    /// <summary>
    /// The settings service and the transparency manager are set up before any tower exists, and
    /// the manager gets its material before it is added. Disposing of the town disposes of its
    /// host.
    /// </summary>
    private sealed class Town : IDisposable
    {
        public Town()
        {
            Host = new HeadlessHost(seed: 1);
            Host.Runtime.RethrowComponentErrors = true;
            TestServices.Settings();
            var manager = new TransparencyManager();
            manager.references.transparentMaterial = SeeThrough;
            new SceneObject("Transparency").AddComponent(manager);
        }

        public HeadlessHost Host { get; }
        public Material Solid { get; } = new("Solid") { Color = Color.Gray };
        public Material SeeThrough { get; } = new("SeeThrough") { SeeThrough = true, Alpha = 0.3f };

        /// <summary>A tower: a body renderer on the root and a roof renderer on a child, with a collider.</summary>
        public SceneObject Tower()
        {
            var root = new SceneObject("Tower");
            root.AddComponent<FallingObject>().CanBeTransparent = true;
            var body = root.AddComponent<MeshRenderer>();
            body.Mesh = Cube;
            body.SharedMaterial = Solid;
            root.AddComponent<BoxCollider>();
            // A renderer on a child, away from the root, shows whether the copy repeats the
            // hierarchy and its local positions.
            var roof = new SceneObject("Roof", root) { LocalPosition = new System.Numerics.Vector3(0, 2, 0) };
            var roofRenderer = roof.AddComponent<MeshRenderer>();
            roofRenderer.Mesh = Cube;
            roofRenderer.SharedMaterial = Solid;
            // The override differs from the grey material, so the test can tell whether a
            // renderer's own colour survives the copying.
            roofRenderer.ColorOverride = Color.Red;
            return root;
        }

        public void Dispose() => Host.Dispose();
    }

    /// <summary>
    /// Colliders or a FallingObject on the copy would make it a second physical thing in the same
    /// place, so it must carry neither.
    /// </summary>
    [Fact]
    public void CopyIsAPictureOnlyChildInTheSeeThroughMaterial()
    {
        using var town = new Town();
        var tower = town.Tower();
        var switcher = tower.AddComponent<FallingObjectTransparency>();
        switcher.Init();

        var copy = tower.Find("Tower (Transparent)");
        Assert.NotNull(copy);
        Assert.Empty(copy.GetComponentsInChildren<Collider>(true));
        Assert.Empty(copy.GetComponentsInChildren<FallingObject>(true));
        Assert.Equal(2, switcher.TransparentRenderers.Count);
        Assert.All(switcher.TransparentRenderers, r => Assert.Same(town.SeeThrough, r.SharedMaterial));
        // The copy is found beneath the tower itself, yet its renderers must not be counted as
        // solid ones: two of each kind, not four.
        Assert.Equal(2, switcher.OpaqueRenderers.Count);
        Assert.Equal(tower.Find("Roof")!.LocalPosition, copy.Find("Roof")!.LocalPosition);
        // Red comes from the roof's override and 0.3 from the see-through material's alpha, so the
        // copy combines the two.
        Assert.Equal(Color.Red with { A = 0.3f }, copy.Find("Roof")!.GetComponent<MeshRenderer>()!.DrawColor);
        // Until switched, only the solid object is drawn.
        Assert.All(switcher.OpaqueRenderers, r => Assert.True(r.IsDrawn));
        Assert.All(switcher.TransparentRenderers, r => Assert.False(r.IsDrawn));
    }

    /// <summary>
    /// Both lists are checked after each switch, because showing one without hiding the other would
    /// draw the tower twice.
    /// </summary>
    [Fact]
    public void SwitchShowsEitherTheSolidObjectOrItsCopyAndRestores()
    {
        using var town = new Town();
        var switcher = town.Tower().AddComponent<FallingObjectTransparency>();
        switcher.Init();

        switcher.SetTransparent(true);
        Assert.True(switcher.IsTransparent);
        Assert.All(switcher.OpaqueRenderers, r => Assert.False(r.IsDrawn));
        Assert.All(switcher.TransparentRenderers, r => Assert.True(r.IsDrawn));

        switcher.SetTransparent(false);
        Assert.All(switcher.OpaqueRenderers, r => Assert.True(r.IsDrawn));
        Assert.All(switcher.TransparentRenderers, r => Assert.False(r.IsDrawn));
    }

    /// <summary>
    /// Asking for the current state again must return without touching the renderers, so a body
    /// shown by other code stays shown.
    /// </summary>
    [Fact]
    public void RepeatedStateChangesNothingAndRemovedRenderersAreSkipped()
    {
        using var town = new Town();
        var tower = town.Tower();
        var switcher = tower.AddComponent<FallingObjectTransparency>();
        switcher.Init();
        switcher.SetTransparent(true);
        var body = tower.GetComponent<MeshRenderer>()!;
        body.Visible = true; // someone else showed it: a repeated request must not fight over it
        switcher.SetTransparent(true);
        Assert.True(body.Visible);

        // The switcher was initialised with the roof's renderer, and the frame lets the removal
        // take effect. Switching back must then pass over the missing renderer and still leave the
        // body drawn.
        SceneObject.Destroy(tower.Find("Roof"));
        town.Host.Step();
        switcher.SetTransparent(false);
        Assert.True(body.IsDrawn);
    }
}
