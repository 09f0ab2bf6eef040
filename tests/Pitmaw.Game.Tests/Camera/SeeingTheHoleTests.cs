using System.Numerics;
using Pitmaw.Engine;
using Pitmaw.Match;
using Pitmaw.Harness.Sandbox;
using EngineCamera = Pitmaw.Engine.Camera;

namespace Pitmaw.Game.Tests.Camera;

/// <summary>
/// The player's hole at the origin under the real match camera, settled behind it for its level, with a rival hole
/// held still: buildings put where they hide part of the opening, stand right in front of the camera, or hide the
/// rival, and moved away again.
/// </summary>
public class SeeingTheHoleTests
{
    private static readonly Vector2 Portrait = new(540, 960);
    private static readonly Vector2 Landscape = new(1280, 720);

    private sealed class Street : IDisposable
    {
        public Street(int level, Vector2 screen, Vector3? rivalAt = null, int rivalLevel = 1)
        {
            Host = new HeadlessHost(seed: 1, frameTime: 1f / 30f);
            Host.Runtime.RethrowComponentErrors = true;
            CanvasSystem.Of(Host.Runtime).ScreenSize = screen;
            var spawns = new List<SandboxGameManager.Spawn> { new(Vector3.Zero, level) };
            if (rivalAt is { } at) spawns.Add(new SandboxGameManager.Spawn(at, rivalLevel));
            Match = SandboxScene.BuildManager(spawns, playerDrives: false, withCamera: true);
            Host.Step();
            foreach (var wander in Host.Runtime.AllComponents<SandboxWander>().ToList()) SceneObject.Destroy(wander);
            // Long enough for the rig to slide out to a level-16 framing and settle.
            Host.RunSeconds(8f);
        }

        public HeadlessHost Host { get; }
        public SandboxGameManager Match { get; }
        public Hole Player => Match.CurrentHole!;
        public Hole Rival => Match.CurrentHoles.Single(h => !h.IsLocalPlayer);
        public Vector3 Eye => EngineCamera.Main!.Position;
        public float Radius => Player.GetComponent<GroundOpening>()!.Radius;

        /// <summary>A box standing on the ground with its middle at (x, z), drawn and hit as a swallowable thing.</summary>
        public FallingObject Building(float x, float z, Vector3 size, bool canBeTransparent = true)
        {
            var root = new SceneObject("Building") { Position = new Vector3(x, 0f, z) };
            var fo = root.AddComponent<FallingObject>();
            fo.CanBeTransparent = canBeTransparent;
            var model = new SceneObject("Model", root) { LocalPosition = new Vector3(0f, size.Y * 0.5f, 0f), LocalScale = size };
            model.AddComponent<MeshRenderer>().Mesh = MeshBuilder.Box(Vector3.One);
            new SceneObject("Collider", root) { LocalPosition = new Vector3(0f, size.Y * 0.5f, 0f) }
                .AddComponent<BoxCollider>().Size = size;
            Host.Step();
            return fo;
        }

        /// <summary>Whether anything of <paramref name="thing"/> lies on the straight line from the camera to a point.</summary>
        public bool OnLineTo(Vector3 point, FallingObject thing) =>
            Physics.RayCastAll(Eye, point - Eye, Vector3.Distance(Eye, point))
                .Any(h => h.Collider.GetComponentInParent<FallingObject>() == thing);

        public void Dispose() => Host.Dispose();
    }

    private static bool IsSeeThrough(FallingObject fo) =>
        fo.GetComponent<FallingObjectTransparency>() is { IsTransparent: true } t &&
        t.OpaqueRenderers.All(r => !r.IsDrawn) && t.TransparentRenderers.All(r => r.IsDrawn);

    public static TheoryData<int, bool> LevelsAndScreens => new()
    {
        { 1, true }, { 1, false }, { 8, true }, { 8, false }, { 16, true }, { 16, false },
    };

    [Theory]
    [MemberData(nameof(LevelsAndScreens))]
    public void ABuildingOverTheRimButNotTheCentreTurnsSeeThroughAndBackWhenMovedAway(int level, bool portrait)
    {
        using var street = new Street(level, portrait ? Portrait : Landscape);
        var r = street.Radius;
        // In front of the near right part of the rim, beside the line to the centre.
        var house = street.Building(0.5f * r, -1.2f * r, new Vector3(0.4f * r, 0.8f * r, 0.4f * r));
        Assert.False(street.OnLineTo(street.Player.SceneObject.Position, house));

        street.Host.Step();
        Assert.True(IsSeeThrough(house));

        house.SceneObject.Position += new Vector3(6f * r, 0f, 0f);
        street.Host.Step();
        Assert.False(IsSeeThrough(house));
        Assert.Empty(TransparencyManager.Instance!.Handled);
    }

    public enum Thing { TallBuilding, CarNotAllowedToFade, CarGoingDown, BuildingBehindTheHole }

    [Theory]
    [InlineData(Thing.TallBuilding, true)]
    [InlineData(Thing.CarNotAllowedToFade, true)]  // on the rim a low thing hides the opening as a tower does
    [InlineData(Thing.CarGoingDown, false)]        // already on its way down the opening
    [InlineData(Thing.BuildingBehindTheHole, false)]
    public void OnlyWhatHidesPartOfTheOpeningFades(Thing kind, bool fades)
    {
        using var street = new Street(8, Portrait);
        var r = street.Radius;
        var thing = kind switch
        {
            Thing.TallBuilding => street.Building(-0.6f * r, -1.3f * r, new Vector3(0.5f * r, 3f * r, 0.5f * r)),
            Thing.BuildingBehindTheHole => street.Building(0f, 1.6f * r, new Vector3(r, 2f * r, 0.5f * r)),
            _ => street.Building(-0.5f * r, -1.15f * r, new Vector3(0.5f * r, 0.4f * r, 0.3f * r), canBeTransparent: false),
        };
        if (kind == Thing.CarGoingDown)
            foreach (var c in thing.GetComponentsInChildren<Collider>()) c.SceneObject.Layer = HoleLayers.InHole(0);

        street.Host.RunFrames(2);
        Assert.Equal(fades, IsSeeThrough(thing));
    }

    [Theory]
    [MemberData(nameof(LevelsAndScreens))]
    public void AWallRightInFrontOfTheCameraBelowTheSightLineFadesAndComesBackWhenTheCameraPasses(int level, bool portrait)
    {
        using var street = new Street(level, portrait ? Portrait : Landscape);
        var eye = street.Eye;
        // A fifth of the way from the camera to the hole, wide, and lower than the line of sight passing over it.
        var z = eye.Z * 0.8f;
        var sightHeight = eye.Y * 0.8f;
        var wall = street.Building(0f, z, new Vector3(eye.Y, sightHeight * 0.85f, 2f));
        Assert.False(street.OnLineTo(street.Player.SceneObject.Position, wall));

        street.Host.Step();
        Assert.True(IsSeeThrough(wall));

        wall.SceneObject.Position = new Vector3(0f, 0f, eye.Z * 2f);
        street.Host.Step();
        Assert.False(IsSeeThrough(wall));
    }

    public static TheoryData<int, Vector3, bool> Rivals => new()
    {
        { 10, new Vector3(22f, 0f, 28f), true },    // bigger and close: it can come and eat the player
        { 3, new Vector3(22f, 0f, 28f), false },    // smaller: the player eats it, it needs no watching
        { 10, new Vector3(150f, 0f, 150f), false }, // bigger but far away
    };

    [Theory]
    [MemberData(nameof(Rivals))]
    public void ABuildingHidingARivalThatCanEatThePlayerFadesWhileTheRivalMatters(int rivalLevel, Vector3 rivalAt, bool fades)
    {
        using var street = new Street(5, Portrait, rivalAt, rivalLevel);
        var rival = street.Rival.SceneObject.Position;
        // Three quarters of the way from the camera to the rival: far from the player's opening and from the camera.
        var at = Vector3.Lerp(street.Eye, rival, 0.75f);
        var block = street.Building(at.X, at.Z, new Vector3(6f, at.Y + 4f, 6f));
        Assert.True(street.OnLineTo(rival, block));
        Assert.False(street.OnLineTo(street.Player.SceneObject.Position, block));

        street.Host.Step();
        Assert.Equal(fades, IsSeeThrough(block));
        if (!fades) return;

        // Shrunk below the player, the rival no longer threatens it: the building turns solid again.
        street.Rival.SetLevel(1, false, 0);
        street.Host.RunFrames(2);
        Assert.False(IsSeeThrough(block));
    }
}
